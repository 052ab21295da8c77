/*
 * Assembles, on first use, one animation state machine that human figures share, and holds the
 * string names through which outside code drives it. Reading Controller runs Build, which declares
 * the parameters, fills the layers in a fixed order through one method each, and compiles the
 * result. Clips come from the gait, stance, combat and vehicle clip classes; the methods here only
 * arrange them into states, blend trees and transitions. Game code then sets parameters, and the
 * conditions choose the states. Some states, such as the dances, reloads and vehicle poses, have
 * no transition leading in, so they must be started by name.
 */
using System.Numerics;
using Engine.Animation;

namespace Ostrel.Content;

/// <summary>
/// The controller of every human figure: the parameter names the character code sets, its five layers and their
/// states. Layer 0 moves the whole body (its normalised time paces the step sounds), layer 1 holds, aims and reloads
/// the weapon and punches, layer 2 cowers, layer 3 adds hit flinches, and layer 4 takes the whole body into and out
/// of vehicles (the vehicle sequences read its normalised time).
/// </summary>
public static class HumanAnimator
{
    // Float parameters.
    public const string Vertical = "vertical";
    public const string Horizontal = "horizontal";
    /// <summary>
    /// Picks the flinch: below 0.5 plays variant 0, between 0.5 and 1.5 variant 1, above 1.5
    /// variant 2. Set it before firing the damage trigger, because both are tested in the same
    /// transition.
    /// </summary>
    public const string DamageRandom = "damageRandom";
    /// <summary>
    /// Splits at 0.5 between the two death clips; it has to be set before the death trigger fires.
    /// </summary>
    public const string DeathRandom = "deathRandom";
    /// <summary>
    /// Whole values 0 to 4 name the five punches; each accepts half a unit either side, so 2 lands
    /// in the middle of 1.5 to 2.5.
    /// </summary>
    public const string PunchRandom = "punchRandom";
    /// <summary>
    /// Selects the clip inside the driving state. Car, bike and pulled statuses count from 1, so 1
    /// is the first clip of the array.
    /// </summary>
    public const string CarStatus = "CarStatus";
    public const string BikeStatus = "BikeStatus";
    public const string PulledStatus = "PulledStatus";
    /// <summary>
    /// Counts from 0, unlike the other vehicle statuses.
    /// </summary>
    public const string PasStatus = "PasStatus";
    /// <summary>Turning on the spot, -1..1 (the main menu's figure).</summary>
    public const string Rotate = "rotate";

    // Int parameters.
    public const string WeaponType = "weaponType";

    // Bool parameters.
    public const string Crouch = "crouch";
    public const string Aiming = "aiming";
    public const string Sprint = "sprint";
    public const string Punch = "punch";
    public const string Flame = "Flame";
    public const string Falling = "Falling";
    public const string Water = "Water";
    public const string DriveCar = "DriveCar";
    public const string DriveBike = "DriveBike";
    public const string Pulled = "Pulled";
    public const string PasTaxi = "PasTaxi";

    // Triggers.
    public const string Damage = "damage";
    public const string Death = "death";
    public const string Fear = "Fear";

    // Layers.
    public const int BaseLayer = 0;
    /// <summary>
    /// These indices must follow the order of the AddLayer calls in Build; moving a call there
    /// without changing them would address the wrong layer.
    /// </summary>
    public const int UpperBodyLayer = 1;
    public const int ReactionLayer = 2;
    public const int HitLayer = 3;
    public const int VehicleLayer = 4;

    // States.
    public const string Locomotion = "Locomotion";
    public const string SprintState = "Sprint";
    public const string CrouchState = "Crouch";
    public const string AimMove = "Aim Move";
    public const string CrouchAim = "Crouch Aim";
    public const string Swim = "Swim";
    public const string Fall = "Fall";
    public const string FlameState = "Flame";
    /// <summary>
    /// Paired by index with the clips from StanceClips.Dances, so there must be at least as many
    /// names as clips.
    /// </summary>
    public static readonly string[] Dances = ["ADance", "BDance", "CDance", "DDance"];
    public const string Empty = "Empty";
    public const string RifleReload = "Rifle Reload";
    public const string RocketReload = "RPG_Reload";
    public const string FearState = "Fear";
    public const string DriveCarState = "Drive Car";
    public const string DriveBikeState = "Drive Bike";
    public const string PulledState = "Pulled";
    public const string Passenger = "Passenger";

    /// <summary>
    /// Weapon types count from 1 while the array counts from 0: type 1 reads entry 0. Type 0, or
    /// one above the array's length, throws, so check for an unarmed figure before calling.
    /// </summary>
    public static string AimState(int weaponType) => CombatClips.WeaponClasses[weaponType - 1] + " Aim";
    public static string HoldState(int weaponType) => CombatClips.WeaponClasses[weaponType - 1] + " Hold";
    public static string PunchState(int variant) => $"Punch {variant}";
    public static string DamageState(int variant) => $"Damage {variant}";
    public static string DeathState(int variant) => $"Death {variant}";

    /// <summary>
    /// Lazy runs Build once even if several threads ask together. If Build throws, the exception is
    /// kept and thrown again on later reads.
    /// </summary>
    private static readonly Lazy<AnimatorController> Shared = new(Build);

    /// <summary>The one controller all human animators share.</summary>
    public static AnimatorController Controller => Shared.Value;

    private static AnimatorController Build()
    {
        // A parameter used by a condition or blend tree below has to be declared here with the
        // matching kind; a new constant alone is not enough.
        var c = new AnimatorController("Human")
            .AddFloat(Vertical).AddFloat(Horizontal).AddFloat(DamageRandom).AddFloat(DeathRandom).AddFloat(PunchRandom)
            .AddFloat(CarStatus).AddFloat(BikeStatus).AddFloat(PulledStatus).AddFloat(PasStatus).AddFloat(Rotate)
            .AddInt(WeaponType)
            .AddBool(Crouch).AddBool(Aiming).AddBool(Sprint).AddBool(Punch).AddBool(Flame).AddBool(Falling).AddBool(Water)
            .AddBool(DriveCar).AddBool(DriveBike).AddBool(Pulled).AddBool(PasTaxi)
            .AddTrigger(Damage).AddTrigger(Death).AddTrigger(Fear);
        BuildBase(c.AddLayer("Base"));
        BuildUpperBody(c.AddLayer("Upper Body"));
        BuildReactions(c.AddLayer("Reactions"));
        BuildHits(c.AddLayer("Hits"));
        BuildVehicles(c.AddLayer("Vehicles"));
        // Comes after the layers are filled, so new states and transitions belong above this call.
        c.Compile();
        return c;
    }

    private static void BuildBase(AnimatorLayer layer)
    {
        layer.IKPass = true;
        // A tree nested at the zero-speed end of locomotion: turning only shows while Vertical is
        // low, and fades out as the figure starts to walk.
        var idle = new BlendTree1D(Rotate)
            .Add(StanceClips.TurnOnSpot("Turn Left", -1f), -1f)
            .Add(StanceClips.Idle(), 0f)
            .Add(StanceClips.TurnOnSpot("Turn Right", 1f), 1f);
        // Thresholds are speeds on the Vertical scale, not evenly spaced: 0.7 lies midway between
        // Walk at 0.4 and Run at 1.
        var locomotion = layer.AddState(Locomotion, new BlendTree1D(Vertical)
            .Add(idle, 0f)
            .Add(GaitClips.Build("Stroll", GaitClips.Stroll), 0.2f)
            .Add(GaitClips.Build("Walk", GaitClips.Walk), 0.4f)
            .Add(GaitClips.Build("Run", GaitClips.Run), 1f));
        var sprint = layer.AddState(SprintState, GaitClips.Build("Sprint", GaitClips.Sprint));
        // The idle end is the crouch gait with its swings zeroed, so thighs and knees stay folded
        // and only the steps blend in.
        var crouch = layer.AddState(CrouchState, new BlendTree1D(Vertical)
            .Add(GaitClips.Build("Crouch Idle", GaitClips.Still(GaitClips.Crouch)), 0f)
            .Add(GaitClips.Build("Crouch Walk", GaitClips.Crouch), 1f));
        var aim = layer.AddState(AimMove, Strafing(crouched: false));
        var crouchAim = layer.AddState(CrouchAim, Strafing(crouched: true));
        var swim = layer.AddState(Swim, new BlendTree1D(Vertical).Add(StanceClips.Tread(), 0f).Add(StanceClips.Swim(), 0.6f));
        var fall = layer.AddState(Fall, StanceClips.Fall());
        var flame = layer.AddState(FlameState, StanceClips.Flame());
        var dances = StanceClips.Dances();
        for (var i = 0; i < dances.Length; i++)
        {
            var dance = layer.AddState(Dances[i], dances[i]);
            // Two separate transitions act as alternatives, while conditions chained on one
            // transition must all hold. Moving or sprinting therefore each ends a dance.
            dance.AddTransition(Locomotion, 0.4f).Greater(Vertical, 0.1f);
            dance.AddTransition(Locomotion, 0.3f).When(Sprint);
        }
        // Death states get no transition of their own back to locomotion.
        for (var i = 0; i < 2; i++) layer.AddState(DeathState(i), CombatClips.Death(i));

        locomotion.AddTransition(AimMove, 0.2f).When(Aiming).WhenNot(Crouch);
        locomotion.AddTransition(CrouchAim, 0.25f).When(Aiming).When(Crouch);
        // Also matches while aiming. That still ends in the crouched aim, since the crouch state
        // moves on to it when Aiming is set.
        locomotion.AddTransition(CrouchState, 0.25f).When(Crouch);
        // Sprinting needs the flag and real movement; the matching exits below fire when either is
        // lost, so holding sprint while standing does not run on the spot.
        locomotion.AddTransition(SprintState, 0.2f).When(Sprint).Greater(Vertical, 0.1f);
        sprint.AddTransition(AimMove, 0.2f).When(Aiming);
        sprint.AddTransition(CrouchState, 0.25f).When(Crouch);
        sprint.AddTransition(Locomotion, 0.25f).WhenNot(Sprint);
        sprint.AddTransition(Locomotion, 0.25f).Less(Vertical, 0.1f);
        crouch.AddTransition(CrouchAim, 0.2f).When(Aiming);
        crouch.AddTransition(Locomotion, 0.25f).WhenNot(Crouch);
        aim.AddTransition(CrouchAim, 0.25f).When(Crouch);
        aim.AddTransition(Locomotion, 0.2f).WhenNot(Aiming);
        crouchAim.AddTransition(AimMove, 0.25f).WhenNot(Crouch);
        crouchAim.AddTransition(CrouchState, 0.2f).WhenNot(Aiming);
        swim.AddTransition(Locomotion, 0.3f).WhenNot(Water);
        fall.AddTransition(Locomotion, 0.2f).WhenNot(Falling);
        flame.AddTransition(Locomotion, 0.3f).WhenNot(Flame);

        layer.AddAnyStateTransition(DeathState(0), 0.15f).When(Death).Less(DeathRandom, 0.5f);
        // The bound sits just under 0.5 so that a value of exactly 0.5, which is not less than
        // 0.5, still finds a death clip.
        layer.AddAnyStateTransition(DeathState(1), 0.15f).When(Death).Greater(DeathRandom, 0.4999f);
        // Water outranks fire and fire outranks falling: the two transitions after this one
        // exclude the stronger flags, so a burning figure that falls keeps the flame state.
        layer.AddAnyStateTransition(Swim, 0.3f).When(Water);
        layer.AddAnyStateTransition(FlameState, 0.2f).When(Flame).WhenNot(Water);
        layer.AddAnyStateTransition(Fall, 0.3f).When(Falling).WhenNot(Water).WhenNot(Flame);
    }

    /// <summary>
    /// Places five clips on the (Horizontal, Vertical) plane, standing still at the centre and one
    /// gait at each unit direction; diagonals come from blending neighbours.
    /// </summary>
    private static BlendTree2D Strafing(bool crouched)
    {
        var prefix = crouched ? "Crouch Strafe" : "Strafe";
        // The centre cannot come from GaitClips.Strafe, which normalises its direction: a zero
        // vector would give NaN angles.
        var still = crouched ? GaitClips.Still(GaitClips.Crouch) : GaitClips.Still(GaitClips.Walk);
        return new BlendTree2D(Horizontal, Vertical)
            .Add(GaitClips.Build(prefix + " Still", still), 0f, 0f)
            .Add(GaitClips.Build(prefix + " Forward", GaitClips.Strafe(new Vector2(0f, 1f), crouched)), 0f, 1f)
            .Add(GaitClips.Build(prefix + " Back", GaitClips.Strafe(new Vector2(0f, -1f), crouched)), 0f, -1f)
            .Add(GaitClips.Build(prefix + " Left", GaitClips.Strafe(new Vector2(-1f, 0f), crouched)), -1f, 0f)
            .Add(GaitClips.Build(prefix + " Right", GaitClips.Strafe(new Vector2(1f, 0f), crouched)), 1f, 0f);
    }

    private static void BuildUpperBody(AnimatorLayer layer)
    {
        // Restricts the layer to the upper body, leaving the legs to the base layer's gait.
        layer.Mask = BoneMask.UpperBody;
        var empty = layer.AddState(Empty);
        for (var type = 1; type <= CombatClips.WeaponClasses.Length; type++)
        {
            var aim = layer.AddState(AimState(type), CombatClips.Held(AimState(type), CombatClips.AimPose(type)));
            // With weapon type 0 no pass of this loop matches, so an unarmed figure stays in
            // Empty.
            empty.AddTransition(AimState(type), 0.2f).Equal(WeaponType, type).When(Aiming).WhenNot(Water).WhenNot(Flame);
            // Changing weapons goes by way of Empty: from type 2 to 3, the old pose leaves here
            // and Empty then picks the pose of type 3.
            aim.AddTransition(Empty, 0.2f).NotEqual(WeaponType, type);
            aim.AddTransition(Empty, 0.2f).When(Water);
            aim.AddTransition(Empty, 0.2f).When(Flame);
            // A pistol is carried in the swinging hand; the others are held across the body.
            if (type == 1)
            {
                aim.AddTransition(Empty, 0.25f).WhenNot(Aiming);
                continue;
            }
            var hold = layer.AddState(HoldState(type), CombatClips.Held(HoldState(type), CombatClips.HoldPose(type)));
            empty.AddTransition(HoldState(type), 0.25f).Equal(WeaponType, type).WhenNot(Aiming).WhenNot(Water).WhenNot(Flame);
            aim.AddTransition(HoldState(type), 0.25f).WhenNot(Aiming);
            hold.AddTransition(AimState(type), 0.2f).When(Aiming);
            hold.AddTransition(Empty, 0.2f).NotEqual(WeaponType, type);
            hold.AddTransition(Empty, 0.2f).When(Water);
            hold.AddTransition(Empty, 0.2f).When(Flame);
        }
        // Nothing in this layer leads into the reloads; once started by name they play to the end
        // and fall back to Empty, which picks the hold or aim pose again.
        layer.AddState(RifleReload, CombatClips.RifleReload()).AddTransition(Empty, 0.2f).AtExitTime(1f);
        layer.AddState(RocketReload, CombatClips.RocketReload()).AddTransition(Empty, 0.2f).AtExitTime(1f);
        for (var i = 0; i < 5; i++)
        {
            layer.AddState(PunchState(i), CombatClips.Punch(i)).AddTransition(Empty, 0.15f).AtExitTime(1f);
            layer.AddAnyStateTransition(PunchState(i), 0.08f).When(Punch).Between(PunchRandom, i - 0.5f, i + 0.5f);
        }
    }

    private static void BuildReactions(AnimatorLayer layer)
    {
        layer.Mask = BoneMask.Torso;
        layer.AddState(Empty);
        layer.AddState(FearState, CombatClips.Fear()).AddTransition(Empty, 0.3f).AtExitTime(1f);
        layer.AddAnyStateTransition(FearState, 0.15f).When(Fear);
    }

    private static void BuildHits(AnimatorLayer layer)
    {
        layer.Mask = BoneMask.Torso;
        // Additive, so a flinch is laid over the current pose instead of replacing it.
        layer.Blending = LayerBlending.Additive;
        layer.AddState(Empty);
        for (var i = 0; i < 3; i++)
        {
            layer.AddState(DamageState(i), CombatClips.Damage(i)).AddTransition(Empty, 0.1f).AtExitTime(1f);
            // ToSelf lets a new hit restart the same flinch before it has finished.
            var t = layer.AddAnyStateTransition(DamageState(i), 0.05f).When(Damage).ToSelf();
            // The outer variants are left open-ended, so values below 0 or above 2 still choose a
            // flinch.
            if (i > 0) t.Greater(DamageRandom, i - 0.5f);
            if (i < 2) t.Less(DamageRandom, i + 0.5f);
        }
    }

    private static void BuildVehicles(AnimatorLayer layer)
    {
        // No mask is set here, unlike the other layers above the base, because vehicle poses take
        // the whole body.
        layer.AddState(Empty);
        var car = layer.AddState(DriveCarState, ByStatus(CarStatus, 1, VehicleClips.Car()));
        var bike = layer.AddState(DriveBikeState, ByStatus(BikeStatus, 1, VehicleClips.Bike()));
        var pulled = layer.AddState(PulledState, ByStatus(PulledStatus, 1, VehicleClips.Pulled()));
        var passenger = layer.AddState(Passenger, ByStatus(PasStatus, 0, VehicleClips.Passenger()));
        // Set the flag before starting the state by name; while it is false this exit applies and
        // the pose fades back out.
        car.AddTransition(Empty, 0.6f).WhenNot(DriveCar);
        bike.AddTransition(Empty, 0.6f).WhenNot(DriveBike);
        pulled.AddTransition(Empty, 0.4f).WhenNot(Pulled);
        passenger.AddTransition(Empty, 0.6f).WhenNot(PasTaxi);
    }

    /// <summary>One clip per whole value of a status parameter, starting at <paramref name="first"/>.</summary>
    private static BlendTree1D ByStatus(string parameter, int first, AnimationClip[] clips)
    {
        var tree = new BlendTree1D(parameter);
        // With first = 1, three clips sit at 1, 2 and 3. Array order is therefore the meaning of
        // the status value, and a fractional value mixes two neighbouring clips.
        for (var i = 0; i < clips.Length; i++) tree.Add(clips[i], first + i);
        return tree;
    }
}
