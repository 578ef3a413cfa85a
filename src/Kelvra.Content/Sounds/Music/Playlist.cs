/*
 * Makes one clip of each song, in the order in which SoundSetup hands them on.
 */
using Kelvra.Engine.Audio;

namespace Kelvra.Content.Sounds;

internal static class Playlist
{
    public static readonly AudioClip[] Songs =
    [
        CurbWax.Song.Clip(),
        ScabbedKnees.Song.Clip(),
        FreshUrethane.Song.Clip(),
        SodiumLights.Song.Clip(),
        LongWayRound.Song.Clip(),
    ];
}
