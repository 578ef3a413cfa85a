/*
 * Builds boats and a lighthouse from simple shapes, each in a local frame with +z towards the bow
 * and y measured up from the given point. Both boats pass a closed outline and a deck height to
 * Hull, then stand their own cabin, funnel or sails on it. The lighthouse takes its proportions
 * from its height alone.
 */
using Kelvra.Engine.Rendering;

namespace Kelvra.Content.Levels;

/// <summary>What is seen across water. None of it is solid, and a boat's <c>at</c> is on the waterline.</summary>
public static class Waterfront
{
    private const uint SignalRed = 0xE0483A;

    /// <summary>A launch with a cabin, 27 long.</summary>
    public static void Boat(this Park park, Point at, float facing, uint color)
    {
        const float Deck = 2.2f;
        Park boat = park.At(at, facing);
        // Loop comes before Rounded because an open line has no corner to round at its two ends,
        // which here would leave the bow sharp.
        Hull(boat, Line.Through((0, 15), (4, 7), (4, -12), (-4, -12), (-4, 7)).Loop.Rounded(3), Deck, color);
        boat.Decor(Surface.Plain, Deck).Box(new Vector3(0, Deck + 1.7f, -2), new Vector3(5, 3.4f, 12));
        boat.Decor(Surface.Plain.Tinted(color)).Box(new Vector3(0, Deck + 3.5f, -2.5f), new Vector3(5.8f, 0.3f, 14));
        boat.Decor(Surface.Metal.Tinted(0xF5B93A)).Cylinder(new Vector3(0, Deck, 0), new Vector3(0, Deck + 6, -0.5f), 0.9f);
        // The cabin is 5 wide, so its walls stand at 2.5 on either side, and turning each frame by
        // 90 makes its x run along the boat. Panes 3 wide at a spacing of 3.6 leave gaps of 0.6.
        foreach (float side in new[] { -1f, 1 })
            foreach (float along in new[] { -3.6f, 0, 3.6f })
                Glazing.Plate.Fit(boat.At((2.5f * side, -2), 90 * side), new Vector3(along, Deck + 1.4f, 0), new(3, 1.5f), 1);
    }

    public static void Sailboat(this Park park, Point at, float facing, uint jib)
    {
        Park boat = park.At(at, facing);
        Hull(boat, Line.Through((0, 9), (2.4f, 2), (2, -7), (-2, -7), (-2.4f, 2)).Loop, deck: 1.2f, 0xFFFFFF);
        boat.Flat(Surface.Plain).Cylinder(Vector3.UnitZ, new Vector3(0, 22, 1), radius: 0.18f, sides: 4);
        boat.Flat(Surface.Plain).Sheet(new(0, 3, 0.8f), new(0, 21.5f, 0.8f), new(2, 3, -7.5f));
        boat.Flat(Surface.Plain.Tinted(jib)).Sheet(new(0, 2, 8.6f), new(0, 19, 1.3f), new(1.6f, 2.6f, 1.2f));
    }

    /// <summary>A banded tower on a heap of rock.</summary>
    public static void Lighthouse(this Park park, Point at, float height = 40)
    {
        const int Bands = 5;
        Park tower = park.At(at);
        float girth = height / 9;
        tower.Flat(Surface.Dirt.Tinted(0x9A9088)).Lathe(7, new(girth * 5, -8), new(girth * 2.6f, 0), new(0, 1));
        for (int band = 0; band < Bands; band++)
            tower.Flat(Surface.Plain.Tinted(band % 2 == 0 ? 0xFFFFFF : SignalRed)).Lathe(10, Course(band), Course(band + 1));

        Vector3 gallery = Vector3.Up * height, lantern = Vector3.Up * girth;
        tower.Flat(Surface.Plain.Tinted(0x33363C)).Cylinder(gallery, gallery + lantern * 0.2f, girth * 0.9f);
        tower.Flat(Surface.Lamp).Cylinder(gallery, gallery + lantern, girth * 0.5f);
        tower.Flat(Surface.Plain.Tinted(SignalRed)).Cylinder(gallery + lantern, gallery + lantern * 1.7f, girth * 0.7f, 0);

        // The band is a float so that the division keeps its fraction. At a height of 40 the girth
        // is 4.44, so course 1 has a radius of 4.09 at 8 up, and neighbouring bands share a course
        // without a gap.
        Vector2 Course(float band) => new(girth * Lerp(1, 0.6f, band / Bands), height * band / Bands);
    }

    /// <summary>
    /// The outline must run clockwise, since the section's positive x leads inwards: the side
    /// starts 1 in and 0.6 under the water, flares out to a rim 0.6 above the deck, then folds back
    /// down to it.
    /// </summary>
    private static void Hull(Park boat, Line gunwale, float deck, uint color)
    {
        boat.Decor(Surface.Plain.Tinted(color)).Sweep(gunwale, new(1, -0.6f), new(0, deck + 0.6f), new(0.4f, deck));
        boat.Flat(Surface.Planks).Face(gunwale.Raised(deck).Points);
    }
}
