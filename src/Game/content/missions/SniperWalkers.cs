using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Ostrel.Content.Population;

namespace Ostrel.Content.Missions;

/// <summary>
/// The sniper mission's walkers: the AI person in everyday clothes as a mission character that walks its route,
/// with a red marker over the head. They are destroyed, never pooled.
/// </summary>
public static class SniperWalkers
{
    public const string Man = "Sniper Walker Man";
    public const string Woman = "Sniper Walker Woman";
    public const string ArrowName = "Arrow";

    /// <summary>Walking pace; the hero's first shot makes it a run.</summary>
    public const float WalkAmount = 0.45f;

    public static readonly string[] Names = [Man, Woman];

    private static readonly Material Marker = new("walker marker", Color.FromHex("#e8352b")) { Emission = 0.9f };

    public static void Register(TemplateRegistry templates)
    {
        if (templates.Contains(Man)) return;
        templates.Register(Man, root => Build(root, woman: false));
        templates.Register(Woman, root => Build(root, woman: true));
    }

    private static void Build(GameObject root, bool woman)
    {
        AIPersonTemplate.Build(root, woman);
        root.Name = woman ? Woman : Man;
        var ai = root.GetComponent<AIManager>()!;
        ai.aiState = AIStates.mission;
        ai.randomAI = false;
        ai.policeAI = false;
        ai.aiAgressive = AIAgressive.passive;
        if (root.GetComponent<DestroyGameObject>() is { } despawner) despawner.destroyObject = true;

        var arrow = new GameObject(ArrowName, root.Transform) { Layer = GameLayers.People };
        arrow.Transform.SetLocalPose(new Vector3(0f, 2.35f, 0f), MathX.FromEuler(45f, 0f, 45f));
        arrow.Transform.LocalScale = new Vector3(0.3f, 0.3f, 0.3f);
        arrow.Add<MeshRenderer>(r =>
        {
            r.Mesh = Mesh.Box;
            r.Material = Marker;
            r.CastShadows = false;
        });
        root.Add<AIMovepoint>(m =>
        {
            m.speed = WalkAmount;
            m.arrow = arrow;
        });
    }
}
