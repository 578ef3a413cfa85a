using Kelvra.Engine.Rendering;

namespace Kelvra.Content.Levels;

/// <summary>The side view of a long ramp, traced from its start as (z, y). Angles are degrees uphill.</summary>
internal sealed class Runway(float z, float y)
{
    /// <summary>At these speeds the wheels would feel anything coarser.</summary>
    private const float DegreesPerSegment = 2;

    private const float Beam = 0.9f, TrestleSpacing = 6, Lift = 4.5f;

    private static readonly Surface Scaffold = Surface.Plain.Tinted(0x4A5260);

    private readonly List<Vector2> points = [new(z, y)];
    private float angle;

    public Vector2 End => points[^1];

    public Runway Straight(float length)
    {
        points.Add(End + new Vector2(CosDegrees(angle), SinDegrees(angle)) * length);
        return this;
    }

    public Runway Bend(float radius, float to)
    {
        int segments = (int)MathF.Ceiling(Abs(to - angle) / DegreesPerSegment);
        float turn = (to - angle) / segments;
        for (int i = 0; i < segments; i++)
        {
            angle += turn / 2;
            Straight(2 * radius * SinDegrees(Abs(turn) / 2));
            angle += turn / 2;
        }
        return this;
    }

    /// <summary>Carries on down the slope, and eases out of it so as to run level at a height.</summary>
    public Runway LevelOut(float radius, float height) =>
        Straight((End.Y - height - radius * (1 - CosDegrees(angle))) / SinDegrees(-angle)).Bend(radius, to: 0);

    /// <summary>The line along it, so far to the right of its middle.</summary>
    public Line Along(float x) => Line.Through([.. points.Select(point => (Point)(x, point.Y, point.X))]);

    /// <summary>Builds it on scaffolding, with a band of colour along each edge and down the middle.</summary>
    public void Build(Park park, float width, Surface surface, Surface trim)
    {
        float half = width / 2;
        float[] seams = [half, half - 0.8f, 0.15f, -0.15f, 0.8f - half, -half];
        for (int i = 1; i < seams.Length; i++)
            park.Solid(i % 2 == 0 ? surface : trim, foot: -1).Sweep([(seams[i - 1], 0), (seams[i], 0)], [.. points]);

        Vector2[] underside = [.. points.Select(point => point with { Y = point.Y - Beam }).Reverse()];
        MeshBuilder frame = park.Solid(trim.Shaded(0.85f), foot: -1);
        frame.Sweep(Along(half), Vector2.Zero, new Vector2(0, -Beam));
        frame.Sweep(Along(-half), new Vector2(0, -Beam), Vector2.Zero);
        frame.Sweep(Ramps.Behind(0, width), End, underside[0]);
        frame.Sweep(Ramps.Behind(0, width), underside[^1], points[0]);
        park.Solid(Surface.Planks).Sweep(Ramps.Behind(0, width), underside);
        Trestles(park, half - 0.4f);
    }

    private void Trestles(Park park, float half)
    {
        Vector3[] tops = [.. Along(0).Resampled(TrestleSpacing).Raised(-Beam).Points.Where(top => top.Y > 0.5f)];
        foreach ((int i, Vector3 top) in tops.Index())
        {
            foreach (float x in new[] { -half, half })
                park.Solid(Scaffold).Box(new Vector3(x, top.Y / 2, top.Z), new Vector3(0.35f, top.Y, 0.35f));

            // The lowest lift is left open, to walk and ride through.
            MeshBuilder braces = park.Decor(Scaffold);
            for (float low = Lift; low < top.Y - 1; low += Lift)
            {
                float high = Min(low + Lift, top.Y), lean = (int)(low / Lift) % 2 == 0 ? half : -half;
                Brace(new(-half, low, top.Z), new(half, low, top.Z));
                Brace(new(-lean, low, top.Z), new(lean, high, top.Z));
                if (i + 1 == tops.Length || tops[i + 1].Y < low) continue;

                foreach (float x in new[] { -half, half })
                {
                    Brace(new(x, low, top.Z), new(x, low, tops[i + 1].Z));
                    Brace(new(x, high, top.Z), new(x, low, tops[i + 1].Z));
                }
            }

            void Brace(Vector3 from, Vector3 to) => braces.Cylinder(from, to, 0.11f, sides: 3);
        }
    }
}
