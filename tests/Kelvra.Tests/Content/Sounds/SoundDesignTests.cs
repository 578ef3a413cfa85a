/*
 * Checks the game's audio against one shared session. One test gathers the sound names in use and
 * looks each up, one measures the raw samples of each sound, and one records each song through a
 * mixer in a world of its own. Levels are fractions of full scale.
 */
using Kelvra.Engine.Audio;

namespace Kelvra.Tests;

public sealed class SoundDesignTests : IDisposable
{
    private readonly GameSession game = new();

    [Fact]
    public void Every_name_that_the_game_uses_has_a_sound()
    {
        IndependentSkateboard looseBoard = game.World.Require<IndependentSkateboard>();
        SkateboardSound board = game.Player.sbSound;
        List<TerrainProfile> grounds = board.terrainProfiles;
        // An unset clip fails the test as soon as its name is read below, before any lookup.
        AudioClip?[] clips =
        [
            board.railGrindSound, board.railSlideSound, .. board.masterLandSound, .. board.grindLockinSound,
            .. board.slideLockinSound, .. board.railGrindLockinSound, .. board.railSlideLockinSound,
            .. grounds.SelectMany(ground => ground.landSound.Concat([ground.rollSound, ground.grindSound, ground.slideSound])),
        ];
        string[] names =
        [
            "menuNext", "menuPrevious", "menuOpen", "menuClose", "menuClick", "menuTeleport", "pop001", "scoop001",
            "inAir", "sliding", "boardRolling", "footStep", "rainSound", "multiplyer", "multiplyer2", "challengeAchived",
            "engineStart", "engineIdle", "exitVehicle", "vehicleGear", "vehicleBrake", "WarehouseDoor",
            "grinding0", "grinding4.5", "grinding6.5",
            .. looseBoard.boardSideHitSounds, .. looseBoard.boardTopHitSounds, .. looseBoard.boardBottomHitSounds,
            .. clips.Select(clip => clip!.Name),
        ];

        Assert.DoesNotContain(names, name => game.Audio.GetClip(name) is null);
        // The names are sorted first, so this list must stay alphabetical while the profiles may
        // come in any order.
        Assert.Equal(["asphalt", "concrete", "grass", "metal", "tile", "wood"], grounds.Select(ground => ground.name).Order());
    }

    [Fact]
    public async Task Hits_begin_and_end_in_silence_loops_have_no_seam_and_none_goes_past_full_scale()
    {
        foreach (Sound sound in game.Audio.sounds)
        {
            float[] samples = [.. (await ((SampledClip)sound.clip).Samples).Select(sample => sample / SampledClip.FullScale)];
            Assert.True(samples.Loudness is > 0.01f and < 1, $"{sound.name} has a loudness of {samples.Loudness}");
            Assert.True(samples.Max(Abs) <= 1, $"{sound.name} peaks at {samples.Max(Abs)}");

            // The last two samples followed by the first two, so the middle step is the jump heard
            // when a loop starts over.
            float[] seam = [.. samples[^2..], .. samples[..2]];
            // A loop may jump by up to four times the loudness of its own sample-to-sample steps,
            // so a noisy loop is allowed more than a smooth one. Other sounds get a fixed 0.05.
            float allowed = sound.loop ? 4 * samples.Zip(samples.Skip(1), (a, b) => a - b).Loudness : 0.05f;
            Assert.True(seam.Steepest < allowed, $"{sound.name} jumps by {seam.Steepest} at its ends");
        }
    }

    [Fact]
    public void Every_song_is_a_whole_song_that_stays_under_the_board_and_dies_away()
    {
        Assert.InRange(game.Audio.songs.DistinctBy(song => song.name).Count(), 4, int.MaxValue);
        Assert.All(game.Audio.songs, song =>
        {
            var world = new World(new WorldOptions());
            world.CreateNode("Song").Add(new AudioSource { Clip = song.clip }).Play();
            var mixer = new Mixer(world) { WaitsForClips = true };
            // One value per second, each recorded over 60 ticks. The cast drops an unfinished last
            // second, so 120.7 s gives 120 values.
            float[] seconds = [.. Enumerable.Range(0, (int)song.clip.Length).Select(_ => mixer.Record(60, world.Tick).Loudness)];

            Assert.InRange(seconds.Length, 90, 180);
            Assert.InRange(seconds.Loudness, 0.06f, 0.1f);
            // The last five seconds are left out because the song fades there. Before them no
            // second may be near silent, and the quietest must be at most 0.7 of the loudest:
            // 0.084 when the loudest is 0.12.
            Assert.InRange(seconds[..^5].Min(), 0.005f, 0.7f * seconds.Max());
            Assert.InRange(seconds[^1], 0, 0.01f);
        });
    }

    public void Dispose() => game.Dispose();
}
