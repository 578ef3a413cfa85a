/*
 * Builds the distant town round the level: streets, fields, hills and blocks of towers. City lays
 * the ground in rectangles that leave the level and the river open, then passes the space between
 * neighbouring avenues and streets to FarBlock. FarBlock splits it into four plots, and
 * TowerHeight sets how tall a tower grows. The rolls come from park.Random in turn, so adding or
 * reordering one alters the plots after it.
 */
using static Kelvra.Content.Levels.Distance;

namespace Kelvra.Content.Levels;

internal static partial class Street
{
    /// <summary>
    /// In rising order, since City pairs neighbours as west and east edges. Riverside ends its
    /// embankments at the first and last, and its bridges stand at -138 and 234 to meet two of
    /// these avenues.
    /// </summary>
    private static readonly float[] Avenues = [-458, -378, -298, -218, -138, -58, 58, 154, 234, 314, 394, 474, 554];
    private static readonly float[] NorthStreets = [-48, 48, 128, 208, 288, 368], SouthStreets = [-436, -356, -276, -196];

    /// <summary>The rest of town, which is low nearby so that the title page's camera flies clear of it.</summary>
    private static void City(Park park)
    {
        Surface streets = Surface.Asphalt, fields = Surface.Grass.Tinted(0x86A868).Scaled(8);
        float westEnd = Avenues[0], eastEnd = Avenues[^1];
        park.FarGround((westEnd, South), (West, NorthStreets[^1]), streets);
        park.FarGround((East, South), (eastEnd, NorthStreets[^1]), streets);
        park.FarGround((West, North), (East, NorthStreets[^1]), streets);
        park.FarGround((westEnd, SouthStreets[0]), (eastEnd, FarBank), streets);
        park.FarGround((-Horizon, -0.5f, South), (westEnd, Horizon), fields);
        park.FarGround((eastEnd, -0.5f, South), (Horizon, Horizon), fields);
        park.FarGround((westEnd, -0.5f, NorthStreets[^1]), (eastEnd, Horizon), fields);
        // This field also runs beneath the southern streets, so it has to lie lower than they do.
        park.FarGround((-Horizon, -0.5f, -Horizon), (Horizon, FarBank), fields);
        park.Hills(Line.Arc((50, 0), 720, -75, 75), height: 130);

        foreach (float[] rows in new[] { NorthStreets, SouthStreets })
            foreach ((float south, float north) in rows.Zip(rows[1..]))
                foreach ((float west, float east) in Avenues.Zip(Avenues[1..]))
                    FarBlock(park, (west + 8, 0.1f, south + 8), (east - 8, north - 8));
    }

    private static void FarBlock(Park park, Point from, Point to)
    {
        Line firstRow = Line.Rect((West - Deep - 14, South), (East + Deep + 14, North + Deep + 12));
        float width = (to.X - from.X) / 2, depth = (to.Z - from.Z) / 2;
        foreach ((int across, int up) in new[] { (0, 0), (0, 1), (1, 0), (1, 1) })
        {
            float x = from.X + width * (across + 0.5f), z = from.Z + depth * (up + 0.5f);
            // Only the plot's middle is tested, against the level plus one row of buildings and a
            // margin.
            if (firstRow.Contains(x, z)) continue;

            bool garden = park.Random.Value < 0.12f;
            Park plot = park.At((x, from.Y, z));
            plot.FarGround((-width / 2, -depth / 2), (width / 2, depth / 2), garden ? Surface.Grass : Surface.Paving);
            // Rounds down to a multiple of 5 and keeps at least 4 units free. A plot 32 wide gives
            // floor(5.6) = 5, a tower of 25.
            if (garden) plot.Tree((0, 0), height: 22);
            else plot.Tower((0, 0),
                (5 * MathF.Floor(width / 5 - 0.8f), TowerHeight(park, x, z), 5 * MathF.Floor(depth / 5 - 0.8f)));
        }
    }

    private static float TowerHeight(Park park, float x, float z)
    {
        // Two centres, the northern one weaker. Far from both, heights run from 15 to 35; at the
        // heart of the southern one they run from 40 to 165.
        float downtown = Max(Nearness(new Vector2(40, -340)), 0.8f * Nearness(new Vector2(130, 300)));
        return 5 * MathF.Round((3 + park.Random.Range(0f, 4f) + 26 * downtown * park.Random.Range(0.2f, 1)));

        float Nearness(Vector2 center) => SmoothStep(1 - Vector2.Distance(new Vector2(x, z), center) / 190);
    }
}
