using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Ostrel.Content.Weapons;

/// <summary>
/// Pieces of the low-poly weapon models. A model's frame is the right hand's: +Z along the barrel, -Y down the grip,
/// the origin at the wrist. The drawn parts sit under the model's first child, "Body".
/// </summary>
internal static class WeaponParts
{
    public static readonly Material Metal = new("gun metal", new Color(0.16f, 0.16f, 0.18f));
    public static readonly Material Steel = new("gun steel", new Color(0.42f, 0.43f, 0.46f));
    public static readonly Material Polymer = new("gun polymer", new Color(0.1f, 0.1f, 0.11f));
    public static readonly Material Wood = new("gun wood", new Color(0.45f, 0.26f, 0.12f));
    public static readonly Material Olive = new("gun olive", new Color(0.3f, 0.34f, 0.2f));
    public static readonly Material Tank = new("fuel tank", new Color(0.62f, 0.12f, 0.08f));
    public static readonly Material Glass = new("scope glass", new Color(0.2f, 0.45f, 0.6f)) { Emission = 0.3f };
    private static readonly Material FlashCore = new("muzzle flash", new Color(1f, 0.92f, 0.6f))
    {
        Unlit = true, Transparent = true, DoubleSided = true, Emission = 1f,
    };

    /// <summary>The model's root: its hook and the "Body" that holds the drawn parts.</summary>
    public static Transform Body(GameObject root) => new GameObject(root.Scene, "Body", root.Transform).Transform;

    public static void Box(Transform body, Vector3 centre, Vector3 size, Material material) =>
        Shape(body, Mesh.Box, centre, size, Quaternion.Identity, material);

    /// <summary>A cylinder lying along the barrel axis.</summary>
    public static void Tube(Transform body, Vector3 centre, float diameter, float length, Material material) =>
        Shape(body, Mesh.Cylinder, centre, new Vector3(diameter, length, diameter), MathX.FromEuler(90f, 0f, 0f), material);

    private static void Shape(Transform body, Mesh mesh, Vector3 centre, Vector3 size, Quaternion rotation, Material material)
    {
        var part = new GameObject(body.GameObject.Scene, mesh.Name, body);
        part.Transform.SetLocalPose(centre, rotation);
        part.Transform.LocalScale = size;
        part.Add<MeshRenderer>(r =>
        {
            r.Mesh = mesh;
            r.Material = material;
        });
    }

    /// <summary>Where the left hand holds the weapon: the palm faces the grip from below-left.</summary>
    public static Transform Grip(GameObject root, Vector3 at, float roll = 0f)
    {
        var grip = new GameObject(root.Scene, "LeftHandIK", root.Transform).Transform;
        grip.SetLocalPose(at, MathX.FromEuler(0f, 0f, roll));
        return grip;
    }

    /// <summary>A short burst of bright sparks and one flash at the muzzle, played on each shot.</summary>
    public static void Muzzle(GameObject root, Vector3 at, float scale = 1f)
    {
        var muzzle = new GameObject(root.Scene, "Muzzle", root.Transform);
        muzzle.Transform.LocalPosition = at;
        muzzle.Add<ParticleSystem>(p =>
        {
            Shot(p, 0.05f, 10);
            p.StartSpeed = 2.5f * scale;
            p.ConeAngle = 28f;
            p.Radius = 0.01f;
            p.Lifetime = 0.07f;
            p.StartSize = 0.07f * scale;
            p.StartColor = new Color(1f, 0.8f, 0.35f);
            p.LifeColorEnd = new Color(1f, 0.35f, 0.05f, 0f);
        });
        var flash = new GameObject(root.Scene, "Flash", muzzle.Transform);
        flash.Transform.LocalPosition = new Vector3(0f, 0f, 0.06f * scale);
        flash.Add<ParticleSystem>(p =>
        {
            Shot(p, 0.04f, 2);
            p.Material = FlashCore;
            p.StartSpeed = 0.4f;
            p.ConeAngle = 0f;
            p.Radius = 0f;
            p.Lifetime = 0.05f;
            p.StartSize = 0.26f * scale;
            p.EndSizeFactor = 1.6f;
            p.StartColor = new Color(1f, 0.95f, 0.7f);
            p.LifeColorEnd = new Color(1f, 0.6f, 0.2f, 0.2f);
        });
    }

    private static void Shot(ParticleSystem p, float duration, int count)
    {
        p.Loop = false;
        p.PlayOnEnable = false;
        p.Duration = duration;
        p.EmissionRate = 0f;
        p.Bursts.Add(new ParticleBurst(0f, count));
        p.MaxParticles = count * 4;
    }
}
