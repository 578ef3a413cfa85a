/*
 * Checks what the user interface hands over for drawing: shapes, text, and the hints that let
 * covered parts of the screen be skipped or a shade be drawn as a backdrop. A test shows elements
 * on the shared canvas, calls world.Ui.Draw with a number of pixels per unit and examines the
 * returned DrawList. Its vertices form plain triangles, three in a row, which Ink and the cover
 * test take apart. Extent measures text without drawing it.
 */
using Kelvra.Content.Screens;
using Kelvra.Engine.Rendering;
using Kelvra.Engine.Ui;

namespace Kelvra.Tests;

public class DrawListTests
{
    private readonly World world = new(new WorldOptions());
    private readonly Node canvas;

    public DrawListTests() => canvas = world.Ui.CreateCanvas("Canvas");

    /// <summary>
    /// The last three numbers are the expected area and centre. Without a fill method the amount of
    /// 0.25 is ignored, giving 200 * 200. Radial fills run clockwise from the top: starting at 315
    /// the wedge straddles the top, with its centre at 2/3 of 100. The ring's quarter is pi * (100
    /// * 100 - 80 * 80) / 4 = 2827.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.None, 0, 0, 0, 40000, 0, 0)]
    [InlineData(FillMethod.Horizontal, 0, 0, 0, 10000, -75, 0)]
    [InlineData(FillMethod.Radial, 0, 0, 0, 10000, 50, 50)]
    [InlineData(FillMethod.Radial, 315, 0, 0, 10000, 0, 66.7f)]
    [InlineData(FillMethod.Radial, 180, Image.Round, 0, 7854, -42.4f, -42.4f)]
    [InlineData(FillMethod.Radial, 90, Image.Round, 20, 2827, 57.5f, -57.5f)]
    public void A_quarter_fill_covers_the_right_part_of_a_shape(
        FillMethod fill, float start, float radius, float outline, float area, float x, float y)
    {
        canvas.Show(new Image { Fill = fill, FillAmount = 0.25f, FillStart = start, CornerRadius = radius, Outline = outline }
            .Sized(200, 200));

        (float ink, Vector2 centre) = Ink();

        Assert.Equal(area, ink, area * 0.01f);
        Assert.InRange(Vector2.Distance(new Vector2(x, y), centre), 0, 0.5f);
    }

    [Fact]
    public void Text_obeys_size_marks_and_breaks_lines_between_words()
    {
        Vector2 word = Extent("kickflip");

        // Twice the extent at size 64 means that text is 32 high by default.
        Assert.Equal(word * 2, Extent("<size=64>kickflip</size>"));
        Assert.Equal(word * 2, Extent("<size=64f>kickflip</size>"));
        // The second line is shorter, so the first sets the width while the height doubles.
        Assert.Equal(word with { Y = 2 * word.Y }, Extent("<size=32>kickflip</size>\nkick"));
        // Room for 1.9 words is too little for two, so the break falls at the space.
        Assert.Equal(word with { Y = 2 * word.Y }, Extent("kickflip kickflip", wrapAt: word.X * 1.9f));
        Assert.True(Extent("<size=big>").X > word.X, "What is no size mark is shown as it stands.");
    }

    [Fact]
    public void Glyphs_are_painted_about_as_large_as_the_window_shows_them()
    {
        canvas.Show(new Text { Value = "H", FontSize = 30 });
        foreach (float pixelsPerUnit in (float[])[0.5f, 1, 2])
        {
            DrawList list = world.Ui.Draw(pixelsPerUnit);
            (UiVertex low, UiVertex high) = (list.Vertices[0], list.Vertices[1]);
            // The texture's V runs downwards, so the lower vertex has the larger value.
            float texels = (low.Uv.Y - high.Uv.Y) * list.Batches[0].Texture!.Height;
            // Below 1 a glyph would be stretched and look blurred; far above 1 it would waste
            // texture space.
            Assert.InRange(texels / ((high.Position.Y - low.Position.Y) * pixelsPerUnit), 0.99f, 1.25f);
        }
    }

    [Fact]
    public void Drawing_allocates_nothing_even_while_words_change()
    {
        canvas.Show(Widgets.Ring(100, 8, Color.White));
        Text counter = canvas.Show(new Text { Value = "<size=40>9999</size>" });
        // The first drawing may allocate. The text set afterwards shares no digit with this one,
        // so newly needed glyphs are covered by the measurement too.
        world.Ui.Draw(1);

        long before = GC.GetAllocatedBytesForCurrentThread();
        counter.Set("<size=40>1234</size>");
        world.Ui.Draw(1);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    [Theory]
    [InlineData("plain", true)]
    [InlineData("slanted and rounded", true)]
    [InlineData("mirrored", true)]
    [InlineData("clipped", true)]
    [InlineData("see-through", false)]
    [InlineData("fading", false)]
    [InlineData("a ring", false)]
    [InlineData("a picture", false)]
    [InlineData("turned", false)]
    public void Only_an_opaque_upright_panel_hides_the_screen_and_only_where_it_is_drawn_opaque(string panel, bool hides)
    {
        Node parent = canvas;
        // The clip of 150 by 120 lies wholly inside the panel of 300 by 200, so the clip alone
        // decides what can be hidden.
        if (panel == "clipped") parent = canvas.Show(new Box { Clips = true }.Sized(150, 120).CentredAt(Align.Centre, 40, 30)).Node;
        Image image = parent.Show(Widgets.Panel(300, 200, Color.White).CentredAt(Align.Centre));
        switch (panel)
        {
            case "slanted and rounded": (image.Slant, image.CornerRadius) = (0.18f, 40); break;
            case "mirrored": (image.Slant, image.Node.LocalScale) = (0.18f, new Vector3(-1, 1, 1)); break;
            case "see-through": image.Color = Color.White with { A = 0.86f }; break;
            // Even slightly less than full opacity lets the screen show through, so no cover may
            // be reported.
            case "fading": image.Opacity = 0.99f; break;
            case "a ring": image.Outline = 10; break;
            case "a picture": image.Texture = Texture.Shade("Paint", 2, 2, _ => Color.White); break;
            case "turned": image.Node.LocalEuler = new Vector3(0, 0, 5); break;
        }

        DrawList list = world.Ui.Draw(1);
        if (!hides)
        {
            Assert.Empty(list.Covers.ToArray());
            return;
        }

        Rect cover = Assert.Single(list.Covers.ToArray());
        Rect clip = panel == "clipped" ? parent.Get<Box>()!.ScreenArea : new Rect(Vector2.Zero, world.Screen.Size);
        float shown = panel == "clipped" ? 150 * 120 : 300 * 200;
        // A tiny cover would pass the checks below, so it must reach 60 percent of what is shown:
        // 36000 of 60000 for the whole panel.
        Assert.True(cover.Size.X * cover.Size.Y > shown * 0.6f, $"{cover} hides too little to be worth it");
        // Triangles with a corner that is not fully opaque, such as those of soft edges, hide
        // nothing and are left out.
        UiVertex[][] opaque = [.. list.Vertices.ToArray().Chunk(3).Where(corners => corners.All(corner => corner.Color.W >= 1))];
        // Samples 21 by 21 points, the cover's borders included. Each must lie inside the clip and
        // in an opaque triangle, as a cover that reaches too far would leave a hole in the
        // picture.
        for (int i = 0; i <= 20; i++)
            for (int j = 0; j <= 20; j++)
            {
                Vector2 point = cover.At(new Vector2(i, j) / 20);
                Assert.True(clip.Contains(point), $"{point} is outside the clip");
                Assert.Contains(opaque, corners => Within(point, corners[0].Position, corners[1].Position, corners[2].Position));
            }
    }

    [Theory]
    [InlineData("over the whole screen", true)]
    [InlineData("over the whole screen, fading", true)]
    [InlineData("after something else", false)]
    [InlineData("over half of it", false)]
    [InlineData("slanted", false)]
    [InlineData("clipped", false)]
    [InlineData("curving otherwise", false)]
    public void Only_a_shade_over_the_whole_screen_under_all_else_is_a_backdrop(string shade, bool isBackdrop)
    {
        Node parent = canvas;
        if (shade == "clipped")
        {
            parent = canvas.Show(new Box { Clips = true, Stretch = (true, true) }.At(Align.Centre)).Node;
            // The clip shrinks to half the screen each way. The gradient is later scaled by 4, so
            // it would span the screen twice over and fails to be a backdrop only because it is
            // clipped.
            parent.LocalScale = new Vector3(0.5f, 0.5f, 1);
        }
        if (shade == "after something else") canvas.Show(Widgets.Panel(10, 10, Color.White));
        // A backdrop's opacity is held as three coefficients of a quadratic, here 0.1, 0 and 0.8.
        // A square root does not fit that form.
        Func<float, float> opacity = shade == "curving otherwise" ? MathF.Sqrt : down => 0.1f + 0.8f * down * down;
        Gradient gradient = parent.Show(new Gradient { Color = Color.Black, OpacityAt = opacity, Stretch = (true, true) }
            .At(Align.Centre));
        // Shown after the gradient and so drawn over it, which must not stop the gradient from
        // being a backdrop.
        Text words = canvas.Show(new Text { Value = "Press to Start" });
        switch (shade)
        {
            case "over the whole screen, fading": gradient.Opacity = 0.5f; break;
            case "over half of it": gradient.Node.LocalScale = new Vector3(1, 0.5f, 1); break;
            case "slanted": gradient.Slant = 0.1f; break;
            case "clipped": gradient.Node.LocalScale = new Vector3(4, 4, 1); break;
        }

        DrawList list = world.Ui.Draw(1);
        if (!isBackdrop)
        {
            Assert.Null(list.Backdrop);
            return;
        }

        Backdrop backdrop = list.Backdrop!;
        Assert.Equal((1, 0), (backdrop.Top, backdrop.Bottom));
        // A band is two triangles, so six vertices. The count tells how much of the list the
        // backdrop stands for.
        Assert.Equal(Gradient.Bands * 6, backdrop.Vertices);
        Assert.True(Vector3.Distance(new Vector3(0.1f, 0, 0.8f), backdrop.Opacity) < 1e-5f, $"{backdrop.Opacity}");
        // Fading scales the colour's alpha and leaves the opacity curve as it was.
        Assert.Equal(shade.EndsWith("fading") ? 0.5f : 1, backdrop.Color.W, 0.001f);
        Assert.True(list.Vertices.Length > backdrop.Vertices, $"{words.Value} is drawn over it");
    }

    private static bool Within(Vector2 point, Vector2 a, Vector2 b, Vector2 c)
    {
        // The three cross products tell on which side of each edge the point lies. It is inside
        // when they agree in sign, and accepting both signs allows for mirrored panels, whose
        // corners run the other way round.
        float ab = Vector2.Cross(b - a, point - a), bc = Vector2.Cross(c - b, point - b), ca = Vector2.Cross(a - c, point - c);
        // Lets points on an edge shared by two triangles count despite rounding.
        const float onTheEdge = 1e-3f;
        return (ab >= -onTheEdge && bc >= -onTheEdge && ca >= -onTheEdge) || (ab <= onTheEdge && bc <= onTheEdge && ca <= onTheEdge);
    }

    /// <summary>
    /// A width of 0 means no wrapping.
    /// </summary>
    private Vector2 Extent(string words, float wrapAt = 0) =>
        canvas.Show(new Text { Value = words, Wraps = wrapAt > 0 }.Sized(wrapAt, 0)).Extent;

    /// <summary>How much is covered, counting soft edges by their opacity, and where the middle of that lies.</summary>
    private (float Area, Vector2 Centre) Ink()
    {
        (float total, Vector2 moment) = (0, Vector2.Zero);
        // Triangles are added up one by one, so where two overlap the area counts twice.
        foreach (UiVertex[] corners in world.Ui.Draw(1).Vertices.ToArray().Chunk(3))
        {
            (Vector2 a, Vector2 b, Vector2 c) = (corners[0].Position, corners[1].Position, corners[2].Position);
            // A soft triangle with alphas 1, 1 and 0 counts for two thirds of its area. Abs makes
            // the direction of its corners irrelevant.
            float area = Abs(Vector2.Cross(b - a, c - a)) / 2 * corners.Average(corner => corner.Color.W);
            (total, moment) = (total + area, moment + area * (a + b + c) / 3);
        }
        // Weighting each triangle's centre by its area gives the common centre. Something must
        // have been drawn, or the total is zero.
        return (total, moment / total);
    }
}
