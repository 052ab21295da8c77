using System.Numerics;
using Engine.Core;
using Engine.Input;
using Ostrel;

namespace App;

/// <summary>
/// The smoke run's drive in the hero's car, once he sits in it, on the longest street: full throttle down it,
/// the boost seen from the side with the view dragged round, the brake, a hand-brake turn, reversing and the view
/// swinging back; a screenshot of each; then he gets out. A hero not yet seated is seated at once, so the drive runs
/// whatever came before it.
/// </summary>
public static class SmokeDrive
{
    private const int ShotFrames = 2;

    public static IEnumerator<int> Ride(Runtime runtime, InputDriver keys, Action<string> shoot)
    {
        foreach (var w in SmokeRun.Until(runtime.Clock, () => Torvik_CarControllerV3.ActivePlayerVehicle != null, 1f)) yield return w;
        if (Torvik_CarControllerV3.ActivePlayerVehicle == null) SeatHero(runtime);
        var car = Torvik_CarControllerV3.ActivePlayerVehicle;
        if (car == null)
        {
            Log.Error("smoke: the hero's car is not there to drive.");
            yield break;
        }
        foreach (var w in For(runtime, 1f)) yield return w;

        // At the head of the city's longest street, then full throttle down it.
        PlaceOnLongestStreet(runtime, car);
        foreach (var w in For(runtime, 0.5f)) yield return w;
        keys.Press(Key.W);
        foreach (var w in For(runtime, 4f)) yield return w;
        shoot("car-accelerate");
        yield return ShotFrames;
        // The boost seen from the side, the view dragged round with the mouse.
        keys.Press(Key.LeftShift);
        foreach (var w in Drag(keys, 480f)) yield return w;
        foreach (var w in For(runtime, 0.6f)) yield return w;
        shoot("car-boost-dragged");
        yield return ShotFrames;
        keys.Release(Key.MouseLeft);
        keys.Release(Key.LeftShift);
        foreach (var w in For(runtime, 2.5f)) yield return w;
        keys.Release(Key.W);
        keys.Press(Key.S);
        foreach (var w in For(runtime, 0.6f)) yield return w;
        shoot("car-brake");
        yield return ShotFrames;
        keys.Release(Key.S);
        keys.Press(Key.W);
        foreach (var w in For(runtime, 1.5f)) yield return w;
        keys.Release(Key.W);
        keys.Press(Key.Space);
        keys.Press(Key.D);
        foreach (var w in For(runtime, 0.8f)) yield return w;
        shoot("car-handbrake");
        yield return ShotFrames;
        if (runtime.ActiveScene.FindObjectOfType<Skidmarks>()?.Mesh is not { TriangleCount: > 0 })
            Log.Error("smoke: the hand-brake turn left no skid marks");
        keys.Release(Key.Space);
        keys.Release(Key.D);
        keys.Press(Key.S);
        foreach (var w in For(runtime, 5f)) yield return w;
        shoot("car-reverse");
        yield return ShotFrames;
        keys.Release(Key.S);
        foreach (var w in For(runtime, 1f)) yield return w;

        foreach (var w in Drag(keys, 400f)) yield return w;
        foreach (var w in For(runtime, 0.5f)) yield return w;
        shoot("car-drag");
        yield return ShotFrames;
        keys.Release(Key.MouseLeft);
        foreach (var w in For(runtime, 3f)) yield return w;
        shoot("car-drag-return");
        yield return ShotFrames;

        // Out again, so what follows finds the hero on foot.
        keys.Tap(Key.F);
        var hud = GameManager.instance?.TPS_UI;
        foreach (var w in SmokeRun.Until(runtime.Clock, () => hud is not { ActiveSelf: false }, 20f)) yield return w;
        yield return 20;
    }

    /// <summary>Presses the mouse over the open screen and drags it <paramref name="pixels"/> to the right; the button stays down.</summary>
    private static IEnumerable<int> Drag(InputDriver keys, float pixels)
    {
        var centre = new Vector2(640f, 420f);
        keys.MoveMouse(centre);
        keys.Press(Key.MouseLeft);
        yield return 1;
        for (var i = 1; i <= 10; i++)
        {
            keys.MoveMouse(centre + new Vector2(pixels * i / 10f, 0f));
            yield return 1;
        }
    }

    /// <summary>Frames until <paramref name="seconds"/> of game time have passed.</summary>
    private static IEnumerable<int> For(Runtime runtime, float seconds) => SmokeRun.Until(runtime.Clock, static () => false, seconds);

    /// <summary>
    /// Puts the vehicle at rest in the right-hand lane near one end of the longest street (its far end when
    /// <paramref name="fromEnd"/>), facing along it.
    /// </summary>
    internal static void PlaceOnLongestStreet(Runtime runtime, Component car, bool fromEnd = false)
    {
        if (!runtime.ActiveScene.TryGetService<Ostrel.Content.City.CityMap>(out var map) || map.Layout is not { } layout) return;
        if (car.GetComponent<Engine.Physics.RigidBody>() is not { } body || layout.Roads.Count == 0) return;
        var road = layout.Roads[0];
        foreach (var r in layout.Roads)
            if ((r.B - r.A).LengthSquared() > (road.B - road.A).LengthSquared()) road = r;
        var (start, end) = fromEnd ? (road.B, road.A) : (road.A, road.B);
        var along = Vector3.Normalize(end - start);
        var right = new Vector3(along.Z, 0f, -along.X);
        var at = start + along * 15f + right * (road.Width * 0.25f) + new Vector3(0f, 0.3f, 0f);
        body.Teleport(at, MathX.LookRotation(along));
        body.Velocity = Vector3.Zero;
        body.AngularVelocity = Vector3.Zero;
    }

    internal static void SeatHero(Runtime runtime)
    {
        var scene = runtime.ActiveScene;
        var hero = GameManager.instance?.player?.GameObject.GetComponent<DriveVehicle>();
        if (hero == null) return;
        // A car left far behind has gone back to the traffic pool; a fresh one stands by the hero then.
        var car = scene.Find(Ostrel.Content.OurCarTemplate.Name)
            ?? World.Instantiate(Ostrel.Content.OurCarTemplate.Name, hero.Transform.Position + hero.Transform.Right * 4f, hero.Transform.Rotation);
        if (car == null) return;
        Log.Info("smoke: seating the hero in his car");
        car.GetComponent<CarEnable>()?.Enable();
        hero.FastIn(DriveVehicle.Vehicle.Car, car);
    }
}
