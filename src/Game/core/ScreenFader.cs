using Engine.Core;
using Engine.UI;
using Ostrel;

/// <summary>
/// The logo scene: asks for privacy consent until the player has answered once, starts the ad services for the
/// build's store, fades the logo in and out and then enters the main menu through the loading screen.
/// </summary>
public sealed class ScreenFader : Component, IUpdate
{
    public float fadeSpeed = 1.5f;
    public float showLogoDelay = 5f;

    /// <summary>Only whether it is set matters: with none, the logo stays.</summary>
    public string nextLevelName = "";

    public GameObject? panelPrivacy;

    /// <summary>The ad controller object this scene brings; a restart's copy destroys itself, so the flow uses <see cref="AdsManager.Instance"/>.</summary>
    public GameObject? adsm;

    private Image? image;
    private Rgba32 colorWhite = new(255, 255, 255, 0);
    private Rgba32 colorBlack = new(255, 255, 255, 255);
    private Rgba32 current;
    private bool up = true;
    private bool go;

    /// <summary>The logo is fading (the consent question is answered).</summary>
    public bool Fading => go;

    protected override void OnStarted()
    {
        image = GetComponent<Image>();
        SetColor(colorWhite);
        var prefs = Runtime.Current.Prefs;
        if (prefs.GetInt(SceneFlowKeys.PP, 0, 0, 1) == 0)
        {
            panelPrivacy?.SetActive(true);
            go = false;
            return;
        }
        var ads = AdsManager.Instance;
        var consent = prefs.GetInt(SceneFlowKeys.GDPR, 0, 0, 1) == 1;
        // Later starts reuse the stored answer on both stores that initialise here, so a refusal lasts.
        if (ads != null && ads.market is Market.GooglePlay or Market.Amazon) ads.Init(consent);
        BeginLogo();
    }

    /// <summary>Consent button.</summary>
    public void Accept() => Answer(true);

    /// <summary>Refusal button.</summary>
    public void Renouncement() => Answer(false);

    /// <summary>Starts the fade-out.</summary>
    public void ShowLogo() => up = false;

    private void Answer(bool consent)
    {
        var prefs = Runtime.Current.Prefs;
        prefs.SetInt(SceneFlowKeys.PP, 1);
        prefs.SetInt(SceneFlowKeys.GDPR, consent ? 1 : 0);
        AdsManager.Instance?.Init(consent);
        BeginLogo();
    }

    private void BeginLogo()
    {
        go = true;
        Invoke(nameof(ShowLogo), ShowLogo, showLogoDelay);
        panelPrivacy?.SetActive(false);
    }

    public void Update()
    {
        if (!go || image == null) return;
        var k = Math.Clamp(fadeSpeed * Time.RealTime, 0f, 1f);
        SetColor(Rgba32.Lerp(current, up ? colorBlack : colorWhite, k));
        if (!up && image.Color.A <= 0.01f && nextLevelName.Length > 0)
        {
            go = false;
            LoadingManager.LoadScene(1);
        }
    }

    private void SetColor(Rgba32 color)
    {
        current = color;
        if (image != null) image.Color = color.ToColor();
    }

    /// <summary>An 8-bit colour, blended per channel as 8-bit values.</summary>
    private readonly record struct Rgba32(byte R, byte G, byte B, byte A)
    {
        public static Rgba32 Lerp(Rgba32 a, Rgba32 b, float t) =>
            new(Mix(a.R, b.R, t), Mix(a.G, b.G, t), Mix(a.B, b.B, t), Mix(a.A, b.A, t));

        private static byte Mix(byte a, byte b, float t) => (byte)(a + (b - a) * t);

        public Color ToColor() => new(R / 255f, G / 255f, B / 255f, A / 255f);
    }
}
