/*
 * Checks which box gets a finger's touch, and what buttons, sliders and scrolling pages make of
 * it, by sending input straight into a World. xUnit builds the class anew for each test case, so
 * world, canvas and log start fresh. Finger input goes in first, a Tick follows, and results are
 * read after it. Listener components on different nodes write to the one heard list, so its order
 * is the order of callbacks across them.
 */
using Kelvra.Content.Screens;
using Kelvra.Engine.Ui;

namespace Kelvra.Tests;

public class PointerTests
{
    private readonly World world = new(new WorldOptions());
    private readonly List<string> heard = [];
    private readonly Node canvas;

    public PointerTests() => canvas = world.Ui.CreateCanvas("Canvas");

    [Fact]
    public void Each_finger_stays_with_the_topmost_box_it_landed_on_until_that_is_hidden()
    {
        Listen("pad", new Box().Sized(1920, 1080).At(Align.Centre));
        // Shown after the pad, the stick lies on top, and scaled by 4 its 100 units cover 400 from
        // the corner: (390, 390) hits it while (410, 390) lands on the pad.
        Node stick = Listen("stick", new Box().Sized(100, 100).At(Align.BottomLeft));
        stick.LocalScale = new Vector3(4, 4, 0);

        world.Input.FingerDown(1, new Vector2(390, 390));
        world.Input.FingerDown(2, new Vector2(410, 390));
        // The fingers now trade places, yet each drag still goes to the box its finger landed on.
        world.Input.FingerMove(1, new Vector2(1500, 500));
        world.Input.FingerMove(2, new Vector2(10, 10));
        world.Tick();
        stick.Active = false;
        // Finger 1 has lost its box, so nobody hears this move, while finger 3 reaches the pad
        // where the stick used to cover it.
        world.Input.FingerMove(1, new Vector2(1600, 500));
        world.Input.FingerDown(3, new Vector2(10, 10));
        world.Tick();

        // Back again, the stick hears nothing more of the finger that it let go, and takes the next one.
        stick.Active = true;
        world.Input.FingerMove(1, new Vector2(100, 100));
        world.Input.FingerUp(1);
        world.Input.FingerDown(4, new Vector2(10, 10));
        world.Tick();

        Assert.Equal(["stick down", "pad down", "stick drag", "pad drag", "stick cancel", "pad down", "stick down"], heard);
    }

    [Theory]
    [InlineData(40, 1)]
    [InlineData(60, 0)]
    public void A_button_clicks_only_when_the_finger_lifts_on_it(float slide, int clicks)
    {
        canvas.Show(new Box().At(Align.Centre)).Node.Add<Button>().Clicked += () => heard.Add("click");
        Drag(new Vector2(960, 540), new Vector2(slide, 0));
        Assert.Equal(clicks, heard.Count);
    }

    [Theory]
    [InlineData(0, 0, 0.5f, false)]
    [InlineData(100, 20, 0.75f, false)]
    [InlineData(900, 0, 1, false)]
    [InlineData(20, 100, 0, true)]
    public void A_slider_on_a_page_takes_taps_and_sideways_drags_and_leaves_the_rest_to_the_page(
        float x, float y, float value, bool scrolls)
    {
        // The finger starts on the middle of the slider, at 0.5 of its 400 units, so 100 to the
        // right adds 0.25 and 900 is held at 1. A drag of 100 up and 20 sideways scrolls the page
        // and leaves the value at 0.
        ScrollView page = Page();
        Slider slider = page.Content.Show(new Box().Sized(400, 60).CentredAt(Align.Top, 0, -200)).Node.Add<Slider>();

        Drag(new Vector2(960, 540), new Vector2(x, y));

        Assert.Equal(value, slider.Value, 0.001f);
        Assert.Equal(scrolls, page.Offset > 90);
    }

    [Fact]
    public void A_page_comes_to_rest_within_its_ends_and_hides_what_lies_outside_from_fingers()
    {
        ScrollView page = Page();
        Node last = page.Content.Show(new Box().At(Align.Bottom)).Node;
        last.Add<Button>();
        Assert.Null(world.Ui.TargetAt(last.Position.XY + Vector2.UnitY));

        // Content 900 high in a view of 400 leaves 500 to scroll, so a wheel of 5000 either way
        // must settle at 500 or at 0.
        foreach ((float wheel, float rest) in ((float, float)[])[(5000, 500), (-5000, 0)])
        {
            Assert.True(world.Ui.Scroll(wheel));
            for (int i = 0; i < 120; i++) world.Tick();
            Assert.Equal(rest, page.Offset, 0.5f);
            Assert.Equal(rest > 0, world.Ui.TargetAt(last.Position.XY + Vector2.UnitY) == last);
        }
    }

    private ScrollView Page()
    {
        Box view = canvas.Show(new Box { Clips = true }.Sized(600, 400).At(Align.Centre));
        return view.Node.Add(new ScrollView { Content = view.Show(new Box().Sized(600, 900).At(Align.Top)) });
    }

    private void Drag(Vector2 from, Vector2 by)
    {
        // The whole gesture goes in before the one Tick, so a widget gets down, move and up within
        // a single tick.
        world.Input.FingerDown(1, from);
        world.Input.FingerMove(1, from + by);
        world.Input.FingerUp(1);
        world.Tick();
    }

    private Node Listen(string name, Box box) => canvas.Show(box, name).Node.Add(new Listener(heard)).Node;

    private sealed class Listener(List<string> heard) : Component, IPointerHandler
    {
        public void OnPointerDown(Vector2 position) => heard.Add($"{Node.Name} down");

        public void OnDrag(Vector2 position) => heard.Add($"{Node.Name} drag");

        public void OnPointerUp(Vector2 position) => heard.Add($"{Node.Name} up");

        public void OnPointerCancel() => heard.Add($"{Node.Name} cancel");
    }
}
