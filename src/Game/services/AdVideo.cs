using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.UI;

/// <summary>
/// The full-screen placeholder video of a stand-in ad provider, drawn over every canvas: a moving picture, the
/// provider's name, a countdown in real time and a close button (Esc closes too). Closing reports whether the
/// video ran to its end; the overlay then goes away.
/// </summary>
public sealed class AdVideo : Component, IUpdate
{
    public const int SortOrder = 1000;

    private Action<bool>? _closed;
    private Text? _countdown;
    private RectTransform? _sweep;
    private Image? _picture;
    private bool _rewarded;
    private int _shownSeconds = -1;

    /// <summary>Real seconds left until the video counts as watched.</summary>
    public float Remaining { get; private set; }

    public bool Finished => Remaining <= 0f;

    /// <summary>The close button (clicked by the player, pressed by Enter while focused).</summary>
    public Button? CloseButton { get; private set; }

    /// <summary>The video now on screen, if any.</summary>
    public static AdVideo? Current { get; private set; }

    /// <summary>
    /// Puts a placeholder video on screen; <paramref name="closed"/> hears whether it was watched to the end, unless
    /// the provider <paramref name="losesCallback"/> (its close then reports nothing).
    /// </summary>
    public static AdVideo Show(string provider, float lengthSeconds, bool losesCallback, bool rewarded, Action<bool> closed)
    {
        var scene = Runtime.Current.PersistentScene;
        var canvas = UIBuilder.Canvas(scene, "Ad Video " + provider, SortOrder);
        var video = canvas.GameObject.Add<AdVideo>();
        video._closed = losesCallback ? _ => Log.Info("stand-in ads: the close was not reported") : closed;
        video._rewarded = rewarded;
        video.Remaining = MathF.Max(0f, lengthSeconds);
        video.Build(canvas.RectTransform, provider);
        Current = video;
        return video;
    }

    private void Build(RectTransform root, string provider)
    {
        var backdrop = UIBuilder.Image(root, "Backdrop", new Color(0.02f, 0.02f, 0.03f, 0.8f));
        backdrop.RectTransform.Fill();
        var scope = backdrop.GameObject.Add<FocusScope>();
        scope.OnCancel.AddListener(Close);

        _picture = UIBuilder.Image(backdrop.RectTransform, "Picture", new Color(0.16f, 0.3f, 0.52f, 1f), Sprites.RoundedRect);
        _picture.RectTransform.Stretch(new Vector2(0.1f, 0.16f), new Vector2(0.9f, 0.84f), Vector2.Zero, Vector2.Zero);
        _picture.RaycastTarget = false;
        _picture.GameObject.Add<RectMask>();
        _sweep = UIBuilder.Image(_picture.RectTransform, "Sweep", new Color(1f, 1f, 1f, 0.12f), size: new Vector2(140f, 10f)).RectTransform;
        _sweep.Stretch(new Vector2(0f, 0f), new Vector2(0f, 1f), new Vector2(0f, 0f), new Vector2(140f, 0f));
        var play = UIBuilder.Image(_picture.RectTransform, "Play", new Color(1f, 1f, 1f, 0.85f), Sprites.Triangle(ArrowDirection.Right), new Vector2(120f));
        play.RaycastTarget = false;

        var title = UIBuilder.Text(backdrop.RectTransform, "Title", (_rewarded ? "Rewarded video" : "Sponsored video") + "  ·  " + provider, 30f, font: Font.Bold);
        title.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -24f), title.RectTransform.SizeDelta);
        _countdown = UIBuilder.Text(backdrop.RectTransform, "Countdown", "", 28f);
        _countdown.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 40f), new Vector2(700f, 40f));

        CloseButton = UIBuilder.Button(backdrop.RectTransform, "Close", "Close  X", Close, new Vector2(170f, 56f));
        CloseButton.RectTransform.Place(Vector2.One, Vector2.One, new Vector2(-24f, -24f), new Vector2(170f, 56f));
        CloseButton.Colors = new ControlColors(new Color(0.78f, 0.8f, 0.84f), Color.White, new Color(0.6f, 0.6f, 0.62f), ControlColors.Default.Disabled);
        scope.FirstSelected = CloseButton;
        ShowCountdown();
    }

    public void Update()
    {
        var dt = Time.UnscaledDelta;
        if (Remaining > 0f) Remaining = MathF.Max(0f, Remaining - dt);
        if (_sweep != null && _picture != null)
        {
            var width = _picture.RectTransform.Width;
            var x = (Time.RealTime * 260f) % (width + 140f) - 140f;
            _sweep.AnchoredPosition = new Vector2(x, _sweep.AnchoredPosition.Y);
            var hue = 0.5f + 0.5f * MathF.Sin(Time.RealTime * 0.8f);
            _picture.Color = new Color(0.14f + 0.2f * hue, 0.26f, 0.5f - 0.2f * hue, 1f);
        }
        ShowCountdown();
    }

    private void ShowCountdown()
    {
        var seconds = (int)MathF.Ceiling(Remaining);
        if (seconds == _shownSeconds || _countdown == null) return;
        _shownSeconds = seconds;
        var left = seconds.ToString(CultureInfo.InvariantCulture);
        _countdown.Content = seconds > 0
            ? (_rewarded ? "Reward in " + left + " s  -  closing now skips it" : "Video ends in " + left + " s")
            : (_rewarded ? "Reward earned - close to collect" : "Video finished - close to continue");
    }

    /// <summary>Takes the video off the screen and reports how far it ran.</summary>
    public void Close()
    {
        if (_closed == null) return;
        var closed = _closed;
        _closed = null;
        if (Current == this) Current = null;
        GameObject.SetActive(false);
        GameObject.Destroy();
        closed(Finished);
    }

    protected override void OnDestroyed()
    {
        if (Current == this) Current = null;
    }
}
