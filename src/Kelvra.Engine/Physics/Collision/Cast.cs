/*
 * Follows a ray, or a sphere if the radius is above zero, along a travel vector whose length is
 * its range. The caller passes colliders one by one to Try, which picks a test by collider kind
 * and radius; each test offers a share of the way, and Offer keeps the lowest. That record lives
 * in the struct, so the tries must share one variable, not copies.
 */
using System.Runtime.InteropServices;

namespace Kelvra.Engine.Physics.Collision;

/// <summary>A ray or a sphere on its way, and the nearest thing it has run into so far.</summary>
internal struct Cast(Convex ball, Vector3 travel)
{
    // The share of the way to the best hit. Of faces that the sphere starts on, the one it is deepest in wins.
    private float record = float.PositiveInfinity;

    public RayHit Hit { get; private set; }

    public readonly Vector3 Travel => travel;

    public readonly Bounds Region => new Bounds(ball.Center, ball.Center).Grown(ball.Radius).Swept(travel);

    public void Try(Collider collider, List<Triangle> scratch)
    {
        if (collider is not MeshCollider mesh)
        {
            TryConvex(collider);
        }
        else if (ball.Radius > 0)
        {
            scratch.Clear();
            mesh.Gather(Region, scratch);
            foreach (ref Triangle face in CollectionsMarshal.AsSpan(scratch)) TrySphereOn(face);
        }
        else if (mesh.Raycast(ball.Center, travel, out Triangle face, out float share))
        {
            Offer(share, ball.Center + travel * share, face.Normal, mesh, face.Index);
        }
    }

    private void TryConvex(Collider collider)
    {
        if (!Approach.Find(ball, collider.Shape, travel, out Approach touch)) return;

        float closing = -Vector3.Dot(travel, touch.Normal);
        // Below minus the radius, the ball's centre is already inside the shape, and no hit is
        // offered.
        bool startsInside = touch.Gap < -ball.Radius;
        if (closing > 0 && !startsInside) Offer(Min(touch.Gap / closing, 1), touch.OnOther, touch.Normal, collider, 0);
    }

    private void TrySphereOn(in Triangle face)
    {
        float closing = -Vector3.Dot(travel, face.Normal), height = face.HeightOf(ball.Center);
        float gap = height - ball.Radius;
        // Closing is the height lost over the whole way, so a larger gap is out of reach.
        if (closing <= 0 || gap > closing || height < -ball.Radius) return;

        Vector3 center = ball.Center + travel * Max(gap / closing, 0);
        if (face.Covers(center))
        {
            // A sphere already on the face gets zero or less: with radius 0.5, height 0.2 gives
            // −0.3 and beats height 0.4 with −0.1.
            float share = gap > 0 ? gap / closing : Abs(height) - ball.Radius;
            Offer(share, center - face.Normal * face.HeightOf(center), face.Normal, face.Owner, face.Index);
        }
        else if (Approach.Find(ball, face, travel, out Approach edge) && Vector3.Dot(travel, edge.Normal) is var along and < 0)
        {
            Offer(edge.Share > 0 ? Min(edge.Gap / -along, 1) : edge.Gap, edge.OnOther, edge.Normal, face.Owner, face.Index);
        }
    }

    private void Offer(float share, Vector3 point, Vector3 normal, Collider collider, int triangle)
    {
        // On a tie the earlier hit stays.
        if (share >= record) return;
        record = share;
        Hit = new RayHit(point, normal, Max(share, 0) * travel.Length(), collider, triangle);
    }
}
