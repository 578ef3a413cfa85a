/*
 * Plays one song for 60 seconds through two performances, one of which forgets unheard notes after
 * 2 seconds, and expects equal output from both while the forgetful one ends with at most half as
 * many notes.
 */
using Kelvra.Content.Sounds;
using Kelvra.Engine.Audio;

namespace Kelvra.Tests;

public sealed class PerformanceTests
{
    [Fact]
    public void A_note_let_go_while_unheard_is_made_again_the_same_when_it_returns()
    {
        const int Seconds = 60, BlockFrames = 4800;
        var forgetful = new Performance(CurbWax.Song, forgetAfterSeconds: 2);
        var keeping = new Performance(CurbWax.Song, forgetAfterSeconds: float.PositiveInfinity);
        var (forgotten, kept) = (new Vector2[BlockFrames], new Vector2[BlockFrames]);

        for (int block = 0; block < Seconds * AudioClip.SampleRate / BlockFrames; block++)
        {
            forgetful.Read(forgotten);
            keeping.Read(kept);
            // The comparison has no tolerance, so a remade note must match exactly.
            Assert.True(forgotten.AsSpan().SequenceEqual(kept), $"the songs part at {block * BlockFrames / (float)AudioClip.SampleRate} s");
        }
        Assert.InRange(forgetful.NotesHeld, 1, keeping.NotesHeld / 2);
    }
}
