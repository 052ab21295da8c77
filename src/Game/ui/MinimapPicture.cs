using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Ostrel;

/// <summary>
/// The minimap's overhead camera, redrawn only a few times a second or once the hero has moved far enough from
/// where it last drew. In between, the picture is slid under the frame by what he moved since, so the map still
/// runs smoothly beneath the hero's arrow. A frame without a physics step redraws a little early, so the redraw
/// mostly lands where the physics left room and does not lengthen a full frame.
/// </summary>
public sealed class MinimapPicture
{
    /// <summary>Metres the hero may move before the picture is redrawn; the picture's margin covers the slide.</summary>
    public const float RedrawDistance = 4f;
    /// <summary>Seconds after which the picture is redrawn anyway, for the icons that move on their own.</summary>
    public const float RedrawInterval = 0.25f;
    /// <summary>Share of the distance or the interval after which a frame without a physics step redraws.</summary>
    public const float EarlyShare = 0.6f;

    private readonly Transform _camera;
    private readonly Camera? _lens;
    private readonly float _unitsPerMetre;
    private Vector2 _drawnAt;
    private float _sinceDrawn;
    private bool _stale = true;
    private int _fixedSteps = -1;

    /// <param name="unitsPerMetre">Interface units of the picture per metre of the city.</param>
    public MinimapPicture(Transform camera, float unitsPerMetre)
    {
        _camera = camera;
        _lens = camera.GameObject.GetComponent<Camera>();
        _unitsPerMetre = unitsPerMetre;
    }

    /// <summary>Whether the camera draws in this frame.</summary>
    public bool Drawing { get; private set; }

    /// <summary>The next frame redraws whatever happened (icons laid out anew).</summary>
    public void Invalidate() => _stale = true;

    /// <summary>
    /// Readies this frame's picture for the hero at <paramref name="hero"/> and the panel turned by
    /// <paramref name="yaw"/> degrees, <paramref name="fixedSteps"/> being the count of physics steps run so far;
    /// returns where the panel's centre goes in its frame.
    /// </summary>
    public Vector2 Follow(Vector3 hero, float yaw, float dt, int fixedSteps)
    {
        var at = new Vector2(hero.X, hero.Z);
        _sinceDrawn += dt;
        var share = fixedSteps == _fixedSteps ? EarlyShare : 1f;
        _fixedSteps = fixedSteps;
        var reach = RedrawDistance * share;
        Drawing = _stale || _sinceDrawn >= RedrawInterval * share || Vector2.DistanceSquared(at, _drawnAt) >= reach * reach;
        if (Drawing)
        {
            _stale = false;
            _sinceDrawn = 0f;
            _drawnAt = at;
            _camera.Position = new Vector3(hero.X, Minimap.CameraHeight, hero.Z);
        }
        if (_lens != null) _lens.ManualRender = !Drawing;

        // The picture shows east to the right and north up; the panel turns it counter-clockwise by the yaw.
        var slide = (_drawnAt - at) * _unitsPerMetre;
        var a = yaw * MathX.Deg2Rad;
        var (sin, cos) = MathF.SinCos(a);
        return new Vector2(slide.X * cos - slide.Y * sin, slide.X * sin + slide.Y * cos);
    }
}
