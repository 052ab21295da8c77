/*
 * Builds a floating arrow for each garage whose door the map can resolve. A fixed holder at the
 * door carries two height marks and the arrow node, and its ArrowRotate script gets all three
 * along with its speeds. The mesh and material are the ones the guidance arrow uses, so changing
 * those changes these too.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Ostrel.Content.City;

namespace Ostrel.Content.Missions;

/// <summary>A spinning arrow bobbing over the door of each garage where cars are sold.</summary>
public static class GarageArrows
{
    private const float Low = 4.2f;
    private const float High = 5f;

    public static void Build(Scene scene, CityPlan plan, CityMap map)
    {
        foreach (var garage in plan.Garages)
        {
            if (map.Point(garage.Door) is not { } door) continue;
            var holder = new GameObject(scene, "Garage Arrow " + garage.Id);
            holder.Transform.Position = door.Position;
            // The marks hang on the holder, not on the arrow, so they stay put while the arrow
            // moves.
            var start = Mark(scene, holder.Transform, "Low", Low);
            var end = Mark(scene, holder.Transform, "High", High);
            var arrow = new GameObject(scene, "Arrow", holder.Transform);
            var model = new GameObject(scene, "Model", arrow.Transform);
            // The mesh lies flat along +Z, and this tips it upright. The turn sits on a child so
            // that the script can move and spin the parent without overwriting it.
            model.Transform.SetLocalPose(Vector3.Zero, MathX.FromEuler(90f, 0f, 0f));
            model.Transform.LocalScale = new Vector3(1.6f);
            model.Add<MeshRenderer>(r =>
            {
                r.Mesh = GuidanceContent.ArrowMesh.Value;
                r.Material = GuidanceContent.ArrowMaterial;
            });
            holder.Add<ArrowRotate>(a =>
            {
                a.arrow = arrow.Transform;
                a.start = start;
                a.end = end;
                a.speedRot = 90f;
                a.speedPos = 0.6f;
            });
        }
    }

    private static Transform Mark(Scene scene, Transform parent, string name, float height)
    {
        var mark = new GameObject(scene, name, parent);
        mark.Transform.LocalPosition = new Vector3(0f, height, 0f);
        return mark.Transform;
    }
}
