/*
 * Plays a clip whose samples cannot be made, and checks that the exception comes out of
 * SoundOutput.AfterTick on the calling thread.
 */
using Kelvra.Desktop.Platform;
using Kelvra.Engine.Audio;

namespace Kelvra.Tests;

[Collection(nameof(NeedsGraphics))]
public class SoundOutputTests
{
    [Fact]
    public void A_fault_on_the_sound_thread_reaches_the_game_thread_where_it_can_be_reported()
    {
        var world = new World(new WorldOptions());
        var clip = new SampledClip("Broken", length: 1, () => throw new InvalidOperationException("The speaker blew"));
        world.CreateNode("Speaker").Add(new AudioSource { Clip = clip }).Play();
        using var output = new SoundOutput(world);

        Exception? fault = null;
        // Polls until AfterTick throws. After 60 seconds without a fault it stays null, and the
        // comparison below fails.
        SpinWait.SpinUntil(() => (fault = Record.Exception(output.AfterTick)) is not null, TimeSpan.FromSeconds(60));
        Assert.Equal("The speaker blew", fault?.GetBaseException().Message);
    }
}
