/*
 * Turns a polygon corridor into corners by keeping a wedge from the current apex to the tightest
 * left and right portal ends met so far. A portal end that narrows the wedge replaces its side;
 * one that crosses the opposite side makes that side's end a corner and the new apex. Only the
 * path's corners are rewritten, so its own polygons can serve as the corridor.
 */
using System.Numerics;

namespace Engine.Navigation;

/// <summary>
/// String pulling through the portals of a polygon corridor: the shortest way in (x, z) from start to end that stays
/// inside the corridor; its corners are portal ends, with their heights.
/// </summary>
internal static class Funnel
{
    public static void Pull(NavigationMesh mesh, ReadOnlySpan<int> corridor, Vector3 start, Vector3 end, NavPath path)
    {
        path.ClearCorners();
        path.AddCorner(start);
        Vector3 apex = start, left = start, right = start;
        int apexIndex = 0, leftIndex = 0, rightIndex = 0;
        var portals = corridor.Length;
        for (var i = 1; i <= portals; i++)
        {
            Vector3 l, r;
            // The end counts as a last portal of zero width, so a bend just before it is still
            // found.
            if (i == portals) l = r = end;
            else if (!mesh.Portal(corridor[i - 1], corridor[i], out l, out r)) break;

            if (NavGeometry.Cross(apex, right, r) >= 0f)
            {
                if (apex == right || NavGeometry.Cross(apex, left, r) < 0f)
                {
                    right = r;
                    rightIndex = i;
                }
                else
                {
                    path.AddCorner(left);
                    apex = right = left;
                    apexIndex = rightIndex = leftIndex;
                    // The loop's increment resumes at the portal after the new apex.
                    i = apexIndex;
                    continue;
                }
            }

            if (NavGeometry.Cross(apex, left, l) <= 0f)
            {
                if (apex == left || NavGeometry.Cross(apex, right, l) > 0f)
                {
                    left = l;
                    leftIndex = i;
                }
                else
                {
                    path.AddCorner(right);
                    apex = left = right;
                    apexIndex = leftIndex = rightIndex;
                    i = apexIndex;
                }
            }
        }
        path.AddCorner(end);
    }
}
