/*
 * Checks the playlist, the widget that controls it and the volume setting, mostly against a
 * running game session. The tests act through the AudioManager or by pressing the widget's
 * buttons, then ask which sources play. The widget is looked up at each use, so no test holds on
 * to one from before a level load. The last test builds a small world of its own, since it needs
 * an empty playlist and a log it can read.
 */
using Kelvra.Engine.Audio;
using Kelvra.Engine.Ui;

namespace Kelvra.Tests;

public sealed class MusicTests : IDisposable
{
    private readonly GameSession game = GameSession.In("TestMap");

    private AudioManager Audio => game.Audio;
    private MusicPlayer Widget => game.World.Require<MusicPlayer>();
    /// <summary>
    /// Holds each song that sounds, so comparing it with a single song also proves that no second
    /// one plays over it.
    /// </summary>
    private Sound[] Playing => [.. Audio.songs.Where(song => song.source.IsPlaying)];

    [Fact]
    public void A_song_carries_on_over_a_level_load_and_the_next_follows_it()
    {
        (Sound first, Sound second) = (Audio.shuffledPlaylist[0], Audio.shuffledPlaylist[1]);
        game.Wait(120);
        game.EnterLevel("TestMap");
        Assert.Equal([first], Playing);
        // The 120 frames before the load are 2 s of music; a song restarted by the load would be
        // back near 0.
        Assert.InRange(first.source.Time, 2, 3);

        // At a hundred times its speed the song reaches its end within the wait.
        first.source.Pitch = 100;
        Assert.True(game.WaitUntil(() => Audio.currentSong != first));
        Assert.Equal([second], Playing);
    }

    [Fact]
    public void Every_song_comes_up_once_before_the_order_is_shuffled_again()
    {
        // This keeps the list object itself, so the comparison after the loop holds only if a
        // reshuffle assigns a new list and leaves this one as it was.
        List<Sound> order = Audio.shuffledPlaylist, heard = [Audio.currentSong!];
        while (heard.Count < Audio.songs.Length)
        {
            Audio.PlayNextSong();
            heard.Add(Playing.Single());
        }

        Assert.Equal(order, heard);
        Assert.Equal(Audio.songs.ToHashSet(), heard.ToHashSet());
        Assert.NotEqual(order, Audio.shuffledPlaylist);

        // The new order is in place as soon as the last song of the old one plays, so a step back
        // wraps to the end of the new order and not to the song heard before.
        Sound lastOfNewOrder = Audio.shuffledPlaylist[^1];
        Audio.PlayPreviousSong();
        Assert.Equal([lastOfNewOrder], Playing);
    }

    [Fact]
    public void The_widget_opens_names_the_song_skips_goes_back_and_closes_by_itself()
    {
        Sound first = Audio.currentSong!;
        Assert.False(Widget.songInfo.IsActive);
        game.PressOn(Widget.musicNote);
        Assert.True(Widget.songInfo.IsActive);
        // A name such as "A - B" is shown on two lines, A at size 24 and B at size 14.
        Assert.Matches($"^<size=24>{first.name.Replace(" - ", "</size>\n<size=14>")}</size>$", Widget.songInfo.Value);

        game.Wait(200);
        game.PressOn(Widget.skipButton);
        Assert.Equal([Audio.shuffledPlaylist[1]], Playing);
        Assert.Contains(Playing[0].name.Split(" - ")[0], Widget.songInfo.Value);

        // By now 400 frames have passed since the widget opened, yet it closes within 310 of the
        // last press: each press has to start the countdown again.
        game.Wait(200);
        game.PressOn(Widget.previousButton);
        Assert.Equal([first], Playing);

        game.Wait(310);
        Assert.True(Widget.musicNote.IsActive && !Widget.skipButton.IsActive);
        Assert.True(game.Player.Speed < 0.1f && game.Player.onGround > 2, "no tap reached the trick pad");
    }

    [Fact]
    public void A_paused_song_holds_the_playlist_and_goes_on_from_where_it_was()
    {
        AudioSource song = Audio.currentSong!.source;
        var heard = new SoundLog(game);
        game.PressOn(Widget.musicNote);
        game.PressOn(Widget.playButton);
        float pausedAt = song.Time;
        game.Wait(120);
        Assert.Empty(Playing);
        Assert.Same(Widget.pauseSprite, Widget.playMark.Texture);

        game.PressOn(Widget.playButton);
        Assert.True(song.IsPlaying);
        // The pause lasted 120 frames, so a position that had run on would be about 2 s ahead.
        Assert.InRange(song.Time, pausedAt, pausedAt + 0.1f);
        Assert.Equal(["menuOpen", "menuClose"], heard.Take());
    }

    [Fact]
    public void The_widget_keeps_to_its_corner_when_the_window_changes_shape()
    {
        game.World.Screen.Fit(1024, 768);
        game.Wait(1);
        // At 4:3 a canvas 1080 units high is 1440 wide, so the widget's right edge must lie within
        // 40 units of the new border.
        Assert.InRange(Widget.closedSprite.Require<Box>().ScreenArea.Max.X, 1400, 1440);
    }

    [Fact]
    public void The_volume_setting_silences_the_music_and_leaves_the_effects()
    {
        var mixer = new Mixer(game.World) { WaitsForClips = true };
        float Hear() => mixer.Record(30, () => game.Wait(1)).Loudness;

        game.Wait(200);
        Assert.InRange(Hear(), 0.005f, 0.2f);
        Audio.SetVolume(0);
        // This recording is thrown away, so that the next one starts after the music has had 30
        // frames to fall silent.
        Hear();
        Assert.Equal((0, 0), (Hear(), game.Menu.musicVolume));
        // The music stays at 0, so what is heard now is the menu's own sound.
        game.Menu.MenuSwitch();
        Assert.InRange(Hear(), 0.005f, 0.2f);
    }

    [Fact]
    public void A_missing_name_or_an_empty_playlist_is_logged_and_nothing_worse()
    {
        // With this line ending the whole log can be compared as one string.
        var log = new StringWriter { NewLine = "|" };
        var world = new World(new WorldOptions { Log = log });
        Sound pop = new() { name = "pop", clip = Audio.GetClip("pop001")! }, twin = new() { name = "pop", clip = pop.clip };
        AudioManager audio = world.CreateNode("Audio").Add(new AudioManager { sounds = [pop, twin], songs = [] });
        AudioManager copy = world.CreateNode("Copy").Add(new AudioManager { sounds = [], songs = [] });
        world.Tick();

        // Names are matched by case, so "Pop" is missing where "pop" plays, and of two sounds with
        // one name only the first is started.
        audio.Play("Pop");
        audio.Play("pop");
        audio.PlayPreviousSong();
        Assert.False(audio.IsPlaying("Pop"));
        Assert.True(pop.source.IsPlaying && !twin.source.IsPlaying && copy.IsDestroyed);
        Assert.Equal("No songs available in the list!|No songs in the playlist!|Sound: Pop not found!|", log.ToString());
    }

    public void Dispose() => game.Dispose();
}
