/*
 * Registers three police person templates that differ only in name, outfit and headgear or vest.
 * Register stores a callback for each, and every callback runs the shared Build, which first makes
 * an ordinary AI person and then turns it into police. The box-shaped gear is attached to the head
 * and chest bones, so it moves with the body.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Rendering;

namespace Ostrel.Content.Population;

/// <summary>
/// The police people of the pools, each the one AI person template with a police brain: an officer in uniform and
/// cap, a SWAT member in helmet and vest, a soldier in camouflage and helmet.
/// </summary>
public static class PoliceTemplates
{
    public const string Officer = "Police Officer";
    public const string Swat = "SWAT Member";
    public const string Soldier = "Soldier";

    private static readonly HumanOutfit Uniform = Outfit("Police Uniform", "#C99A74", "#14213d", "#2b4c8c", "#1c2a44", "#111111");
    private static readonly HumanOutfit SwatGear = Outfit("SWAT Gear", "#D9A77E", "#151515", "#2a2d33", "#1d1f24", "#0d0d0d");
    private static readonly HumanOutfit Camouflage = Outfit("Camouflage", "#B98563", "#3d4a2a", "#56663a", "#4a5533", "#2a241b");

    /// <summary>
    /// These materials are static and handed to the parts of every person built, so changing one at
    /// run time would affect all who wear it.
    /// </summary>
    private static readonly Material CapCloth = new("police cap", Color.FromHex("#14213d"));
    private static readonly Material Badge = new("cap badge", Color.FromHex("#d4af37"));
    private static readonly Material SwatHelmet = new("swat helmet", Color.FromHex("#101114"));
    private static readonly Material Vest = new("swat vest", Color.FromHex("#1a1c20"));
    private static readonly Material ArmyHelmet = new("army helmet", Color.FromHex("#3f4a2b"));

    public static void Register(TemplateRegistry templates)
    {
        // The officer stands for all three names, since they are registered together. This lets
        // several callers ask for registration without repeating it.
        if (templates.Contains(Officer)) return;
        templates.Register(Officer, root => Build(root, Officer, Uniform, helmet: null, vest: false));
        templates.Register(Swat, root => Build(root, Swat, SwatGear, SwatHelmet, vest: true));
        templates.Register(Soldier, root => Build(root, Soldier, Camouflage, ArmyHelmet, vest: false));
    }

    /// <summary>
    /// The shared person must be built first, because the lines after it overwrite its name and
    /// clothes and look up its components and bones. A missing HumanLook is tolerated, but an
    /// AIManager is required. A null helmet selects the cloth cap instead.
    /// </summary>
    private static void Build(GameObject root, string name, HumanOutfit outfit, Material? helmet, bool vest)
    {
        AIPersonTemplate.Build(root, woman: false);
        root.Name = name;
        root.GetComponentInChildren<HumanLook>()?.Apply(outfit);
        root.GetComponent<AIManager>()!.policeAI = true;
        var head = root.Transform.FindDeep(nameof(HumanBone.Head));
        var chest = root.Transform.FindDeep(nameof(HumanBone.Chest));
        if (head != null)
        {
            if (helmet == null)
            {
                Box(head, "Cap", new Vector3(0f, 0.17f, 0f), new Vector3(0.26f, 0.07f, 0.28f), CapCloth);
                // Taking the box mesh as one unit wide, the cap is 0.28 deep and ends at z = 0.14.
                // The peak spans 0.11 to 0.21, so it overlaps the cap and juts out 0.07, while the
                // badge spans 0.14 to 0.15 and lies on the cap's front. Resizing the cap means
                // moving both.
                Box(head, "Peak", new Vector3(0f, 0.14f, 0.16f), new Vector3(0.24f, 0.02f, 0.1f), CapCloth);
                Box(head, "Badge", new Vector3(0f, 0.18f, 0.145f), new Vector3(0.05f, 0.04f, 0.01f), Badge);
            }
            else Box(head, "Helmet", new Vector3(0f, 0.15f, 0f), new Vector3(0.3f, 0.13f, 0.32f), helmet);
        }
        // Independent of the head: a skeleton without a chest bone just goes without the vest.
        if (vest && chest != null) Box(chest, "Vest", new Vector3(0f, 0.05f, 0f), new Vector3(0.4f, 0.34f, 0.26f), Vest);
    }

    /// <summary>
    /// Position and size are local to the bone. The scale sits on the part's own object, so the
    /// bone and its other children keep theirs.
    /// </summary>
    private static void Box(Transform parent, string name, Vector3 at, Vector3 size, Material material)
    {
        var part = new GameObject(name, parent);
        part.Transform.LocalPosition = at;
        part.Transform.LocalScale = size;
        part.Add<MeshRenderer>(r =>
        {
            r.Mesh = Mesh.Box;
            r.Material = material;
            r.CastShadows = false;
        });
    }

    private static HumanOutfit Outfit(string name, string skin, string hair, string shirt, string trousers, string shoes) =>
        new(name, Color.FromHex(skin), Color.FromHex(hair), Color.FromHex(shirt), Color.FromHex(trousers), Color.FromHex(shoes));
}
