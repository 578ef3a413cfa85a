using Kelvra.Engine.Audio;

namespace Kelvra.Tests;

/// <summary>What the player hears of the board, measured on the mix that reaches the speakers.</summary>
public sealed class MixLevelTests : IDisposable
{
    /// <summary>The mix's limiter turns it down from here on.</summary>
    private const float LimiterCeiling = 0.95f;

    /// <summary>A sound's level is that of its loudest twentieth of a second, which is about how an ear judges a knock.</summary>
    private const int Window = AudioClip.SampleRate / 20;

    private readonly GameSession game = GameSession.In("TestMap");
    private readonly List<float> heard = [];

    public MixLevelTests()
    {
        game.Audio.SetVolume(0);
        game.Wait(60);
        var mixer = new Mixer(game.World) { WaitsForClips = true };
        var tick = new Vector2[Mixer.FramesPerTick];
        game.FrameEnded += () =>
        {
            mixer.Listen();
            mixer.Mix(tick);
            foreach (Vector2 frame in tick) heard.Add(Max(Abs(frame.X), Abs(frame.Y)));
        };
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void Nothing_the_board_does_reaches_the_limiter_and_a_drop_from_8_m_is_about_as_loud_as_a_grind()
    {
        List<float[]> events = [];
        foreach (Vector3 rail in new Vector3[] { new(20, 0.5f, 3), new(40, 0.6f, 3) })
        {
            events.Add(Heard(() => game.OllieOnto(rail, speed: 9), until: () => game.LocksOn(), then: 60));
            game.Wait(120);
        }
        game.Place(new Vector3(0, 0.02f, -80), speed: 10);
        game.Wait(30);
        events.Add(Heard(() => game.Ollie(), until: () => game.Land(), then: 30));

        // Each lands with another take, and some also with a screech of the wheels.
        float[][] drops =
        [
            .. Enumerable.Range(-5, 10).Select(x => Heard(() => game.Place(new Vector3(x, 8, -80), yaw: 20 * x), until: Landed, then: 40)),
            .. new[] { 3f, 6, 9 }.Select(speed => Heard(() => game.Place(new Vector3(0, 8, -80), speed: speed), until: Landed, then: 40)),
        ];
        events.AddRange(drops);

        game.OllieOnto(new Vector3(20, 0.5f, 3), speed: 9);
        Assert.True(game.LocksOn());
        game.Wait(20);
        float grind = Level(Heard(() => { }, until: () => true, then: 40));

        Assert.All(events, sound => Assert.InRange(sound.Max(), 0, 0.9f * LimiterCeiling));
        Assert.All(drops, drop => Assert.InRange(Db(Level(drop)) - Db(grind), -6, 6));
        Assert.All(events, sound => Assert.InRange(Db(Level(sound)) - Db(grind), -20, 6));

        bool Landed() => game.WaitUntil(() => game.Player.onGround < 0) && game.WaitUntil(() => game.Player.onGround > 0);
    }

    /// <summary>What is heard from the start of an action until some frames after what it leads to.</summary>
    private float[] Heard(Action action, Func<bool> until, int then)
    {
        int from = heard.Count;
        action();
        Assert.True(until());
        game.Wait(then);
        return [.. heard.Skip(from)];
    }

    private static float Level(float[] sound)
    {
        float loudest = 0;
        for (int start = 0; start + Window <= sound.Length; start += Window / 4)
            loudest = Max(loudest, sound.Skip(start).Take(Window).Loudness);
        return loudest;
    }

    private static float Db(float level) => 20 * MathF.Log10(level);
}
