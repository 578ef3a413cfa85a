using Kelvra.Content.Screens;
using Kelvra.Engine.Ui;

namespace Kelvra.Tests;

public class DrawListTests
{
    private readonly World world = new(new WorldOptions());
    private readonly Node canvas;

    public DrawListTests() => canvas = world.Ui.CreateCanvas("Canvas");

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

        Assert.Equal(word * 2, Extent("<size=64>kickflip</size>"));
        Assert.Equal(word * 2, Extent("<size=64f>kickflip</size>"));
        Assert.Equal(word with { Y = 2 * word.Y }, Extent("<size=32>kickflip</size>\nkick"));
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
            float texels = (low.Uv.Y - high.Uv.Y) * list.Batches[0].Texture!.Height;
            Assert.InRange(texels / ((high.Position.Y - low.Position.Y) * pixelsPerUnit), 0.99f, 1.25f);
        }
    }

    [Fact]
    public void Drawing_allocates_nothing_even_while_words_change()
    {
        canvas.Show(Widgets.Ring(100, 8, Color.White));
        Text counter = canvas.Show(new Text { Value = "<size=40>9999</size>" });
        world.Ui.Draw(1);

        long before = GC.GetAllocatedBytesForCurrentThread();
        counter.Set("<size=40>1234</size>");
        world.Ui.Draw(1);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    private Vector2 Extent(string words, float wrapAt = 0) =>
        canvas.Show(new Text { Value = words, Wraps = wrapAt > 0 }.Sized(wrapAt, 0)).Extent;

    /// <summary>How much is covered, counting soft edges by their opacity, and where the middle of that lies.</summary>
    private (float Area, Vector2 Centre) Ink()
    {
        (float total, Vector2 moment) = (0, Vector2.Zero);
        foreach (UiVertex[] corners in world.Ui.Draw(1).Vertices.ToArray().Chunk(3))
        {
            (Vector2 a, Vector2 b, Vector2 c) = (corners[0].Position, corners[1].Position, corners[2].Position);
            float area = Abs(Vector2.Cross(b - a, c - a)) / 2 * corners.Average(corner => corner.Color.W);
            (total, moment) = (total + area, moment + area * (a + b + c) / 3);
        }
        return (total, moment / total);
    }
}
