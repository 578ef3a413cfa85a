/*
 * Sets planting along a line of a park: a solid hedge with one cross-section throughout, and a
 * belt of flat-shaded treetops scattered about the line's points by the park's random source.
 */
namespace Kelvra.Content.Levels;

/// <summary>Plants by the yard.</summary>
public static class Greenery
{
    /// <summary>Clipped and solid.</summary>
    public static void Hedge(this Park park, Line line, float height = 2.4f, uint leaves = 0x4C9444) =>
        park.Solid(Surface.Leaves.Tinted(leaves), line.Lowest)
            .Prism(line, new(-0.9f, 0), new(-0.9f, height - 0.4f), new(-0.5f, height),
                new(0.5f, height), new(0.9f, height - 0.4f), new(0.9f, 0));

    /// <summary>A belt of treetops, a few triangles each, for beyond the level's bounds.</summary>
    public static void Woods(this Park park, Line line, float spacing, params uint[] leaves)
    {
        foreach ((Point at, _) in line.Every(spacing))
        {
            // With a spacing of 10 a treetop strays up to 7 from its point, which breaks up the
            // row.
            Vector2 stray = park.Random.InsideUnitCircle() * spacing * 0.7f;
            float size = park.Random.Range(6f, 10.5f);
            // Centred 0.8 of its size up with a half height of 1.1, the crown sinks 0.3 of its
            // size below its base, so it needs no trunk.
            park.At((at.X + stray.X, at.Y, at.Z + stray.Y), park.Random.Range(0f, 360f))
                .Flat(Surface.Leaves.Tinted(park.Random.Pick(leaves)).Scaled(2).Shaded(park.Random.Range(0.85f, 1.05f)))
                .Ellipsoid(Vector3.Up * size * 0.8f, new Vector3(size, size * 1.1f, size), sides: 7, rings: 5);
        }
    }
}
