/*
 * Assembles the playable hero and his camera rig inside one lifecycle batch. Build makes the rig
 * and the hero separately, then links them through the hero's InputHandler and places the rig at
 * the hero's position and yaw. Within BuildHero the order matters, because later components look
 * up earlier ones: the states manager needs the figure's hips, and the input handler needs the
 * states manager. The finished pieces go back in a HeroObjects for further wiring.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Audio;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;

namespace Ostrel.Content;

/// <summary>What <see cref="HeroTemplate.Build"/> made.</summary>
public sealed class HeroObjects
{
    public required InputHandler Input { get; init; }
    public required StatesManager States { get; init; }
    public required CameraHandler Rig { get; init; }
    public required Camera Camera { get; init; }

    /// <summary>The figure's look, which the outfit dresses.</summary>
    public required HumanLook Look { get; init; }
}

/// <summary>
/// Builds the hero (body, capsule, ground sensor, figure with animator and ragdoll, character model, controller) and
/// his camera rig, wired together. Start-up runs when the hero's controller starts.
/// </summary>
public static class HeroTemplate
{
    public static HeroObjects Build(Scene scene, Vector3 position, float yaw = 0f, bool touch = false)
    {
        // The batch spans all the wiring, because links such as the input's camera handler are set
        // only after their components have been added. The finally closes it even when a builder
        // throws.
        scene.Lifecycle.BeginBatch();
        try
        {
            var (rig, camera) = BuildRig(scene);
            var (hero, look) = BuildHero(scene, position, yaw);
            var input = hero.GetComponent<InputHandler>()!;
            input.camHandler = rig;
            // Input and rig must agree on the control mode, so one expression sets both: touch =
            // true turns mouse off in each.
            input.mouse = rig.mouse = !touch;
            rig.Transform.SetPositionAndRotation(position, MathX.FromEuler(0f, yaw, 0f));
            // Keeps the handler's own angle equal to the rotation just given to its transform.
            rig.LookAngle = yaw;
            return new HeroObjects { Input = input, States = input.states, Rig = rig, Camera = camera, Look = look };
        }
        finally { scene.Lifecycle.EndBatch(); }
    }

    private static (GameObject Hero, HumanLook Look) BuildHero(Scene scene, Vector3 position, float yaw)
    {
        var hero = new GameObject(scene, "Hero") { Tag = "GG", Layer = GameLayers.Friends };
        hero.Transform.SetPositionAndRotation(position, MathX.FromEuler(0f, yaw, 0f));
        hero.Add<RigidBody>(b =>
        {
            b.Mass = 70f;
            // Stops collisions from tipping the capsule over; turning the hero is left to code.
            b.Freeze = FreezeFlags.Rotation;
        });
        hero.Add<CapsuleCollider>(c =>
        {
            c.Radius = 0.3f;
            // The centre is half the height, so the capsule spans 0 to 1.8 and the object's origin
            // lies at the feet. Callers therefore pass a ground point as position.
            c.Center = new Vector3(0f, 0.9f, 0f);
            c.Height = 1.8f;
        });
        var sounds = SoundLibrary.Shared;
        hero.Add<AudioSource>(a => a.SpatialBlend = 1f);

        // Repeats the body capsule's shape as a trigger on its own layer, so it reports overlaps
        // without pushing anything. Keep the two capsules' sizes in step.
        var sight = new GameObject("Sight", hero.Transform) { Layer = GameLayers.HeroSight };
        sight.Add<CapsuleCollider>(c =>
        {
            c.IsTrigger = true;
            c.Radius = 0.3f;
            c.Center = new Vector3(0f, 0.9f, 0f);
            c.Height = 1.8f;
        });

        var sensor = new GameObject("GroundSensor", hero.Transform) { Layer = GameLayers.Friends };
        sensor.Add<SphereCollider>(c =>
        {
            // Reaches from -0.02 to 0.42, just below the feet so that it meets the ground, and is
            // narrower than the 0.3 body capsule so that walls touch the body first.
            c.Radius = 0.22f;
            c.Center = new Vector3(0f, 0.2f, 0f);
        });
        sensor.Add<GroundStay>();

        // Built after the hero's own colliders, so the ragdoll's shared ignore group covers them too.
        var model = HumanFigure.Build(hero, HumanOutfit.Hero[0]).GameObject;
        model.Add<HumanRagdoll>().Build(GameLayers.HeroRagdoll, 70f);

        hero.Add<StatesManager>(s =>
        {
            s.fraction = Fraction.Friend;
            // Found by name, so the figure's hips object must be named after the HumanBone member.
            s.pelColPos = model.Transform.FindDeep(nameof(HumanBone.Hips));
            s.root = hero;
            s.footstepAudio = sounds.Family("step");
            // Takes a single clip, so the "swim" family must hold at least one; the other families
            // are passed whole.
            s.swimmAudio = sounds.Family("swim")[0];
            s.hitAudio = sounds.Family("hit");
            s.deathAudio = sounds.Family("scream");
            s.flameAudio = [sounds["fire"]];
        });
        hero.Add<BloodScreen>();
        hero.Add<DriveVehicle>();
        hero.Add<TankController>();
        hero.Add<InputHandler>(i => i.states = hero.GetComponent<StatesManager>()!);
        hero.Add<CursorCapture>();
        return (hero, model.GetComponent<HumanLook>()!);
    }

    /// <summary>Root (follows and turns) → pivot (tilt, shoulder) → distance → obstacle point carrying the camera.</summary>
    private static (CameraHandler Rig, Camera Camera) BuildRig(Scene scene)
    {
        var root = new GameObject(scene, "CameraRig");
        var pivot = new GameObject("Pivot", root.Transform);
        // This offset and the -3 below repeat normalX, normalY and normalZ in Values, as the field
        // of view repeats normalFOV; change them together.
        pivot.Transform.LocalPosition = new Vector3(0.4f, 1.7f, 0f);
        var distance = new GameObject("CamTrans", pivot.Transform);
        distance.Transform.LocalPosition = new Vector3(0f, 0f, -3f);
        var eye = new GameObject("CamObst", distance.Transform) { Tag = Camera.MainCameraTag };
        var camera = eye.Add<Camera>(c =>
        {
            c.FieldOfView = 60f;
            c.Near = 0.1f;
            c.Far = 600f;
        });
        eye.Add<CameraShaker>();
        eye.Add<AudioListener>();
        var rig = root.Add<CameraHandler>(h =>
        {
            h.pivot = pivot.Transform;
            h.camTrans = distance.Transform;
            h.camObst = eye.Transform;
            h.mainCamera = camera;
            // -1 has every bit set, so all layers are in the mask; the scope mask clears just the
            // ScopeModel bit.
            h.normalMask = -1;
            h.scopeMask = ~(1 << GameLayers.ScopeModel);
            h.values = Values;
        });
        return (rig, camera);
    }

    /// <summary>
    /// Builds a new set on each read. Aiming shortens the camera distance from 3 to 1.3, while the
    /// scope's positive Z puts the camera 0.3 in front of the pivot instead of behind it.
    /// </summary>
    private static CameraValues Values => new()
    {
        normalX = 0.4f,
        normalY = 1.7f,
        normalZ = -3f,
        crouchY = 1.25f,
        aimX = 0.7f,
        aimZ = -1.3f,
        scopeX = 0f,
        scopeY = 1.65f,
        scopeZ = 0.3f,
        normalFOV = 60f,
        scopeFOV = 20f,
    };
}
