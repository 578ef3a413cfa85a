/*
 * Draws small scenes to a picture off screen and checks the colours of single pixels, so that
 * shadows, lamps, rain, lenses and the interface are tested by what they look like. The
 * constructor lays the ground and hangs the camera over it; a test then adds things with Slab,
 * lets the world tick with Wait, and reads spots with GroundAt, or many from one picture with
 * GroundIn. Ticking and drawing are separate steps, and several tests depend on drawing twice with
 * no tick between. The world and the screen are shared by a test's helpers, and Dispose frees the
 * screen.
 */
using Kelvra.Content.Screens;
using Kelvra.Desktop;
using Kelvra.Engine.Rendering;
using Kelvra.Engine.Ui;
using SkiaSharp;

namespace Kelvra.Tests;

/// <summary>A grey yard seen from straight above, ten pixels to the metre, with the sun off to the +x side.</summary>
[Collection(nameof(NeedsGraphics))]
public sealed class RendererTests : IDisposable
{
    private const int Pixels = 200;

    private static readonly Color Red = new(1, 0, 0);

    private readonly Offscreen screen = new() { Size = (Pixels, Pixels) };
    private readonly World world = new(new WorldOptions());

    public RendererTests()
    {
        // From 10 m up, a 90 degree view takes in 10 m of ground to each side, so 20 m fall on 200
        // pixels: ten to the metre.
        world.Screen.Fit(Pixels, Pixels);
        (world.View.Position, world.View.Rotation, world.View.FieldOfView) = (new(0, 10, 0), Quaternion.Euler(90, 0, 0), 90);
        // Slabs are 0.2 m thick, so a centre at -0.1 puts the top of the ground at exactly 0.
        Slab(new(0, -0.1f, 0), size: 100, Color.Grey(0.6f));
    }

    public void Dispose() => screen.Dispose();

    /// <summary>
    /// The cases vary the scale of the scene, its smoothing and the size of the shadow map, from
    /// coarse to fine; the same bounds must hold for all three.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 1, 256)]
    [InlineData(0.8f, 2, 2048)]
    [InlineData(1, 4, 2048)]
    public void A_slab_shows_in_its_place_and_its_shadow_goes_with_it(float scale, int samples, int shadowMap)
    {
        (world.Graphics.RenderScale, world.Graphics.Samples, world.Graphics.ShadowMapSize) = (scale, samples, shadowMap);
        Node slab = Slab(new(3, 3, 3), size: 2, Red).Node;
        // Green serves as the measure of brightness: the grey ground has plenty and a red slab
        // almost none. This spot is clear of both the slab and its shadow.
        float sunlit = GroundAt(-4, -4).Y;
        Assert.InRange(sunlit, 0.55f, 0.68f);
        // Things above the ground look farther out than they are: a centre at 3 m, seen from 7 m
        // above it, covers the ground at 3 * 10 / 7, about 4.3.
        Assert.True(GroundAt(4.3f, 4.3f) is { X: > 0.8f, Y: < 0.1f });
        Assert.True(GroundAt(1, 3).Y < sunlit * 0.75f);

        slab.Position = new(3, 3, -3);
        // Looked at twice: one tick after the move, and again after 120 more in which the slab has
        // stood still. Both times the old spot must be as bright as before and the new one dark.
        foreach (int ticks in new[] { 1, 120 })
        {
            Wait(ticks);
            Assert.Equal(sunlit, GroundAt(1, 3).Y, 0.02f);
            Assert.True(GroundAt(1, -3).Y < sunlit * 0.75f);
        }

        // On the move it is in the map of what moves, which forgets where it stood a picture ago.
        slab.Position = new(-2, 3, -3);
        Wait(1);
        Assert.True(GroundAt(-4, -3).Y < sunlit * 0.75f);
        slab.Position = new(-2, 3, 3);
        Wait(1);
        Assert.Equal(sunlit, GroundAt(-4, -3).Y, 0.02f);
        Assert.True(GroundAt(-4, 3).Y < sunlit * 0.75f);
    }

    /// <summary>
    /// Flies over a strip of slabs and keeps some of the pictures, then draws the same views again
    /// with a fresh shadow map and counts the pixels that differ. The parameter is how far the sun
    /// turns in a tick, in degrees: 0 for a still sun, or 0.004, which adds up to about 0.64 over
    /// the flight.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(0.004f)]
    public void Shadows_of_still_things_stay_as_they_were_drawn_whole_while_the_wide_map_scrolls_and_follows_the_sun(
        float sunDegreesATick)
    {
        Node sun = world.CreateNode("Sun");
        sun.Add<Sunlight>();
        sun.Rotation = Quaternion.Euler(80, 0, 0);

        // Far from the world's middle, where turning the light moves the grid it is drawn on the most.
        Vector3 yard = new(150, 0, 150);
        Slab(yard + new Vector3(0, -0.1f, 0), size: 100, Color.Grey(0.6f));
        // Lays 19 rows of five slabs along the diagonal that the camera follows, so there are
        // shadows below it the whole way.
        for (int x = -36; x <= 36; x += 4)
            for (int z = x - 8; z <= x + 8; z += 4) Slab(yard + new Vector3(x, 3, z), size: 2, Red);
        world.View.Position = yard + new Vector3(-32, 10, -32);
        Wait(120);
        // This spot lies 17 m off the diagonal, beyond the strip of slabs, so it gives the
        // brightness of open ground.
        float sunlit = GroundAt(8.5f, -8.5f).Y;
        Assert.InRange(sunlit, 0.5f, 0.7f);

        // Across the yard on a slant, which scrolls the map both ways many times, wraps it round and brings what were its
        // far edges into view; a picture every tick, as the sun creeps on by a step every few.
        List<(Vector3 From, Quaternion Sun, SKBitmap Picture)> seen = [];
        for (int tick = 0; tick < 160; tick++)
        {
            // 160 steps of 0.4 m take the view 64 m along each axis, from -32 to +32 about the
            // yard's middle.
            world.View.Position += new Vector3(0.4f, 0, 0.4f);
            sun.Rotation = Quaternion.Euler(80 + tick * sunDegreesATick, 0, 0);
            Wait(1);
            SKBitmap picture = screen.Capture(world);
            // Every tick is drawn, as the kept map is carried on from picture to picture, but only
            // every eighth picture is held for comparing, 20 in all.
            if (tick % 8 == 0) seen.Add((world.View.Position, sun.Rotation, picture));
            else picture.Dispose();
        }

        // Against the same views with a wide map drawn whole: another size of map, then this one again, makes it anew.
        // Drawn over several pictures, the map for a sun step lags the sun by those pictures, a shift too small to see.
        foreach ((Vector3 from, Quaternion sunThen, SKBitmap picture) in seen)
        {
            (world.View.Position, sun.Rotation) = (from, sunThen);
            world.Graphics.ShadowMapSize = 1024;
            screen.Draw(world);
            world.Graphics.ShadowMapSize = 2048;
            using SKBitmap truth = screen.Capture(world);
            int shaded = 0, differing = 0, farOff = 0;
            // Every second pixel both ways makes 10,000 to compare, so a limit of 300 is 3 percent
            // and one of 10 is a tenth of a percent.
            for (int y = 0; y < Pixels; y += 2)
                for (int x = 0; x < Pixels; x += 2)
                {
                    (SKColor kept, SKColor drawnWhole) = (picture.GetPixel(x, y), truth.GetPixel(x, y));
                    // Out of 255, a difference of 10 counts as differing only, and one of 25 as
                    // far off too.
                    int difference = Math.Abs(kept.Green - drawnWhole.Green);
                    (differing, farOff) = (differing + (difference > 3 ? 1 : 0), farOff + (difference > 20 ? 1 : 0));
                    // Red below 200 leaves out the tops of the slabs, and green below three
                    // quarters of open ground marks a shadow. The count proves that there were
                    // shadows to compare, as two empty pictures would agree as well.
                    if (kept.Red < 200 && kept.Green < sunlit * 255 * 0.75f) shaded++;
                }

            // A sun that creeps on moves shadows' soft edges by a fraction of a texel between its steps; a still one leaves
            // only the odd pixel to rounding this far out.
            Assert.InRange(differing, 0, sunDegreesATick > 0 ? 300 : 10);
            Assert.InRange(farOff, 0, sunDegreesATick > 0 ? 20 : 0);
            Assert.InRange(shaded, 200, 4000);
            picture.Dispose();
        }
    }

    [Fact]
    public void A_wide_map_drawn_for_a_sun_step_over_several_pictures_shadows_where_the_view_has_jumped_to_meanwhile()
    {
        Node sun = world.CreateNode("Sun");
        sun.Add<Sunlight>();
        sun.Rotation = Quaternion.Euler(80, 0, 0);

        // A second yard, near enough that the map in use scrolls there, too far for one drawn here to reach it.
        Vector3 yard = new(100, 0, 0);
        Slab(yard + new Vector3(0, -0.1f, 0), size: 100, Color.Grey(0.6f));
        for (int x = -8; x <= 8; x += 4) Slab(yard + new Vector3(x, 3, x), size: 2, Red);
        Wait(120);
        screen.Draw(world);

        // The sun creeps on a step, so the next map is begun here; then the rider is put back at a spot over there.
        sun.Rotation = Quaternion.Euler(80.1f, 0, 0);
        // This draw must come between the sun's step and the jump, so that the new map is begun
        // for the old place.
        screen.Draw(world);
        world.View.Position = yard + new Vector3(0, 10, 0);
        List<SKBitmap> seen = [];
        // Twelve pictures with no tick between them: sun, view and slabs stay the same, so a
        // single true picture serves for them all, whichever map each was drawn with.
        for (int picture = 0; picture < 12; picture++) seen.Add(screen.Capture(world));

        world.Graphics.ShadowMapSize = 1024;
        screen.Draw(world);
        world.Graphics.ShadowMapSize = 2048;
        using SKBitmap truth = screen.Capture(world);
        foreach ((SKBitmap picture, int i) in seen.Select((picture, i) => (picture, i)))
        {
            int farOff = 0;
            for (int y = 0; y < Pixels; y += 2)
                for (int x = 0; x < Pixels; x += 2)
                    farOff += Math.Abs(picture.GetPixel(x, y).Green - truth.GetPixel(x, y).Green) > 20 ? 1 : 0;
            Assert.True(farOff == 0, $"picture {i} after the jump: {farOff} pixels far off those of a map drawn whole");
            picture.Dispose();
        }
    }

    /// <summary>
    /// The glowing slab is at x = 5 and the lamp 3 m above x = -5. By day the lamp must add nothing
    /// to the ground below it.
    /// </summary>
    [Fact]
    public void Night_is_dark_but_light_enough_to_skate_and_lamps_shine_and_light_the_ground()
    {
        Slab(new(5, 0, 0), size: 2, Color.Grey(0.6f)).Materials = [new Material("Lamp") { NightGlow = 1 }];
        world.CreateNode("Lamplight").Add(new PointLight { Reach = 6 }).Node.Position = new(-5, 3, 0);
        float day = GroundAt(0, 0).Y;
        Assert.Equal(day, GroundAt(-5, 0).Y, 0.02f);

        world.Scenery.Sky.Blend = 1;
        float night = GroundAt(0, 0).Y;
        Assert.InRange(night, day * 0.2f, day * 0.5f);
        Assert.True(GroundAt(5, 0).Y > day * 1.1f);
        Assert.True(GroundAt(-5, 0).Y > night * 2);
        // From the lamp to this spot is the root of 3 * 3 + 7 * 7, about 7.6 m, which is beyond
        // its reach of 6.
        Assert.Equal(night, GroundAt(-5, 7).Y, 0.02f);
    }

    [Fact]
    public void Of_many_lamps_in_sight_the_nearest_light_the_picture()
    {
        world.Scenery.Sky.Blend = 1;
        float dark = GroundAt(0, 0).Y;
        foreach (int i in Enumerable.Range(0, 12))
            world.CreateNode("Lamplight").Add(new PointLight { Reach = 2 }).Node.Position = new(-9 + i * 1.6f, 1, 0);

        // The lamps hang 1.6 m apart from x = -9 to 8.6, 1 m above the ground. These three are the
        // sixth to the eighth, close to the middle of the view.
        Assert.All([-1, 0.6f, 2.2f], x => Assert.True(GroundAt(x, 0).Y > dark * 2));
        // The first and the last lamp hang right above these spots, yet the ground is as dark as
        // with none: they are the farthest and are left out.
        Assert.All([-9, 8.6f], x => Assert.Equal(dark, GroundAt(x, 0).Y, 0.02f));
    }

    [Fact]
    public void Rain_darkens_the_ground_and_leaves_puddles()
    {
        float dry = GroundAt(-4, -4).Y;
        world.CreateNode("Rain").Add<Rain>();
        Wait(150);

        // Puddles lie a few metres apart, so the spots cover the picture; where one begins the ground steps from one spot to
        // the next, as light alone, shining or not, never does over two metres.
        using SKBitmap picture = screen.Capture(world);
        // Nine rows of nine spots, 2 m apart, from (-8, -8) to (8, 8); i % 9 gives the column and
        // i / 9 the row.
        float[] wet = [.. Enumerable.Range(0, 81).Select(i => GroundIn(picture, -8 + i % 9 * 2, -8 + i / 9 * 2).Y)];
        Assert.All(wet, spot => Assert.True(spot < dry * 0.8f));
        // The last spot of a row is skipped, as the next in the array begins another row 16 m away
        // and is no neighbour.
        float steepest = Enumerable.Range(0, 80).Where(i => i % 9 != 8).Max(i => Abs(wet[i + 1] - wet[i]));
        Assert.True(steepest > 0.05f, $"the wet ground changes by at most {steepest} from one spot to the next");
    }

    [Fact]
    public void Raindrops_streak_over_the_whole_view_and_only_in_the_rain()
    {
        // Looking level at a black wall, which only the drops can light up above the ground's horizon.
        (world.View.Position, world.View.Rotation) = (new(0, 1.5f, 0), Quaternion.Identity);
        // Turned upright, 30 m wide and 8 m off, the wall more than fills a view that takes in 16
        // m at that distance.
        Slab(new(0, 1.5f, 8), size: 30, Color.Black).Node.Rotation = Quaternion.Euler(90, 0, 0);
        // The dry count must be zero, or light from something else would pass for rain afterwards.
        int[] dry = StreakPixelsByThird();
        Assert.All(dry, pixels => Assert.Equal(0, pixels));

        world.CreateNode("Rain").Add<Rain>();
        Wait(150);
        int[] wet = StreakPixelsByThird();
        Assert.All(wet, pixels => Assert.True(pixels > 20, $"streaks in thirds of the view: {string.Join(", ", wet)}"));
    }

    /// <summary>
    /// Counts the lit pixels in the left, middle and right third of the picture. Only the top 80
    /// rows are looked at, well above the horizon at row 100. Whole number division sorts the
    /// columns: 66 * 3 / 200 is 0 and 67 * 3 / 200 is 1.
    /// </summary>
    private int[] StreakPixelsByThird()
    {
        using SKBitmap picture = screen.Capture(world);
        var thirds = new int[3];
        for (int y = 0; y < Pixels * 2 / 5; y++)
            for (int x = 0; x < Pixels; x++)
                if (picture.GetPixel(x, y) is { Red: > 12 } or { Blue: > 12 }) thirds[x * 3 / Pixels]++;
        return thirds;
    }

    [Fact]
    public void A_skinned_mesh_goes_where_its_bones_do()
    {
        MeshRenderer rigid = Slab(new(0, 0.1f, 0), size: 1, Red);
        // The rigid slab only lends its node and material; shown, it would cover the middle, where
        // the ground must be seen.
        rigid.Enabled = false;
        var builder = new MeshBuilder(rigid.Materials[0]) { Tint = Red };
        builder.Box(Vector3.Zero, new(1, 0.2f, 1));
        // A box has four corners on each of six faces, so 24 sets of weights. A quarter on the
        // bone at 0 and three quarters on the one at 8 put the mesh at x = 6.
        Mesh mesh = builder.Build("Limb", [.. Enumerable.Repeat(new BoneWeights(0, 1, 0, 0, new(0.25f, 0.75f, 0, 0)), 24)]).Mesh;
        Node moved = rigid.Node.CreateChild("Moved", new(8, 0, 0));
        rigid.Node.Add(new SkinnedMeshRenderer
        {
            Mesh = mesh,
            Materials = rigid.Materials,
            Bones = [rigid.Node, moved],
            InverseBindPoses = [Matrix4x4.Identity, Matrix4x4.Identity],
        });

        Assert.True(GroundAt(6, 0).Y < 0.1f && GroundAt(0, 0).Y > 0.5f);
    }

    [Fact]
    public void Glass_and_decals_tint_what_is_under_them_and_the_interface_lies_on_top()
    {
        Slab(new(-5, 0.1f, 0), size: 2, Red with { A = 0.5f }).Materials = [new("Glass") { Blending = Blending.Transparent }];
        Node mark = world.CreateNode("Mark");
        mark.SetPose(new(5, 0, 0), Quaternion.Euler(90, 0, 0));
        mark.Add(new Decal { Texture = Texture.Shade("Paint", 2, 2, _ => Red), Size = new(2) });
        world.Ui.CreateCanvas("Canvas").CreateChild("Panel", new(540, 900, 0)).Add(new Image { Size = new(200), Color = Red });

        // Half of the ground's green, about 0.6, comes through the half clear red, which has none
        // of its own: about 0.3.
        Assert.InRange(GroundAt(-5, 0).Y, 0.25f, 0.36f);
        // The decal is 2 m wide about x = 5, so it ends at 6, and 6.5 must still be plain ground.
        Assert.True(GroundAt(5, 0).Y < 0.1f && GroundAt(6.5f, 0).Y > 0.5f);
        // The panel must come out as exactly its own colour, with no light or shade from the
        // scene.
        Assert.Equal(Red.Rgb, GroundAt(0, 7));
    }

    [Theory]
    [InlineData(0.3f, 1)]
    [InlineData(0.8f, 2)]
    [InlineData(1, 4)]
    public void An_opaque_panel_leaves_the_picture_around_it_as_it_was_to_the_pixel(float scale, int samples)
    {
        // Mid's smaller scene is smoothed on its way to the screen, which reads a little past each pixel.
        (world.Graphics.RenderScale, world.Graphics.Samples) = (scale, samples);
        Slab(new(2, 0.1f, 1), size: 5, Red);
        Slab(new(-3, 0.3f, -2), size: 4, new Color(0, 0, 1));
        world.CreateNode("Rain").Add<Rain>();
        Image panel = world.Ui.CreateCanvas("Canvas").CreateChild("Panel", new(560, 500, 0))
            .Add(new Image { Size = new(520, 380), Color = Color.Grey(0.1f) });
        Wait(30);

        using SKBitmap hiding = screen.Capture(world);
        // At 0.999 the panel is no longer opaque, so nothing behind it may be skipped, and this
        // picture is the measure for the other. There is no tick between them, so the rain stands
        // still.
        panel.Color = Color.Grey(0.1f) with { A = 0.999f };
        using SKBitmap showing = screen.Capture(world);

        // Its edge is soft over a pixel.
        Rect drawn = panel.ScreenArea;
        float pixels = Pixels / world.Screen.Size.Y;
        int left = (int)(drawn.Min.X * pixels) - 1, right = (int)(drawn.Max.X * pixels) + 1;
        // The interface counts y from the bottom and the picture from the top, so the panel's
        // highest y gives its first row.
        int top = (int)(Pixels - drawn.Max.Y * pixels) - 1, bottom = (int)(Pixels - drawn.Min.Y * pixels) + 1;
        for (int y = 0; y < Pixels; y++)
            for (int x = 0; x < Pixels; x++)
                if (x < left || x > right || y < top || y > bottom)
                    Assert.True(hiding.GetPixel(x, y) == showing.GetPixel(x, y), $"({x}, {y}) changed beside the panel");
        // A grey of 0.1 is 25.5 out of 255, which may round either way.
        Assert.True(hiding.GetPixel(Pixels / 2, Pixels / 2) is { Red: 25 or 26, Green: 25 or 26, Blue: 25 or 26 });
    }

    [Theory]
    [InlineData(0.3f, 1)]
    [InlineData(0.8f, 2)]
    [InlineData(1, 4)]
    public void A_shade_under_all_of_the_interface_looks_the_same_laid_over_the_picture_as_drawn_in_triangles(
        float scale, int samples)
    {
        (world.Graphics.RenderScale, world.Graphics.Samples) = (scale, samples);
        Slab(new(2, 0.1f, 1), size: 5, Red);
        Slab(new(-3, 0.3f, -2), size: 4, new Color(0, 0, 1));
        // Something drawn under the shade, in a corner, keeps it from being the backdrop.
        Image speck = world.Ui.CreateCanvas("Under").CreateChild("Speck", new(20, 20, 0))
            .Add(new Image { Size = new(20), Color = Color.White });
        Node page = world.Ui.CreateCanvas("Page");
        page.Show(new Gradient
        {
            Color = new Color(0.1f, 0.1f, 0.3f) with { A = 0.7f },
            OpacityAt = down => 0.1f + 0.8f * down * down,
            Stretch = (true, true),
        }.At(Align.Centre));
        page.CreateChild("Panel", new(560, 500, 0)).Add(new Image { Size = new(520, 380), Color = Color.Grey(0.1f) });
        Wait(30);
        float pixelsPerUnit = Pixels / world.Screen.Size.Y;

        using SKBitmap triangles = screen.Capture(world);
        // Makes sure that the two pictures really are drawn in the two ways, with no backdrop here
        // and one once the speck is gone; otherwise the comparison would prove nothing.
        Assert.Null(world.Ui.Draw(pixelsPerUnit).Backdrop);
        speck.Enabled = false;
        using SKBitmap laidOver = screen.Capture(world);
        Assert.NotNull(world.Ui.Draw(pixelsPerUnit).Backdrop);
        page.Active = false;
        using SKBitmap plain = screen.Capture(world);

        // The interface blends in eight bits, over a picture rounded to them, where the finishing pass works unrounded.
        const int BlendedInEightBits = 2;
        int speckTop = Pixels - (int)(40 * pixelsPerUnit) - 2;
        for (int y = 0; y < Pixels; y++)
            for (int x = 0; x < Pixels; x++)
            {
                // The speck is in only one of the pictures, so its corner is left out, with two
                // pixels to spare.
                if (y > speckTop && x < 40 * pixelsPerUnit + 2) continue;
                (SKColor a, SKColor b) = (triangles.GetPixel(x, y), laidOver.GetPixel(x, y));
                int most = Math.Max(Math.Abs(a.Red - b.Red), Math.Max(Math.Abs(a.Green - b.Green), Math.Abs(a.Blue - b.Blue)));
                Assert.True(most <= BlendedInEightBits, $"({x}, {y}) is {b} laid over, {a} in triangles");
            }
        // It darkens more towards the bottom.
        Assert.True(Darkening(10) < Darkening(Pixels - 50) - 0.2f);

        // The share of light that the shade takes away: a green of 60 where the bare scene has 120
        // gives 0.5.
        float Darkening(int y) => 1 - (float)laidOver.GetPixel(Pixels / 2, y).Green / plain.GetPixel(Pixels / 2, y).Green;
    }

    [Fact]
    public void The_lens_blurs_what_is_behind_the_subject_and_the_fish_eye_draws_the_edges_in()
    {
        // This slab begins at x = -11, out of a view that ends at -10, so it can be seen only once
        // the lens draws the edges in.
        Slab(new(-12, 0, 0), size: 2, Red);
        Slab(new(3, 0, 0), size: 2, Red);
        PostEffects effects = world.CreateNode("Effects").Add(new PostEffects { Enabled = false, BlurRadius = 4 });
        // The near slab begins at x = 2, so 2.2 is two pixels inside its edge: pure red while
        // sharp, and mixed with the ground's green once blurred.
        Assert.True(GroundAt(2.2f, 0).Y < 0.02f && GroundAt(-9, 0).Y > 0.5f);

        effects.DepthOfField = true;
        Assert.True(GroundAt(2.2f, 0).Y > 0.05f);

        (effects.DepthOfField, effects.LensDistortion) = (false, true);
        Assert.True(GroundAt(-8.8f, 0) is { X: > 0.8f, Y: < 0.1f });
    }

    [Fact]
    public void What_a_level_sent_to_the_graphics_card_goes_with_it()
    {
        List<int> held = [];
        for (int visit = 0; visit < 4; visit++)
        {
            world.LoadLevel("Again");
            Wait(1);
            Slab(default, size: 2, Red).Materials = [new("Painted") { Texture = Texture.Shade("Paint", 2, 2, _ => Red) }];
            screen.Draw(world);
            held.Add(screen.GraphicsObjects);
        }
        // One object left behind on each visit would make four different counts; only equal ones
        // leave a single number.
        Assert.Single(held.Distinct());
    }

    [Theory]
    [InlineData(0.8f, 2)]
    [InlineData(1, 4)]
    public void After_letting_go_of_a_level_and_its_shaders_the_same_things_draw_the_same_picture(float scale, int samples)
    {
        (world.Graphics.RenderScale, world.Graphics.Samples) = (scale, samples);
        Slab(new(2, 2, 1), size: 3, Red).Materials = [new("Painted") { Texture = Texture.Shade("Paint", 2, 2, _ => Red) }];
        Slab(new(-3, 0.3f, -2), size: 4, new Color(0, 0, 1, 0.5f)).Materials = [new("Glass") { Blending = Blending.Transparent }];
        world.CreateNode("Rain").Add<Rain>();
        world.Ui.CreateCanvas("Canvas").CreateChild("Panel", new(540, 900, 0)).Add(new Image { Size = new(200), Color = Red });
        Wait(3);

        using SKBitmap before = screen.Capture(world);
        // The world is neither changed nor ticked in between, so the second picture must be built
        // again from the same things, and any difference comes from what was let go.
        screen.LetGoOfLevel();
        using SKBitmap after = screen.Capture(world);

        for (int y = 0; y < Pixels; y++)
            for (int x = 0; x < Pixels; x++)
                Assert.True(before.GetPixel(x, y) == after.GetPixel(x, y), $"({x}, {y}) changed");
    }

    /// <summary>
    /// The slabs' centre is 10 m below the camera: nearer than 40, so all red; midway between 9.4
    /// and 10.6, so some of each; beyond 2, so all blue.
    /// </summary>
    [Theory]
    [InlineData(40, 50, 1, 0)]
    [InlineData(9.4f, 10.6f, 0.25f, 0.25f)]
    [InlineData(1, 2, 0, 1)]
    public void A_thing_gives_way_to_its_stand_in_pixel_by_pixel_and_each_pixel_shows_one_of_them(
        float from, float to, float leastRed, float leastBlue)
    {
        // A pixel for each pixel, and no smoothing, so that each shows what was drawn there alone.
        (world.Graphics.RenderScale, world.Graphics.Samples) = (1, 1);
        var fade = new DistanceFade(from, to);
        Slab(new(0, 0, 0), size: 8, Red).Fade = fade;
        Slab(new(0, 0, 0), size: 8, new Color(0, 0, 1)).Fade = fade with { FadesIn = true };

        using SKBitmap picture = screen.Capture(world);
        Vector3[] slab = [.. Enumerable.Range(0, 400).Select(i => GroundIn(picture, -3.5f + i % 20 * 0.35f, -3.5f + i / 20 * 0.35f))];
        // Neither slab has any green, so a pixel where both gave way would show the grey ground
        // and fail here.
        Assert.All(slab, pixel => Assert.True(pixel.Y < 0.1f, $"{pixel} shows the ground or a blend"));
        float red = slab.Count(pixel => pixel.X > 0.5f && pixel.Z < 0.1f) / 400f, blue = slab.Count(pixel => pixel.Z > 0.5f && pixel.X < 0.1f) / 400f;
        Assert.Equal(1, red + blue, 0.01f);
        Assert.True(red >= leastRed && blue >= leastBlue, $"red {red}, blue {blue}");
    }

    /// <summary>
    /// Makes a flat square 0.2 m thick, coloured by the mesh's tint. It has a material and a node
    /// of its own, so a caller can change either through the renderer returned and leave the other
    /// slabs as they are.
    /// </summary>
    private MeshRenderer Slab(Vector3 center, float size, Color color)
    {
        var builder = new MeshBuilder(new Material("Plain")) { Tint = color };
        builder.Box(Vector3.Zero, new(size, 0.2f, size));
        MeshRenderer slab = builder.Build("Slab").ShowOn(world.CreateNode("Slab"));
        slab.Node.Position = center;
        return slab;
    }

    private void Wait(int ticks)
    {
        for (int i = 0; i < ticks; i++) world.Tick();
    }

    /// <summary>
    /// Draws a new picture on every call, so it shows all changes up to now. For many spots at one
    /// moment, capture once and use GroundIn.
    /// </summary>
    private Vector3 GroundAt(float x, float z)
    {
        using SKBitmap picture = screen.Capture(world);
        return GroundIn(picture, x, z);
    }

    /// <summary>
    /// x and z are metres from the point below the camera, not places in the world, and fit only a
    /// view from 10 m straight above. (-4, -4) is read at pixel (60, 140), as rows run down while z
    /// runs up. Both must stay within 10 m, or the pixel lies outside the picture.
    /// </summary>
    private static Vector3 GroundIn(SKBitmap picture, float x, float z)
    {
        SKColor pixel = picture.GetPixel((int)(Pixels / 2 + x * 10), (int)(Pixels / 2 - z * 10));
        return new Vector3(pixel.Red, pixel.Green, pixel.Blue) / 255;
    }
}
