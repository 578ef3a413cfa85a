namespace Kelvra.Content.Levels;

public static class Sheds
{
    private const float Overhang = 0.5f, RoofThickness = 0.35f;

    /// <summary>Solid walls under a pitched roof whose ridge follows the line: a beach hut, or a bay of a warehouse.</summary>
    public static void GabledShed(this Park park, Line line, float width, float eaves, float ridge, Surface walls, Surface roof)
    {
        float half = width / 2, edge = half + Overhang, drip = ridge - (ridge - eaves) * edge / half;
        park.Solid(walls).Prism(line, new(-half, 0), new(-half, eaves), new(0, ridge), new(half, eaves), new(half, 0));

        Vector3 beyond = (line[1] - line[0]).Normalized * Overhang;
        park.Decor(roof).Prism([line[0] - beyond, line[1] + beyond],
            new(0, ridge), new(-edge, drip), new(-edge, drip + RoofThickness), new(0, ridge + RoofThickness),
            new(edge, drip + RoofThickness), new(edge, drip), new(0, ridge));
    }
}
