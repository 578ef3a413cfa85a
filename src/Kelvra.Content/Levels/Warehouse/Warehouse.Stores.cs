/*
 * Fills the edges of the warehouse with storage. Stores sets racks and randomly coloured drums at
 * fixed places, and Rack, which the yard outside uses as well, builds one loaded shelf unit round
 * its own origin.
 */
namespace Kelvra.Content.Levels;

internal static partial class Warehouse
{
    /// <summary>What is left of the building's working life, kept against the walls.</summary>
    private static void Stores(Park park)
    {
        foreach (float x in new[] { 21f, 35 }) Rack(park.At((x, South + 1.7f)));
        Rack(park.At((49, Stage, North - 1.7f), facing: 180));
        Point[] drums = [(54, 16), (52.4f, 15.9f), (-12, -34.4f), (-10.3f, -34.2f), (12.5f, -34.3f), (5, 34.3f), (6.7f, 34.4f)];
        foreach (Point at in drums) park.Drum(at, park.Random.Pick<uint>([Rust, Petrol, Amber]));
    }

    private static void Rack(Park park)
    {
        const float length = 11, depth = 2.2f, shelf = 2.5f;

        // One solid box stands for the whole rack, 7.5 high; the posts, shelves and cartons inside
        // it are decoration and don't collide.
        park.Hull(Steel).Box(Vector3.Up * 1.5f * shelf, new Vector3(length, 3 * shelf, depth));
        foreach (Vector3 foot in Line.Rect((-length / 2, -depth / 2), (length / 2, depth / 2)).Divided(spacing: 5.5f).Points)
            park.Decor(Surface.Plain.Tinted(0x2C58A0))
                .Box(foot + Vector3.Up * 1.5f * shelf, new Vector3(0.22f, 3 * shelf, 0.22f));
        // Gives shelves at 0.2, 2.7 and 5.2. Each holds five cartons, from -4.3 to 4.3, raised by
        // half their random height so that they rest on the shelf.
        for (float y = 0.2f; y < 3 * shelf; y += shelf)
        {
            park.Decor(Surface.Plain.Tinted(0xF08A30)).Box(Vector3.Up * y, new Vector3(length, 0.25f, depth));
            for (float x = -4.3f; x < 5; x += 2.15f)
            {
                var carton = new Vector3(1.7f, park.Random.Range(0.9f, 2), 1.8f);
                park.Decor(Ply.Tinted(0xC89C68).Shaded(park.Random.Range(0.8f, 1.1f)), y)
                    .Box(new Vector3(x, y + carton.Y / 2, 0), carton);
            }
        }
    }
}
