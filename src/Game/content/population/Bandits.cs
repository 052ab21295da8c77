using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Rendering;

namespace Ostrel.Content.Population;

/// <summary>
/// Bandits: the AI person set up as an armed, aggressive mission character with a pistol, an uzi, a shotgun or an
/// AK-47, in a dark jacket with a cap or a bandana.
/// </summary>
public static class Bandits
{
    public const int Pistol = 1;
    public const int Uzi = 3;
    public const int Shotgun = 5;
    public const int Ak47 = 11;

    public static readonly int[] Weapons = [Pistol, Uzi, Shotgun, Ak47];

    public const string GearName = "Bandit Gear";

    public static readonly HumanOutfit[] Outfits =
    [
        new("Bandit Leather", Color.FromHex("#C99A74"), Color.FromHex("#1A1410"), Color.FromHex("#1B1B1E"), Color.FromHex("#2A2D33"), Color.FromHex("#111111")),
        new("Bandit Olive", Color.FromHex("#8D5B3C"), Color.FromHex("#0F0F0F"), Color.FromHex("#2F3526"), Color.FromHex("#1F1F22"), Color.FromHex("#2B1B14")),
        new("Bandit Navy", Color.FromHex("#E0B896"), Color.FromHex("#3A2416"), Color.FromHex("#1A2233"), Color.FromHex("#3B3B3F"), Color.FromHex("#1C1C1C")),
        new("Bandit Maroon", Color.FromHex("#6E4630"), Color.FromHex("#141414"), Color.FromHex("#3A1518"), Color.FromHex("#222326"), Color.FromHex("#0E0E0E")),
    ];

    private static readonly Material[] GearColours =
    [
        new("bandit red", new Color(0.62f, 0.1f, 0.1f)),
        new("bandit black", new Color(0.09f, 0.09f, 0.1f)),
        new("bandit grey", new Color(0.38f, 0.4f, 0.42f)),
    ];

    /// <summary>
    /// Makes <paramref name="brain"/> a bandit carrying weapon <paramref name="weaponId"/>, dressed by <paramref name="look"/>,
    /// and initialises it as a mission character standing its ground until the hero attacks.
    /// </summary>
    public static void Init(AIManager brain, int weaponId, int look)
    {
        brain.states!.fraction = Fraction.Enemy;
        brain.randomAI = false;
        brain.policeAI = false;
        brain.policeReaction = false;
        brain.aiAgressive = AIAgressive.shooter;
        brain.hashWeapon = weaponId;
        Dress(brain.GameObject, look);
        brain.InitMission(false, null, 0, false, false);
        brain.ChangeAIState(AIStates.stay);
    }

    /// <summary>A dark outfit and, on even looks, a cap, on odd ones a bandana over the face.</summary>
    public static void Dress(GameObject person, int look)
    {
        var figure = person.GetComponentInChildren<HumanLook>();
        figure?.Apply(Outfits[look % Outfits.Length]);
        var head = person.GetComponentInChildren<Animator>()?.GetBone(HumanBone.Head);
        if (head == null) return;
        head.Find(GearName)?.GameObject.Destroy();
        var gear = new GameObject(GearName, head);
        var colour = GearColours[look % GearColours.Length];
        if (look % 2 == 0)
        {
            Piece(gear, new Vector3(0f, 0.25f, -0.005f), new Vector3(0.23f, 0.07f, 0.245f), colour);
            Piece(gear, new Vector3(0f, 0.225f, 0.15f), new Vector3(0.2f, 0.02f, 0.1f), colour);
        }
        else
        {
            Piece(gear, new Vector3(0f, 0.05f, 0.03f), new Vector3(0.21f, 0.1f, 0.21f), colour);
            Piece(gear, new Vector3(0f, 0.17f, -0.005f), new Vector3(0.222f, 0.05f, 0.24f), colour);
        }
    }

    private static void Piece(GameObject gear, Vector3 at, Vector3 size, Material material)
    {
        var piece = new GameObject("Gear Piece", gear.Transform);
        piece.Transform.SetLocalPose(at, Quaternion.Identity);
        piece.Transform.LocalScale = size;
        piece.Add<MeshRenderer>(r =>
        {
            r.Mesh = Mesh.Box;
            r.Material = material;
            r.CastShadows = false;
        });
    }
}
