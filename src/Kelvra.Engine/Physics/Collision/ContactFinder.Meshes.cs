using System.Runtime.InteropServices;

namespace Kelvra.Engine.Physics.Collision;

// A shape meets a face with its corners, along the face's normal. An edge counts only where it really stands out of the
// surface, judged by all faces around it of whatever mesh, so nothing trips over a seam or the foot of a ramp.
internal sealed partial class ContactFinder
{
    /// <summary>Faces that pass this near a point are part of the same surface there.</summary>
    private const float SeamWidth = 0.006f;

    /// <summary>The slope, about 1°, by which a surface may rise beyond an edge that still counts as standing out.</summary>
    private const float FlatSlope = 0.02f;

    /// <summary>A normal within 1.5° of a face's is that face's.</summary>
    private const float SameNormal = 0.99966f;

    /// <summary>How far a collider may have been pushed in behind a face by its node and still be lifted out.</summary>
    private const float RescueDepth = 0.15f;

    private void MeetFace(Collider collider, in Triangle face)
    {
        Convex shape = collider.Shape;
        if (!SeesFront(collider, face, out Vector3 outside)) return;

        bool reachesPastFace = false;
        foreach (Vector3 corner in shape.Points)
        {
            Vector3 travel = Travel(collider, face.Owner, corner);
            float height = face.HeightOf(corner), gap = height - shape.Radius, closing = -Vector3.Dot(travel, face.Normal);
            if (gap > Max(Approach.Skin, closing)) continue;

            // A corner belongs to the face that it will come down on, or that it went in through.
            Vector3 entry = gap > Approach.Skin ? corner + travel * (gap / closing)
                : height < 0 ? Lerp(corner, outside, height / (height - face.HeightOf(outside)))
                : corner;
            if (face.Covers(entry))
            {
                var touch = new Approach(0, corner - face.Normal * shape.Radius, corner - face.Normal * height, face.Normal);
                solver.Add(collider, face.Owner, face.Index, touch);
            }
            else
            {
                reachesPastFace = true;
            }
        }

        if (reachesPastFace) MeetEdges(collider, face);
    }

    /// <summary>Faces are solid only from the front. Gives a point of the collider, or of its body, on that side.</summary>
    private static bool SeesFront(Collider collider, in Triangle face, out Vector3 outside)
    {
        outside = collider.Shape.Center;
        float height = face.HeightOf(outside);
        if (height > 0) return true;

        outside = collider.Body!.WorldCenterOfMass;
        return height > -RescueDepth && face.HeightOf(outside) > 0;
    }

    private void MeetEdges(Collider collider, in Triangle face)
    {
        Convex shape = collider.Shape;
        if (!Approach.Find(shape, face, Travel(collider, face.Owner, shape.Center), out Approach touch)) return;
        if (Vector3.Dot(touch.Normal, face.Normal) < -FlatSlope) return;

        if (StandsOut(touch.OnOther, touch.Normal, out Vector3 normal))
            AddPatch(collider, face.Owner, face, face.Index, touch with { Normal = normal });
    }

    /// <summary>Whether no surface at a point rises into what lies along a normal. Also steadies the normal.</summary>
    private bool StandsOut(Vector3 point, Vector3 normal, out Vector3 steadied)
    {
        steadied = normal;
        Vector3? flat = null;
        foreach (ref Triangle face in CollectionsMarshal.AsSpan(faces))
        {
            if (Abs(face.HeightOf(point)) > SeamWidth || !face.Covers(point, SeamWidth)) continue;

            // A face rises either straight uphill from the point, or along one of its edges.
            if (Vector3.Dot(normal, face.Normal) > SameNormal) flat = face.Normal;
            else if (face.Covers(point + normal.OnPlane(face.Normal).Normalized * (2 * SeamWidth))) return false;

            foreach (Vector3 vertex in (ReadOnlySpan<Vector3>)[face.A, face.B, face.C])
            {
                Vector3 onward = vertex - point;
                float length = onward.Length();
                if (length < 2 * SeamWidth) continue;
                if (Vector3.Dot(onward, normal) > FlatSlope * length) return false;
                if (Vector3.Dot(onward, steadied) > 0) steadied = steadied.OnPlane(onward).Normalized;
            }
        }
        steadied = flat ?? steadied;
        return true;
    }
}
