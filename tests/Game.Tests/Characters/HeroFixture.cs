/*
 * Builds a small scene around the hero and exposes the parts that tests work with. The constructor
 * creates the harness, input and ground, builds the hero from his template, gives him a pistol,
 * and then calls the optional setup before running the first frame. Tests afterwards move the
 * mouse or press keys through Keys, step the Harness and read States, Rig or Position.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Physics;
using Engine.Testing;
using Ostrel;
using Ostrel.Content;

namespace Game.Tests.Characters;

/// <summary>The hero from his template on a flat ground, with scripted keyboard and mouse.</summary>
public sealed class HeroFixture : IDisposable
{
    /// <summary>
    /// One Weapon object shared by each fixture that keeps the default; a test that needs other
    /// values puts its own list into r_manager.
    /// </summary>
    public static readonly Weapon Pistol = new() { id = 1, magazineAmmo = 12, maxAmmo = 48, fireRate = 0.2f, weaponType = WeaponType.pistol };

    public HeroFixture(Vector3? start = null, bool ground = true, Action<HeroFixture>? setup = null)
    {
        Harness = new Harness();
        Keys = InputDriver.Attach(Harness.Runtime);
        var scene = Harness.Scene;
        // The block is 10 high and centred at -5, so the hero's default start at zero is right on
        // its surface.
        if (ground) Block(scene, "Ground", new Vector3(0f, -5f, 0f), new Vector3(400f, 10f, 400f));
        Input = HeroTemplate.Build(scene, start ?? Vector3.Zero).Input;
        States = Input.states;
        Rig = Input.camHandler;
        States.r_manager = new ResourcesManager { all_weapons = [Pistol] };
        States.startWeaponID = Pistol.id;
        // Runs after the defaults, so a test can replace the weapon or camera values, and before
        // the first step, so the game starts with them.
        setup?.Invoke(this);
        Harness.Step();
    }

    public Harness Harness { get; }
    public InputDriver Keys { get; }
    public InputHandler Input { get; }
    public StatesManager States { get; }
    public CameraHandler Rig { get; }
    public Scene Scene => Harness.Scene;
    public GameObject Hero => States.GameObject;
    public Vector3 Position => States.Transform.Position;
    /// <summary>
    /// Drops the vertical part first: a velocity of (3, 5, 4) gives 5. The var pattern always
    /// matches and only names the value, so the 0 is never returned.
    /// </summary>
    public float FlatSpeed => States.rigid!.Velocity with { Y = 0f } is var v ? v.Length() : 0f;

    public static GameObject Block(Scene scene, string name, Vector3 centre, Vector3 size, int layer = 0)
    {
        var block = new GameObject(scene, name) { Layer = layer };
        block.Transform.Position = centre;
        block.Add<BoxCollider>(b => b.Size = size);
        return block;
    }

    public void Dispose()
    {
        // The flag is static and would otherwise keep its value for the next test.
        GroundStay.ground = false;
        Harness.Dispose();
    }
}
