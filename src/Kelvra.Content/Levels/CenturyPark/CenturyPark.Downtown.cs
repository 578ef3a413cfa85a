/*
 * Dresses the edges of the square and builds the city round it. Borders mirrors planters, trees,
 * lamps and fences from one side to the other. Downtown sets the museum on the north edge, then
 * lays road and pavement, rings them with offices and closes the view with skylines. Office and
 * Museum draw in the frame they are given, with their front on z = 0.
 */
namespace Kelvra.Content.Levels;

internal static partial class CenturyPark
{
    private const float Avenue = 22;

    /// <summary>Cherry trees in long planters down both sides, and railings toward the avenues.</summary>
    private static void Borders(Park park)
    {
        // side mirrors x, and facings are multiplied by it too, so that a lamp turned inward on
        // one side is turned inward on the other.
        foreach (float side in new[] { -1f, 1 })
        {
            foreach (float z in new[] { -52f, -16, 20 })
            {
                park.Planter(Line.Rect((77 * side, z - 14), (83 * side, z + 14)), Marble, edges: Basalt);
                foreach (float along in new[] { -9.5f, 0, 9.5f })
                    park.Tree((80 * side, z + along), height: 13, along == 0 ? 0xFFE0EAu : Plants.Blossom);
                // The planters are 28 long and 36 apart, so z + 18 is the middle of the gap that
                // follows.
                park.Lamp((79 * side, z + 18), facing: -90 * side, reach: z < 0 ? 18 : 10);
            }

            foreach (float z in new[] { -26f, 26 }) park.Lamp((40 * side, z), facing: 90 * side, reach: 17);
            foreach (float x in new[] { 12f, 36 }) park.Lamp((x * side, South + 2), facing: 0, reach: 14);
            park.Planter(Line.Circle((24 * side, South + 4), 2.5f), Marble, edges: Basalt);
            park.Tree((24 * side, South + 4), leaves: Plants.Blossom);
            park.Fence([(HalfWidth * side, South), (HalfWidth * side, North)], height: 3.6f);
        }

        park.Fence([(-HalfWidth, South), (HalfWidth, South)], height: 3.6f);
        park.PoolOfLight((0, -44), radius: 18);
        park.PoolOfLight((0, 39), radius: 13);
        park.Birds((-14, -38), count: 7);
        park.Person((-7, -CourtDepth, -6), facing: 50, look: 21);
        park.Person((-12, Terrace, 76), facing: 120, look: 22);
        park.Person((-10, Terrace, 75), facing: 300, look: 23);
        park.Person((75, -33), facing: 270, look: 24);
    }

    private static void Downtown(Park park)
    {
        Museum(park.At((0, North), 180));
        park.Outskirts((-HalfWidth, South), (HalfWidth, North), Surface.Asphalt.Tinted(0x787C86));
        // Stops 4 short of the frontage on all four sides, which leaves a strip of pavement before
        // the offices, and lies 0.2 up.
        park.Outskirts((-HalfWidth - Avenue + 4, 0.2f, South - Avenue + 4),
            (HalfWidth + Avenue - 4, North + 26), Surface.Paving.Scaled(2));
        park.Dashes([(-HalfWidth - 10, North), (-HalfWidth - 10, South - 10),
            (HalfWidth + 10, South - 10), (HalfWidth + 10, North)]);

        Line frontage = Line.Rect((-HalfWidth - Avenue, South - Avenue), (HalfWidth + Avenue, North + 30));
        // Cuts 11 percent off both ends of a side, about 23 of 212, so that offices 34 wide and 28
        // deep don't run into those round the corner.
        foreach ((Vector3 from, Vector3 to) in frontage.Segments)
            foreach ((Point at, float heading) in Line.Through(Lerp(from, to, 0.11f), Lerp(from, to, 0.89f)).Every(42))
                Office(park.At(at, heading + 90));

        // Heading 0 is north, so the tall towers rise behind the museum and lower ones fill the
        // rest. The full ring at 380 shows through the gaps.
        park.Skyline(Line.Arc((0, 0), 250, -80, 80), height: 190, spacing: 34);
        park.Skyline(Line.Arc((0, 0), 260, 85, 275), height: 120, spacing: 36);
        park.Skyline(Line.Circle((0, 0), 380), height: 110, spacing: 40);
    }

    private static void Office(Park plot)
    {
        Surface cladding = Surface.Plain.Tinted(plot.Random.Pick<uint>([0x9CCCF0, 0xFFFFFF, 0x5C84C8, 0xFFE0D4, 0xA0E0DC]));
        // The cast drops the fraction, so 9.8 gives 9 storeys.
        int storeys = (int)plot.Random.Range(4f, 10f);
        plot.Building((0, 0), facing: 0, width: 34, depth: 28, storeys, cladding, trim: 0xF0F2F6, office: true);
        for (int pane = -2; pane <= 2; pane++)
            Glazing.Plate.Fit(plot, new Vector3(pane * 5, 0.2f, 0), new Vector2(5, 5.6f), chanceOfLight: 1);
    }

    /// <summary>A long white gallery under a row of barrel vaults.</summary>
    private static void Museum(Park front)
    {
        // A seventh of the square's width, 24, so vaults centred from -72 to 72 fill the front
        // from edge to edge.
        const float Height = 13, Vault = 2 * HalfWidth / 7, Depth = 26;
        front.Block((0, -Depth / 2), (2 * HalfWidth, Height, Depth), Marble);
        // Half a circle of radius 12 pressed to 0.7 of its height, so the vault rises 8.4 over a
        // span of 24.
        Vector2[] arch = Line.Arc((0, 0), Vault / 2, -90, 90).Resampled(3).Map(rim => rim with { Z = rim.Z * 0.7f }).AsSection();
        for (int bay = -3; bay <= 3; bay++)
        {
            Park vault = front.At((bay * Vault, 0));
            Line ridge = [(0, Height, -Depth), (0, Height, 1.5f)];
            vault.Decor(Marble).Sweep(ridge, arch);
            vault.Decor(Marble).Cap(ridge, arch);
            // Joins the arch's last point to its first, closing the vault from below where it juts
            // 1.5 past the wall.
            vault.Decor(Marble).Sweep(ridge, arch[^1], arch[0]);
            // The coloured infill is the same arch at 0.8 scale, moved 0.1 forward so that the
            // marble cap doesn't cover it.
            vault.Flat(bay == 0 ? Gold : Cobalt).Cap(ridge.Map(point => point + new Vector3(0, 0.8f, 0.1f)),
                [.. arch.Select(point => point * 0.8f)]);
            // The windows start at Terrace because the platform in front reaches up to that
            // height.
            for (int pane = -2; pane <= 2; pane++)
                Glazing.Plate.Fit(vault, new Vector3(pane * 3.8f, Terrace, 0), new Vector2(3.8f, 7.5f), chanceOfLight: 1);
        }
        front.Sign((0, 9.5f, 0), 0, new(22, 3), "CENTURY PARK", ink: 0xFFD470, board: 0x24386C);
    }
}
