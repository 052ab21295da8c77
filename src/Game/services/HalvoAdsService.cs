using Engine.Core;

/// <summary>
/// Stand-in for the engine's own ad service: consent metadata, initialisation with a game id, readiness by
/// placement, showing a placement (optionally with a result), and whether an ad is showing.
/// </summary>
public sealed class HalvoAdsService : Component, IUpdate
{
    public enum ShowResult { Failed, Skipped, Finished }

    public AdProviderSettings settings = new();

    /// <summary>The engine's configured game id.</summary>
    public string gameId = "";

    private readonly Dictionary<string, string> _metadata = new();
    private float _loadLeft;
    private Action? _pendingFailure;
    private AdVideo? _video;

    public bool IsInitialized { get; private set; }
    public string? InitializedWith { get; private set; }

    /// <summary>The consent metadata set so far, as "category.key" → value.</summary>
    public IReadOnlyDictionary<string, string> Metadata => _metadata;

    public void SetConsentMetadata(string category, string key, string value) => _metadata[category + "." + key] = value;

    public void Initialize(string id)
    {
        IsInitialized = true;
        InitializedWith = id;
        _loadLeft = settings.LoadSeconds;
    }

    public bool IsReady() => IsInitialized && settings.Fill && _loadLeft <= 0f && !IsShowing;

    public bool IsReady(string placement) => IsReady();

    public bool IsShowing => _video is { IsAlive: true };

    public void Show(string placement) => Show(placement, null);

    public void Show(string placement, Action<ShowResult>? result)
    {
        if (!IsReady(placement) || settings.Fails)
        {
            Log.Info($"stand-in ads: '{placement}' could not be shown");
            if (result != null) _pendingFailure = () => result(ShowResult.Failed);
            return;
        }
        _video = AdVideo.Show("Halvo Ads", settings.LengthSeconds, settings.LosesCallback, result != null, finished =>
        {
            _video = null;
            _loadLeft = settings.LoadSeconds;
            result?.Invoke(finished ? ShowResult.Finished : ShowResult.Skipped);
        });
    }

    public void Update()
    {
        if (_loadLeft > 0f) _loadLeft -= Time.UnscaledDelta;
        if (_pendingFailure == null) return;
        var failure = _pendingFailure;
        _pendingFailure = null;
        failure();
    }

    protected override void OnDestroyed()
    {
        if (_video is { IsAlive: true }) _video.GameObject.Destroy();
    }
}
