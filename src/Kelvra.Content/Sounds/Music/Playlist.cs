using Kelvra.Engine.Audio;

namespace Kelvra.Content.Sounds;

internal static class Playlist
{
    public static readonly AudioClip[] Songs =
        [.. new[] { CurbWax.Song, ScabbedKnees.Song, FreshUrethane.Song, SodiumLights.Song, LongWayRound.Song }.Select(song => song.Clip())];
}
