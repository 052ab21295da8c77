/*
 * Runs as a chain of timed key presses on a truck that the mission has already parked, so it has
 * to be called while the trailer mission is on. The truck is found, moved in front of the bay and
 * reversed with S; the bay object ceasing to be alive is taken as the sign of a hitch. Only then
 * does the drive and turn follow, and each key pressed is released before the iterator ends.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Physics;
using Ostrel;

namespace App;

/// <summary>
/// The trailer delivery carried on to the road: the hero seated in the truck short of the bay backs it in until the
/// trailer hitches, then drives off in a turn with the trailer swinging behind.
/// </summary>
public sealed partial class SmokeRun
{
    /// <summary>
    /// Distance in front of the hitching position from which the truck starts to reverse.
    /// </summary>
    private const float TruckShortOfBay = 4f;

    private IEnumerable<int> TrailerTurn(RepeatMissionManager missions)
    {
        var record = missions.missions_Trailer.Count > 0 ? missions.missions_Trailer[0] : null;
        var place = missions.missionObjects.Find(o => o.IsAlive && o.GetComponent<StopPlaceTrailer>() != null);
        var hero = GameManager.instance?.player?.GameObject.GetComponent<DriveVehicle>();
        // The name alone could match another car of the same model, so the truck must also be
        // within 3 units of its parking position.
        var truck = record?.trailer_our_car_pos is { } parked
            ? World.FindObjectsOfType<Torvik_CarControllerV3>().Find(c => c.GameObject.Name == record.trailer_car &&
                Vector3.Distance(c.Transform.Position, parked.Position) < 3f)?.GameObject
            : null;
        if (place == null || hero == null || truck?.GetComponent<RigidBody>() is not { } body)
        {
            Log.Error("Smoke run: the trailer delivery has no bay or truck.");
            yield break;
        }
        hero.FastIn(DriveVehicle.Vehicle.Car, truck);
        foreach (var wait in GameSeconds(0.5f)) yield return wait;
        // The offset is in the bay's own axes, so it is rotated with the bay before being added.
        var bay = place.Transform.Position + Vector3.Transform(Ostrel.Content.Missions.TrailerTemplates.TruckInBay, place.Transform.Rotation);
        body.Teleport(bay + place.Transform.Forward * TruckShortOfBay + new Vector3(0f, 0.3f, 0f), place.Transform.Rotation);
        body.Velocity = Vector3.Zero;
        foreach (var wait in GameSeconds(0.8f)) yield return wait;
        _keys.Press(Key.S);
        // Gives up after 12 seconds, so a truck that misses the bay still gets its key released
        // and an error logged.
        var start = _runtime.Clock.SinceSceneLoad;
        while (place.IsAlive && _runtime.Clock.SinceSceneLoad - start < 12f) yield return 1;
        _keys.Release(Key.S);
        if (place.IsAlive)
        {
            Log.Error($"Smoke run: backing the truck into the bay hitched no trailer (truck at {body.Position}, bay at {bay}).");
            yield break;
        }
        // Brakes off the backward roll before driving forward.
        _keys.Press(Key.Space);
        foreach (var wait in GameSeconds(1f)) yield return wait;
        _keys.Release(Key.Space);
        _keys.Press(Key.W);
        foreach (var wait in GameSeconds(2.5f)) yield return wait;
        _keys.Press(Key.D);
        foreach (var wait in GameSeconds(1.8f)) yield return wait;
        Shoot("trailer-turn");
        yield return ShotFrames;
        // Steering and throttle are held until the screenshot is taken, so it shows the trailer in
        // mid-turn.
        _keys.Release(Key.D);
        _keys.Release(Key.W);
        _keys.Press(Key.Space);
        foreach (var wait in GameSeconds(1.5f)) yield return wait;
        _keys.Release(Key.Space);
    }
}
