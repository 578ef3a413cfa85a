/*
 * Adds basic solids through Vertex and Triangle, so the builder's current transform, tint and
 * material apply to them. A box is six calls to Face, a cylinder is a Lathe outline set in place
 * by At, and an ellipsoid lays a grid of its own. Round shapes add vertices row by row, sides + 1
 * to a row, and find neighbours by counting back from the newest index.
 */
namespace Kelvra.Engine.Rendering;

public sealed partial class MeshBuilder
{
    /// <summary>A flat convex polygon, its corners clockwise as seen from the front.</summary>
    public void Face(params ReadOnlySpan<Vector3> corners)
    {
        Vector3 area = Vector3.Zero;
        for (int i = 2; i < corners.Length; i++) area += Vector3.Cross(corners[i - 1] - corners[0], corners[i] - corners[0]);
        // Fewer than three corners, or corners on one line, give no normal, so nothing is added.
        if (area.LengthSquared() < 1e-16f) return;

        Vector3 normal = Vector3.Normalize(area);
        // On a nearly level face the cross product with up would all but vanish, so a fixed axis
        // takes its place.
        Vector3 across = Abs(normal.Y) > 0.999f ? Vector3.Right : Vector3.Cross(normal, Vector3.Up).Normalized;
        Vector3 down = Vector3.Cross(normal, across);
        int first = VertexCount;
        foreach (Vector3 corner in corners)
            Vertex(corner, normal, new Vector2(Vector3.Dot(corner, across), Vector3.Dot(corner, down)) / TileSize);
        for (int i = 2; i < corners.Length; i++) Triangle(first, first + i - 1, first + i);
    }

    public void Box(Vector3 center, Vector3 size)
    {
        Vector3 x = Vector3.Right * size.X / 2, y = Vector3.Up * size.Y / 2, z = Vector3.Forward * size.Z / 2;
        Side(x, y, z);
        Side(-x, z, y);
        Side(y, z, x);
        Side(-y, x, z);
        Side(z, x, y);
        Side(-z, y, x);

        void Side(Vector3 outward, Vector3 u, Vector3 v)
        {
            // Face takes its normal from the corner order, here along u × v, which must point
            // outward; so opposite sides swap u and v.
            Vector3 middle = center + outward;
            Face(middle - u - v, middle + u - v, middle + u + v, middle - u + v);
        }
    }

    /// <summary>
    /// Spins an outline of (radius, height) points, listed from the bottom up, about the y axis. Repeat a point for a crease.
    /// </summary>
    public void Lathe(int sides, params ReadOnlySpan<Vector2> outline)
    {
        for (int row = 0; row < outline.Length; row++)
        {
            Vector2 point = outline[row];
            // At an end or a repeated point one difference is zero and the other segment alone
            // sets the slope: from (0, 0) to (1, 0), along is (1, 0) and the normal points
            // straight down.
            Vector2 along = (outline[Math.Min(row + 1, outline.Length - 1)] - point).Normalized
                + (point - outline[Math.Max(row - 1, 0)]).Normalized;
            for (int side = 0; side <= sides; side++)
            {
                var outward = new Vector3(SinDegrees(360f * side / sides), 0, CosDegrees(360f * side / sides));
                int vertex = Vertex(
                    outward * point.X + Vector3.Up * point.Y,
                    outward * along.Y - Vector3.Up * along.X,
                    new Vector2(1 - (float)side / sides, -point.Y / TileSize));
                if (row == 0 || side == 0 || point == outline[row - 1]) continue;

                int below = vertex - sides - 1;
                // A row of radius 0 lies in one point, so triangles with two corners there are
                // left out. A default cylinder gets 10 + 20 + 10.
                if (outline[row - 1].X > 0) Triangle(below - 1, below, vertex);
                if (point.X > 0) Triangle(below - 1, vertex, vertex - 1);
            }
        }
    }

    /// <summary>A closed cylinder, or a cone's stump when the far end has a radius of its own.</summary>
    public void Cylinder(Vector3 from, Vector3 to, float radius, float? farRadius = null, int sides = 10)
    {
        float length = Vector3.Distance(from, to);
        Vector2 near = new(radius, 0), far = new(farRadius ?? radius, length);
        Quaternion along = Quaternion.FromTo(Vector3.Up, to - from);
        At(from, along, () => Lathe(sides, Vector2.Zero, near, near, far, far, new(0, length)));
    }

    public void Ellipsoid(Vector3 center, Vector3 radii, int sides = 12, int rings = 8)
    {
        for (int ring = 0; ring <= rings; ring++)
        {
            for (int side = 0; side <= sides; side++)
            {
                Vector3 unit = Quaternion.Euler(90 - 180f * ring / rings, 360f * side / sides, 0) * Vector3.Forward;
                // Dividing by the radii keeps the normal square to the stretched surface, so no
                // radius may be zero. Vertex restores its length.
                int vertex = Vertex(center + unit * radii, unit / radii, new(1 - (float)side / sides, 1 - (float)ring / rings));
                if (ring == 0 || side == 0) continue;

                int below = vertex - sides - 1;
                if (ring > 1) Triangle(below - 1, below, vertex);
                if (ring < rings) Triangle(below - 1, vertex, vertex - 1);
            }
        }
    }
}
