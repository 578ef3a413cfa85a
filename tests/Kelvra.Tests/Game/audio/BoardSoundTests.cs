/*
 * Checks which sounds the board makes, and how loud and high they are, while a game session is
 * played frame by frame on a test map. Two views of the audio serve the tests: Loops looks at the
 * looping sources that play at this moment, and Hits takes the one-shot sounds logged since the
 * last reading. Reading empties the log, so a test clears it just before the action it measures
 * and keeps the result if it needs it twice.
 */
using Kelvra.Engine.Audio;
using Kelvra.Engine.Input;

namespace Kelvra.Tests;

public sealed class BoardSoundTests : IDisposable
{
    private static readonly Vector3 OpenGround = new(0, 0.02f, -80);

    private readonly GameSession game = GameSession.In("TestMap");
    private readonly SoundLog heard;

    public BoardSoundTests()
    {
        game.Wait(60);
        heard = new SoundLog(game);
    }

    /// <summary>
    /// Sorted by name, so an expected list must be sorted too: concreteGrind comes before inAir,
    /// but railGrind after it.
    /// </summary>
    private string[] Loops =>
        [.. game.Audio.sounds.Where(sound => sound.loop && sound.source.IsPlaying).Select(sound => sound.name).Order()];

    [Theory]
    [InlineData(4, 0.2f, 0.2f)]
    [InlineData(12, 0.3f, 0.6f)]
    public void Rolling_gets_louder_and_higher_with_speed(float speed, float volume, float pitch)
    {
        Assert.Empty(Loops);
        game.Place(OpenGround, speed: speed);
        game.Wait(60);

        // From speed 4 to 12 the pitch triples with the speed, 0.2 to 0.6, while the volume only
        // rises from 0.2 to 0.3.
        Assert.Equal(["concreteRoll"], Loops);
        Assert.Equal(volume, Source("concreteRoll").Volume, 0.02f);
        Assert.Equal(pitch, Source("concreteRoll").Pitch, 0.02f);
    }

    [Fact]
    public void The_sound_changes_with_the_ground_and_stops_on_foot()
    {
        game.Place(new Vector3(-60, 0.02f, -10), speed: 12);
        game.Wait(75);
        Assert.Equal(["grassRoll"], Loops);

        game.Tap(game.WalkButton);
        game.HoldStick(0, 1);
        game.Wait(90);
        Assert.Empty(Loops);
        Assert.Contains("footStep", heard.Take());
    }

    [Theory]
    [InlineData(false, "pop001")]
    [InlineData(true, "scoop001")]
    public void A_trick_is_a_pop_then_air_then_one_landing_and_the_replay_repeats_the_pop(bool shuvit, string pop)
    {
        RollFor(60);
        if (shuvit) game.Shuvit();
        else game.Ollie();
        game.Wait(20);
        Assert.Equal(["inAir"], Loops);

        Assert.True(game.Land());
        game.Wait(30);
        string[] hits = Hits();
        // The pattern covers the whole joined list, so a second landing, a missing pop or a wrong
        // order fails; the landing may be any of three takes.
        Assert.Matches($"^{pop} concreteLand[123]$", string.Join(' ', hits));
        Assert.Equal(["concreteRoll"], Loops);

        game.Menu.OpenReplay();
        game.Replay.play = true;
        // Waits one frame for each recorded one, so that the replay runs through the pop. The
        // check after it counts only the pop and lets other hits be.
        game.Wait(game.Replay.recordCount);
        Assert.Single(Hits(), pop);
    }

    [Fact]
    public void A_harder_landing_is_louder_and_deeper()
    {
        (float Volume, float Pitch) DropFrom(float height)
        {
            game.Place(OpenGround with { Y = height });
            game.Wait(10);
            // Drops whatever the placing itself set off, so that Hits holds the landing alone;
            // Single throws on none or on several.
            heard.Take();
            game.WaitUntil(() => game.Player.onGround > 0.2f);
            AudioSource landing = Source(Hits().Single());
            return (landing.Volume, landing.Pitch);
        }

        var (soft, hard) = (DropFrom(0.8f), DropFrom(9));
        Assert.InRange(soft.Volume, 0.2f, 0.45f);
        Assert.InRange(soft.Pitch, 1.1f, 1.2f);
        // Deeper means a lower pitch: the drop from 9 stays at or under 1.02, where the one from
        // 0.8 is at least 1.1.
        Assert.InRange(hard.Volume, 0.9f, 1);
        Assert.InRange(hard.Pitch, 1, 1.02f);
    }

    [Theory]
    [InlineData(20, 0.5f, "railGrindLockin", "railGrind")]
    [InlineData(40, 0.6f, "grindLockin", "concreteGrind")]
    public void A_rail_rings_and_a_ledge_scrapes_for_as_long_as_the_grind_lasts(float x, float top, string lockin, string loop)
    {
        game.OllieOnto(new Vector3(x, top, 3), speed: 9);
        Assert.True(game.LocksOn());
        // The air loop goes on beside the grind's own loop while the board is locked on, so both
        // are expected.
        Assert.Equal(new[] { "inAir", loop }.Order(), Loops);
        Assert.Single(Hits(), hit => hit.StartsWith(lockin));

        Assert.True(game.RidesOn());
        Assert.DoesNotContain(loop, Loops);
    }

    [Theory]
    [InlineData(20, 0.5f, "railSlideLockin", "railSlide")]
    [InlineData(40.05f, 0.6f, "slideLockin", "concreteSlide")]
    public void Across_the_rail_it_is_the_deck_that_is_heard(float x, float top, string lockin, string loop)
    {
        game.OllieOnto(new Vector3(x, top, 3), speed: 9);
        // Turns the board until its forward axis is within about 26 degrees of the x axis (cosine
        // 0.9), which lays it across a rail that runs along z.
        game.SteerUntil(1, 0, () => Abs(game.Player.spinTrans.Forward.X) > 0.9f);
        Assert.True(game.LocksOn());
        Assert.Contains(loop, Loops);
        Assert.Single(Hits(), hit => hit.StartsWith(lockin));
    }

    [Fact]
    public void A_rail_rings_from_the_moment_the_front_truck_reaches_it()
    {
        game.OllieOnto(new Vector3(20, 0.5f, -0.1f), speed: 5);
        Assert.True(game.WaitUntil(() => game.Carriage.Grinding));

        // The carriage is still short of z = 0 when the grind begins, so a loop that waited for
        // the board's middle to reach the rail would fail here.
        Assert.True(game.Carriage.Node.Position.Z < 0);
        Assert.Contains("railGrind", Loops);
    }

    [Fact]
    public void A_coping_is_steel_whatever_its_ramp_is_made_of()
    {
        game.Wait(30);
        game.Place(new Vector3(53, 0.02f, 4), yaw: 20, speed: 15);
        Assert.True(game.WaitUntil(() => game.Carriage.Grinding));

        // The wait sits in the loop's step, so the first check falls on the very frame in which
        // the grind began.
        for (int frame = 0; frame < 20; frame++, game.Wait(1)) Assert.Contains("metalGrind", Loops);
    }

    [Fact]
    public void A_powerslide_screeches_until_the_board_is_straight_again()
    {
        RollFor(60);
        game.Powerslide();
        // Playing alone is not enough: the volume has to pass 0.4 within 60 frames, which leaves
        // the screech time to swell.
        Assert.True(game.WaitUntil(() => Source("sliding") is { IsPlaying: true, Volume: > 0.4f }, 60));
        Assert.Equal(1, game.Player.straightenOut);

        game.Lift();
        game.Wait(120);
        Assert.DoesNotContain("sliding", Loops);
        Assert.Equal(0, game.Player.straightenOut);
    }

    [Fact]
    public void A_lost_board_clatters()
    {
        RollFor(60);
        game.Ollie();
        game.Wait(20);
        game.World.Input.PressKey(Key.F);
        game.Wait(180);
        Assert.Contains(Hits(), hit => hit.StartsWith("board"));
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Gets the board rolling on open ground and empties the log, so that later hits belong to the
    /// test's own moves.
    /// </summary>
    private void RollFor(int frames)
    {
        game.Place(OpenGround, speed: 10);
        game.Wait(frames);
        heard.Take();
    }

    private AudioSource Source(string name) => game.Audio.sounds.First(sound => sound.name == name).source;

    /// <summary>
    /// Each logged name is looked up among the manager's sounds, and First throws for a name that
    /// is not there.
    /// </summary>
    private string[] Hits() => [.. heard.Take().Where(name => !Source(name).Loop)];
}
