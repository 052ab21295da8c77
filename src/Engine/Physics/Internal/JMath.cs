/*
 * Carries vectors, rotations and boxes between System.Numerics and Jitter, and does the inertia
 * algebra on symmetric matrices, which are held as their upper triangle only. Every method is a
 * pure function of its arguments, so there is no state and no order of calls to keep.
 */
using System.Numerics;
using Engine.Core;
using Jitter2.LinearMath;

namespace Engine.Physics.Internal;

/// <summary>Conversions and small maths between System.Numerics and Jitter types.</summary>
internal static class JMath
{
    public static JVector J(Vector3 v) => new(v.X, v.Y, v.Z);
    public static Vector3 N(in JVector v) => new(v.X, v.Y, v.Z);
    public static JQuaternion J(Quaternion q) => new(q.X, q.Y, q.Z, q.W);
    public static Quaternion N(in JQuaternion q) => new(q.X, q.Y, q.Z, q.W);

    /// <summary>
    /// Normalised first, since a quaternion that has drifted from unit length would not give a pure
    /// rotation.
    /// </summary>
    public static JMatrix Rotation(Quaternion q) => JMatrix.CreateFromQuaternion(J(Quaternion.Normalize(q)));

    /// <summary>M * v for a symmetric 3x3 matrix.</summary>
    public static Vector3 Mul(in JSymmetricMatrix m, Vector3 v) => new(
        m.M11 * v.X + m.M12 * v.Y + m.M13 * v.Z,
        m.M12 * v.X + m.M22 * v.Y + m.M23 * v.Z,
        m.M13 * v.X + m.M23 * v.Y + m.M33 * v.Z);

    /// <summary>R * M * Rᵀ for a rotation R.</summary>
    public static JSymmetricMatrix Rotate(in JSymmetricMatrix m, in JMatrix r)
    {
        var full = m.ToMatrix();
        var rm = JMatrix.Multiply(r, full);
        var res = JMatrix.MultiplyTransposed(rm, r);
        // The product is symmetric apart from rounding, so its upper triangle holds it all.
        return new JSymmetricMatrix(res.M11, res.M12, res.M13, res.M22, res.M23, res.M33);
    }

    /// <summary>Inertia of a point mass at offset d about the origin: m (|d|² E − d dᵀ).</summary>
    public static JSymmetricMatrix PointInertia(float mass, Vector3 d)
    {
        var d2 = d.LengthSquared();
        // Mass 2 at (1, 2, 0) has d2 = 5, giving a diagonal of 8, 2, 10 and M12 = -4.
        return new JSymmetricMatrix(
            mass * (d2 - d.X * d.X), -mass * d.X * d.Y, -mass * d.X * d.Z,
            mass * (d2 - d.Y * d.Y), -mass * d.Y * d.Z,
            mass * (d2 - d.Z * d.Z));
    }

    public static JSymmetricMatrix Scale(in JSymmetricMatrix m, float s) =>
        new(m.M11 * s, m.M12 * s, m.M13 * s, m.M22 * s, m.M23 * s, m.M33 * s);

    public static JSymmetricMatrix Add(in JSymmetricMatrix a, in JSymmetricMatrix b) =>
        new(a.M11 + b.M11, a.M12 + b.M12, a.M13 + b.M13, a.M22 + b.M22, a.M23 + b.M23, a.M33 + b.M33);

    public static JSymmetricMatrix Sub(in JSymmetricMatrix a, in JSymmetricMatrix b) =>
        new(a.M11 - b.M11, a.M12 - b.M12, a.M13 - b.M13, a.M22 - b.M22, a.M23 - b.M23, a.M33 - b.M33);

    /// <summary>Rotation vector (axis × angle in radians) taking <paramref name="from"/> to <paramref name="to"/>.</summary>
    public static Vector3 RotationVector(Quaternion from, Quaternion to)
    {
        // The turn is applied after from (to = d * from), so its axis is in the outer space, not
        // the body's own.
        var d = Quaternion.Normalize(to * Quaternion.Inverse(from));
        // Both signs mean the same rotation; a non-negative W picks the turn of at most 180
        // degrees.
        if (d.W < 0f) d = new Quaternion(-d.X, -d.Y, -d.Z, -d.W);
        var s = MathF.Sqrt(MathF.Max(0f, 1f - d.W * d.W));
        // For tiny angles the sine equals its angle, so doubling the vector part suffices and
        // avoids dividing by zero.
        if (s < 1e-6f) return new Vector3(d.X, d.Y, d.Z) * 2f;
        var angle = 2f * MathF.Acos(Math.Clamp(d.W, -1f, 1f));
        // A quarter turn about Y has W and s near 0.707, giving (0, 1.571, 0).
        return new Vector3(d.X, d.Y, d.Z) / s * angle;
    }

    /// <summary>
    /// The type is qualified because the method's own name hides it here.
    /// </summary>
    public static Bounds Bounds(in JBoundingBox b) => Engine.Core.Bounds.FromMinMax(N(b.Min), N(b.Max));
}
