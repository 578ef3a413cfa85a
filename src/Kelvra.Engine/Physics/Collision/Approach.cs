using System.Runtime.InteropServices;
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Kelvra.Engine.Physics.Collision;

/// <summary>Where a moving shape first touches one that stands still.</summary>
/// <param name="Share">Of the way; 0 when they touch from the start.</param>
/// <param name="OnMover">On its surface, where it is at the start.</param>
/// <param name="OnOther">On the other's surface.</param>
/// <param name="Normal">Out of the other.</param>
internal readonly record struct Approach(float Share, Vector3 OnMover, Vector3 OnOther, Vector3 Normal)
{
    /// <summary>Shapes this close touch.</summary>
    public const float Skin = 0.004f;

    private const int MostAdvances = 12;

    /// <summary>Along the normal, at the start; negative when they overlap.</summary>
    public float Gap => Vector3.Dot(OnMover - OnOther, Normal);

    /// <summary>Moves up by the present distance again and again, which never overshoots between convex shapes.</summary>
    public static bool Find<T>(in Convex mover, in T other, Vector3 travel, out Approach touch) where T : struct, IRounded
    {
        float share = 0;
        for (int i = 0; i < MostAdvances && share <= 1; i++)
        {
            touch = Nearest(mover, other, travel, share);
            float closing = -Vector3.Dot(travel, touch.Normal), gap = touch.Gap - closing * share;
            if (gap < Skin) return touch.Normal != Vector3.Zero;
            if (closing <= 0) return false;
            share += (gap - Skin / 4) / closing;
        }
        touch = default;
        return false;
    }

    public static bool Overlaps(in Convex shape, in Bounds region, Collider other, List<Triangle> scratch)
    {
        if (other is not MeshCollider mesh) return Overlaps(shape, other.Shape);

        scratch.Clear();
        mesh.Gather(region, scratch);
        foreach (ref Triangle face in CollectionsMarshal.AsSpan(scratch))
            if (Overlaps(shape, face)) return true;
        return false;
    }

    private static bool Overlaps<T>(in Convex a, in T b) where T : struct, IRounded =>
        !NarrowPhase.Distance(a, b, JQuaternion.Identity, JVector.Zero, out _, out _, out _, out float distance)
        || distance < a.Radius + b.Radius;

    private static Approach Nearest<T>(in Convex mover, in T other, Vector3 travel, float share) where T : struct, IRounded
    {
        JVector shift = -travel * share;
        JQuaternion turn = JQuaternion.Identity;
        bool found = NarrowPhase.Distance(mover, other, turn, shift, out JVector a, out JVector b, out JVector toward, out _)
            || NarrowPhase.MprEpa(mover, other, turn, shift, out a, out b, out toward, out _);
        return found ? new Approach(share, a + toward * mover.Radius, b - shift - toward * other.Radius, -toward) : default;
    }
}
