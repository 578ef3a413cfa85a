/*
 * Describes control gestures as records, each of which draws a small diagram by adding children to
 * a box, in units measured from the box's middle. Those with a movement scale or list their points
 * and pass them to Trace, which draws the line and sets a GhostThumb going along it; the others
 * place discs, rings and words themselves. Draw does not clear the box, so calling it twice would
 * double the picture.
 */
using Kelvra.Engine.Input;
using Kelvra.Engine.Rendering;
using Kelvra.Engine.Ui;
using static Kelvra.Content.Screens.Widgets;

namespace Kelvra.Content.Screens.Menus;

public enum Stick { Left, Right }

/// <summary>Something that the player's hands do, which can draw itself around the middle of a box.</summary>
public abstract record Gesture
{
    private const float LineWidth = 7, ArrowLength = 22, ThumbSize = 34;

    internal abstract void Draw(Box box);

    /// <summary>An arrow along some points, ending in a ring if it is held there, and a thumb that keeps following it.</summary>
    private protected static void Trace(Box box, Vector2[] points, bool holds)
    {
        // Needs two points or more, since the last leg gives the arrowhead its direction. For a
        // leg from (12, 8) to (80, 8), back is (-22, 0) and across is (0, 15.4), so the barbs
        // start at (58, 23.4) and (58, -7.4).
        Vector2 tip = points[^1], back = (points[^2] - tip).Normalized * ArrowLength;
        Vector2 across = new Vector2(back.Y, -back.X) * 0.7f;
        Line(box, Theme.Accent, points);
        if (holds) HoldMark(box, tip);
        else Line(box, Theme.Accent, tip + back + across, tip, tip + back - across);
        // The thumb gets the very points that were drawn, so it stays on the line.
        box.Show(Disc(ThumbSize, Theme.Paper)).Node.Add(new GhostThumb { Path = points, Holds = holds });
    }

    /// <summary>
    /// The ring goes round the place, but the word stays in the box's corner wherever that is.
    /// </summary>
    private protected static void HoldMark(Box box, Vector2 place)
    {
        box.Show(Ring(54, 5, Theme.Coral).CentredAt(Align.Centre, place.X, place.Y));
        box.Show(Theme.Heading("HOLD", 20, Theme.Coral).At(Align.BottomRight, -12, 6));
    }

    private protected static void Line(Box box, Color color, params Vector2[] points) =>
        box.Show(new Polyline { Points = points, Width = LineWidth, Color = color });
}

/// <param name="Path">In screen units from where the finger lands.</param>
public sealed record Swipe(Vector2[] Path, bool Holds = false, bool OnLeftHalf = false) : Gesture
{
    private const float DrawingScale = 0.3f;

    internal override void Draw(Box box)
    {
        // The middle of the path's bounds, not the average of its points, so that bends don't push
        // it off centre. A path from (0, 0) to (0, 200) is drawn from (0, -30) to (0, 30).
        Vector2 middle = (Path.Aggregate(Vector2.Min) + Path.Aggregate(Vector2.Max)) / 2;
        Vector2[] points = [.. Path.Select(point => (point - middle) * DrawingScale)];
        if (OnLeftHalf) box.Show(Ring(120, 4, Theme.Steel).CentredAt(Align.Centre, points[0].X + 8));
        Trace(box, points, Holds);
    }
}

/// <param name="Path">The stick's deflections, 1 at the rim.</param>
public sealed record StickMove(Stick Stick, Vector2[] Path, bool Holds = false) : Gesture
{
    /// <summary>
    /// The disc's radius is 58 + 17 = 75, so a thumb 34 wide just touches the rim at full
    /// deflection.
    /// </summary>
    private const float Reach = 58;

    internal override void Draw(Box box)
    {
        box.Show(Disc(2 * Reach + 34, Theme.Slate));
        box.Show(Ring(2 * Reach + 34, 4, Theme.Steel));
        box.Show(Theme.Heading(Stick == Stick.Left ? "L" : "R", Theme.LabelSize, Theme.Mist).At(Align.TopLeft, 14, -6));
        Trace(box, [.. Path.Select(point => point * Reach)], Holds);
    }
}

/// <param name="Aside">In screen units from the tap.</param>
public sealed record TapThenHold(Vector2 Aside) : Gesture
{
    internal override void Draw(Box box)
    {
        // Each step lies a third of the way out on opposite sides, which keeps the pair centred:
        // an Aside of (100, 0) puts them at -33 and 33.
        Vector2 half = Aside * 0.33f;
        Step("1", -half, Theme.Accent);
        Step("2", half, Theme.Paper);
        HoldMark(box, half);

        void Step(string number, Vector2 at, Color color) =>
            box.Show(Disc(38, color).CentredAt(Align.Centre, at.X, at.Y)).Show(Theme.Label(number, Theme.BodySize, Theme.Ink));
    }
}

/// <summary>
/// An icon takes precedence: the label is drawn only when there is none.
/// </summary>
public sealed record ScreenButton(string Label = "", Texture? Icon = null) : Gesture
{
    internal override void Draw(Box box)
    {
        box.Show(Disc(128, Theme.Slate));
        Image charge = box.Show(Ring(128, 8, Theme.Accent));
        (charge.Fill, charge.FillAmount) = (FillMethod.Radial, 0.7f);
        if (Icon is null) box.Show(Theme.Heading(Label, 34));
        else box.Show(Widgets.Icon(Icon, 64));
    }
}

/// <summary>Shown by its place, since every make of controller labels it differently.</summary>
public sealed record FaceButton(PadButton Button) : Gesture
{
    private static readonly (PadButton Button, float X, float Y)[] Diamond =
        [(PadButton.North, 0, 48), (PadButton.East, 48, 0), (PadButton.South, 0, -48), (PadButton.West, -48, 0)];

    /// <summary>
    /// The four places are drawn in any case, and only the one that matches is lit.
    /// </summary>
    internal override void Draw(Box box)
    {
        foreach ((PadButton button, float x, float y) in Diamond)
            box.Show(Disc(50, button == Button ? Theme.Accent : Theme.Steel).CentredAt(Align.Centre, x, y));
    }
}

public sealed record Triggers : Gesture
{
    internal override void Draw(Box box)
    {
        // Panels 70 wide at 44 either side leave a space of 18 between them.
        foreach ((string name, float x) in ((string, float)[])[("LT", -44), ("RT", 44)])
            box.Show(Panel(70, 96, Theme.Accent).CentredAt(Align.Centre, x))
                .Show(Theme.Heading(name, Theme.LabelSize, Theme.Ink));
    }
}

public sealed record OntoRail : Gesture
{
    internal override void Draw(Box box)
    {
        // The ground is at -56 and the rail's top at -18. The traced hop peaks at 44 and ends
        // level at 8, above the rail.
        Line(box, Theme.Steel, new(-90, -56), new(90, -56));
        Line(box, Theme.Mist, new(-4, -54), new(-4, -18), new(80, -18), new(80, -54));
        Trace(box, [new(-84, -34), new(-66, 8), new(-48, 34), new(-28, 44), new(-8, 34), new(12, 8), new(80, 8)], holds: false);
    }
}

public sealed record OffTheLip : Gesture
{
    internal override void Draw(Box box)
    {
        // The curve of radius 84 runs from (-30, -68) to (54, 16), so the points added before and
        // after it continue it as a flat floor and a level deck. The traced path uses radius 62
        // about the same centre and so keeps 22 away from the surface.
        Line(box, Theme.Mist, [new(-90, -68), .. Transition(radius: 84), new(88, 16)]);
        Trace(box, [new(-86, -46), .. Transition(radius: 62), new(32, 68)], holds: false);
        box.Show(Theme.Heading("POP", 20, Theme.Coral).CentredAt(Align.Centre, -12, 2));
        box.Show(Ring(34, 5, Theme.Coral).CentredAt(Align.Centre, 30, 0));
    }

    /// <summary>
    /// A quarter circle about (-30, 16) in six steps of 15 degrees, from its lowest point to its
    /// rightmost.
    /// </summary>
    private static IEnumerable<Vector2> Transition(float radius) =>
        Enumerable.Range(0, 7).Select(i => new Vector2(-30 + radius * SinDegrees(15 * i), 16 - radius * CosDegrees(15 * i)));
}
