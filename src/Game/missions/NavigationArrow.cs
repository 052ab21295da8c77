using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace Ostrel;

/// <summary>
/// The guidance arrow: one arrow ahead of the hero on foot, another over the vehicle while the vehicle camera is on,
/// turned to the target each frame, with the distance readout.
/// </summary>
public sealed class NavigationArrow : Component, IUpdate
{
    public static NavigationArrow? inst;

    /// <summary>The arrow used on foot.</summary>
    public Transform? arrow;

    /// <summary>The arrow used while the vehicle camera is on.</summary>
    public Transform? arrowTorvik;

    /// <summary>What the arrow points at.</summary>
    public Transform? target;

    /// <summary>The distance readout, a text in it.</summary>
    public GameObject? meter;

    /// <summary>The arrow is on.</summary>
    public bool rotate;

    /// <summary>
    /// Degrees the arrow's face is tipped toward the camera about the camera's horizontal axis. The cameras look at it
    /// from only a little above: a flat or nose-dipped arrow pointing ahead and one pointing back drew alike.
    /// </summary>
    public float tipToView = 25f;

    /// <summary>Metres the on-foot arrow rises while the hero sits in the helicopter, clear of its rotor mast.</summary>
    public float helicopterLift = 1.5f;

    private Text? textMeters;

    /// <summary>The on-foot arrow's place over the hero, as the scene set it.</summary>
    private Vector3 arrowRest;

    /// <summary>Whole metres the readout shows; it re-formats only when they change.</summary>
    private int shownMeters = -1;

    protected override void OnCreated()
    {
        inst = this;
        textMeters = meter?.GetComponentInChildren<Text>(includeInactive: true);
        if (arrow != null) arrowRest = arrow.LocalPosition;
    }

    protected override void OnDestroyed()
    {
        if (inst == this) inst = null;
    }

    /// <summary>Points the arrow at <paramref name="t"/> and shows the readout, or hides both arrows and the readout.</summary>
    public void RotateOnOff(Transform? t, bool on)
    {
        if (on)
        {
            target = t;
            rotate = true;
            shownMeters = -1;
            if (textMeters != null) textMeters.Content = "";
            meter?.SetActive(true);
            return;
        }
        rotate = false;
        arrow?.GameObject.SetActive(false);
        arrowTorvik?.GameObject.SetActive(false);
        meter?.SetActive(false);
    }

    /// <summary>The arrow the hero sees now.</summary>
    public Transform? InUse => Minimap.isTorvik ? arrowTorvik : arrow;

    public void Update()
    {
        if (!rotate) return;
        var used = InUse;
        if (used == null) return;
        if (!used.GameObject.ActiveSelf)
        {
            used.GameObject.SetActive(true);
            (used == arrow ? arrowTorvik : arrow)?.GameObject.SetActive(false);
        }
        if (used == arrow) arrow.LocalPosition = InHelicopter(arrow) ? arrowRest + new Vector3(0f, helicopterLift, 0f) : arrowRest;
        if (target == null || !target.GameObject.IsAlive) return;
        var from = used.Position;
        var to = target.Position;
        var facing = MathX.LookRotation(to - from);
        used.Rotation = Camera.Main is { } view ? TippedToward(view.Transform, facing) : facing;
        ShowMeters(Vector3.Distance(from, to));
    }

    /// <summary>Whether the hero the arrow hangs over is seated in a helicopter.</summary>
    private static bool InHelicopter(Transform overHero) => overHero.Parent?.Parent?.GameObject.GetComponentInParent<HelicopterController>() != null;

    /// <summary>Raises what lies ahead of the camera and lowers what lies toward it, so the face turns to the view.</summary>
    private Quaternion TippedToward(Transform view, Quaternion facing)
    {
        var right = view.Right with { Y = 0f };
        if (right.LengthSquared() < 1e-6f) return facing;
        return Quaternion.CreateFromAxisAngle(Vector3.Normalize(right), -tipToView * MathX.Deg2Rad) * facing;
    }

    private void ShowMeters(float distance)
    {
        var whole = (int)MathF.Round(distance, MidpointRounding.AwayFromZero);
        if (whole == shownMeters || textMeters == null) return;
        shownMeters = whole;
        textMeters.Content = Readout(whole);
    }

    /// <summary>"07 m": whole metres with at least two digits.</summary>
    public static string Readout(int meters) => meters.ToString("00", CultureInfo.InvariantCulture) + " m";
}
