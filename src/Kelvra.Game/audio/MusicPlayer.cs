/*
 * Runs the panel from one number, musicPlayerMode, which is both the open flag and the idle clock.
 * The button methods set it back to JustUsed, OnFrame adds the frame time and closes the panel
 * past the limit, and LayOut shows and places the nodes to suit. Playing is left to audioManager,
 * whose currentSong is watched in each frame, so a song that follows by itself gets its title too.
 */
using Kelvra.Engine.Rendering;
using Kelvra.Engine.Ui;

namespace Kelvra.Game;

/// <summary>The note in the top right corner, which opens into the song's name and three buttons and closes by itself.</summary>
public sealed class MusicPlayer : GameComponent
{
    /// <summary>
    /// Must be above 0, because a clock set back to 0 would count as closed.
    /// </summary>
    private const float JustUsed = 0.001f;

    public required Node background, musicNote, playButton, skipButton, previousButton;
    public required Image playMark;
    public required Text songInfo;

    /// <summary>The two looks of <see cref="background"/>, one shown at a time.</summary>
    public required Node closedSprite, openSprite;

    /// <summary>What <see cref="playMark"/>, on the play button, shows while the music plays, and while it is paused.</summary>
    public required Texture playSprite, pauseSprite;

    public required float timerUntilMusicPlayerCloses;

    /// <summary>0 while closed; while open, the seconds since it was last used.</summary>
    private float musicPlayerMode;

    private bool musicPlaying = true;
    private Sound? titledSong;
    /// <summary>
    /// The screen size at the last layout. OnFrame compares it with the present one, so a resized
    /// window is laid out again.
    /// </summary>
    private Vector2 laidOutFor;

    public bool IsOpen => musicPlayerMode > 0;

    public void MusicPlayerSwitch()
    {
        musicPlayerMode = IsOpen ? 0 : JustUsed;
        LayOut();
    }

    public void PlayPauseSwitch()
    {
        musicPlayerMode = JustUsed;
        // Flipped first, so that the rest acts on the new state: a press during play sounds
        // "menuOpen", pauses the song and shows pauseSprite.
        musicPlaying = !musicPlaying;
        audioManager.Play(musicPlaying ? "menuClose" : "menuOpen");
        if (musicPlaying) audioManager.currentSong?.source.UnPause();
        else audioManager.currentSong?.source.Pause();
        playMark.Texture = musicPlaying ? playSprite : pauseSprite;
    }

    public void SkipToNextSong()
    {
        musicPlayerMode = JustUsed;
        audioManager.PlayNextSong();
    }

    public void PlayPreviousSong()
    {
        musicPlayerMode = JustUsed;
        audioManager.PlayPreviousSong();
    }

    protected override void OnStart()
    {
        musicPlayerMode = 0;
        LayOut();
    }

    protected override void OnFrame()
    {
        if (IsOpen) musicPlayerMode += Dt;
        // With a limit of 0 or more, only an open panel can pass it, so the switch can only close
        // here.
        if (musicPlayerMode > timerUntilMusicPlayerCloses) MusicPlayerSwitch();
        if (laidOutFor != World.Screen.Size) LayOut();
        if (titledSong != audioManager.currentSong) ShowTitle();
    }

    private static void Place(Node node, Vector2 position, float scale) =>
        (node.LocalPosition, node.LocalScale) = (new Vector3(position, 0), new Vector3(scale, scale, 1));

    private void ShowTitle()
    {
        titledSong = audioManager.currentSong;
        string name = titledSong?.name ?? "";
        // Exactly two parts are needed: "A - B" puts A in size 24 above B in size 14, while a name
        // with no " - " or several is shown whole.
        songInfo.Value = name.Split(" - ") is [var large, var small] ? $"<size=24>{large}</size>\n<size=14>{small}</size>" : name;
    }

    private void LayOut()
    {
        Vector2 screen = laidOutFor = World.Screen.Size;
        // Everything scales with the screen's height alone. At a height of 1000 the unit is 4.5,
        // which puts previousButton at (-256.5, -157.5) with a scale of 1.125.
        float unit = 0.0045f * screen.Y;

        Node.Position = new Vector3(0.98f * screen.X, 0.97f * screen.Y, 0);
        Place(background, new Vector2(0, IsOpen ? -0.01f * screen.Y : 0), unit);
        Place(musicNote, new Vector2(-2.7f, -3) * unit, 0.001f * screen.Y);
        Place(previousButton, new Vector2(-57, -35) * unit, 0.25f * unit);
        Place(playButton, new Vector2(-40, -35) * unit, 0.25f * unit);
        Place(skipButton, new Vector2(-23, -35) * unit, 0.25f * unit);
        songInfo.AnchoredPosition = new Vector2(-40, -15) * unit;
        songInfo.Size = new Vector2(65, 25) * unit;

        closedSprite.Active = musicNote.Active = !IsOpen;
        openSprite.Active = songInfo.Node.Active = previousButton.Active = playButton.Active = skipButton.Active = IsOpen;
    }
}
