/*
 * Hands the game's clips to the two components that play them: an AudioManager, which finds
 * effects and songs by name, and the skater's SkateboardSound, which gets its clips directly.
 * Effects is the list behind both the named entries and PrepareEffects. Songs are not in it, so
 * preparing the effects does not wait for any music.
 */
using Kelvra.Engine.Audio;

namespace Kelvra.Content.Sounds;

/// <summary>Puts every sound and song into the start scene.</summary>
public static class SoundSetup
{
    private static readonly Effect[] Effects =
    [
        .. InterfaceSounds.All,
        .. BoardSounds.All,
        .. Grounds.All.SelectMany(ground => ground.Landings.Concat([ground.Roll, ground.Grind, ground.Slide])),
        .. WorldSounds.All,
    ];

    /// <summary>
    /// Each call makes another manager node and adds another component to the skater.
    /// </summary>
    public static void Build(World world, Node skater)
    {
        world.CreateNode("AudioManager").Add(new AudioManager
        {
            sounds = [.. Effects.Select(effect => Entry(effect.Clip.Name, effect)), .. RailEntries()],
            songs = [.. Playlist.Songs.Select(song => new Sound { name = song.Name, clip = song })],
        });

        skater.Add(new SkateboardSound
        {
            terrainProfiles = [.. Grounds.All.Select(Profile)],
            masterLandSound = ClipsOf(Grounds.Concrete.Landings),
            grindLockinSound = ClipsOf(BoardSounds.GrindLockins),
            slideLockinSound = ClipsOf(BoardSounds.SlideLockins),
            railGrindSound = BoardSounds.RailGrind.Clip,
            railSlideSound = BoardSounds.RailSlide.Clip,
            railGrindLockinSound = ClipsOf(BoardSounds.RailGrindLockins),
            railSlideLockinSound = ClipsOf(BoardSounds.RailSlideLockins),
        });
    }

    /// <summary>Makes all effects, one after another on a worker thread, so that none is late when it is first played.</summary>
    public static async Task PrepareEffects()
    {
        // The next clip is not asked for until this one is done. If one fails, the task fails with
        // it and the rest are not reached.
        foreach (Effect effect in Effects) await effect.Clip.Samples.ConfigureAwait(false);
    }

    /// <summary>
    /// The name is passed in because rail entries put one clip under many names, such as
    /// "grinding0" and "grinding1", and "grinding0.5" for the slide.
    /// </summary>
    private static Sound Entry(string name, Effect effect) => new() { name = name, clip = effect.Clip, loop = effect.Loops };

    /// <summary>The rail carriage knows a grind and a slide by the number of each kind of rail.</summary>
    private static IEnumerable<Sound> RailEntries() => Enum.GetValues<FrictionSound>().SelectMany(kind => new[]
    {
        Entry($"grinding{(int)kind}", BoardSounds.RailGrind),
        Entry($"grinding{(int)kind}.5", BoardSounds.RailSlide),
    });

    /// <summary>
    /// Only clips are passed on here. Whether an effect loops is told to the AudioManager's entries
    /// alone.
    /// </summary>
    private static TerrainProfile Profile(Ground ground) => new()
    {
        name = ground.Name,
        materialKeywords = ground.Keywords,
        rollSound = ground.Roll.Clip,
        landSound = ClipsOf(ground.Landings),
        grindSound = ground.Grind.Clip,
        slideSound = ground.Slide.Clip,
    };

    private static AudioClip[] ClipsOf(Effect[] effects) => [.. effects.Select(effect => effect.Clip)];
}
