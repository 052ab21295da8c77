/*
 * Builds a simple figure from boxes and a sphere parented straight to the hero object, with no
 * skeleton, so the parts move only with the hero as a whole. Part makes each piece, and Build
 * returns the torso's renderer so that an outfit can replace its material.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Ostrel.Content;

/// <summary>The hero's segmented figure, and the outfits that recolour its body.</summary>
internal static class HeroBody
{
    public static readonly Material[] Outfits =
    [
        new("outfit 0", Color.FromHex("#2f5d8a")),
        new("outfit 1", Color.FromHex("#8a2f3b")),
        new("outfit 2", Color.FromHex("#3b7a3a")),
        new("outfit 3", Color.FromHex("#d0a020")),
    ];

    private static readonly Material Skin = new("skin", Color.FromHex("#d8a884"));
    private static readonly Material Legs = new("trousers", Color.FromHex("#30343c"));

    /// <summary>Builds the figure under the hero and returns the torso, whose material the outfit replaces.</summary>
    public static MeshRenderer Build(GameObject hero)
    {
        // Heights count from the feet at Y = 0: legs reach 0.9, the torso spans 0.89 to 1.51,
        // overlapping them slightly, and the head starts at 1.53.
        Part(hero, "Legs", Mesh.Box, new Vector3(0f, 0.45f, 0f), new Vector3(0.36f, 0.9f, 0.22f), Legs);
        var torso = Part(hero, "Torso", Mesh.Box, new Vector3(0f, 1.2f, 0f), new Vector3(0.48f, 0.62f, 0.28f), Outfits[0]);
        Part(hero, "Head", Mesh.Sphere, new Vector3(0f, 1.68f, 0f), new Vector3(0.26f, 0.3f, 0.28f), Skin);
        Part(hero, "ArmL", Mesh.Box, new Vector3(-0.32f, 1.16f, 0f), new Vector3(0.13f, 0.62f, 0.14f), Skin);
        Part(hero, "ArmR", Mesh.Box, new Vector3(0.32f, 1.16f, 0f), new Vector3(0.13f, 0.62f, 0.14f), Skin);
        return torso;
    }

    private static MeshRenderer Part(GameObject hero, string name, Mesh mesh, Vector3 at, Vector3 size, Material material)
    {
        var part = new GameObject(hero.Scene, name, hero.Transform);
        part.Transform.LocalPosition = at;
        part.Transform.LocalScale = size;
        // Copies the hero's layer as it is now, so set that layer before building.
        part.Layer = hero.Layer;
        return part.Add<MeshRenderer>(r =>
        {
            r.Mesh = mesh;
            r.Material = material;
        });
    }
}
