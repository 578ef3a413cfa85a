/*
 * Builds the music player's parts under the stack's Music node and hands them to a new MusicPlayer
 * on that same node. The disc and the panel both call MusicPlayerSwitch, and the three buttons
 * steer playback. The handlers are wired before the player exists, so each looks it up on the node
 * when it is pressed.
 */
using Kelvra.Engine.Rendering;
using Kelvra.Engine.Ui;

namespace Kelvra.Content.Screens;

/// <summary>The look of the <see cref="MusicPlayer"/>, which places and scales these parts itself.</summary>
public static class MusicWidget
{
    private const float SecondsOpen = 5;

    /// <summary>Screen units to one of the background's.</summary>
    private const float BackgroundScale = 0.0045f * Screen.ShortSide;

    private const float ButtonSize = 58, TitleScale = 1.5f;

    private static readonly Texture Note =
        Icons.Draw("Note", "M9 18V5.5l11-2V16M9 9.5l11-2", Icons.Dot(6.5, 18, 2.5) + Icons.Dot(17.5, 16, 2.5));
    private static readonly Texture Play = Icons.Draw("Play", "", "M8.5 5.5v13L19 12z");
    private static readonly Texture Pause = Icons.Draw("Pause", "", "M7 5.5h2v13H7zM15 5.5h2v13h-2z");
    private static readonly Texture Next = Icons.Draw("Next song", "M18.5 5.5v13", "M5.5 6v12l9-6z");
    private static readonly Texture Previous = Icons.Draw("Previous song", "M5.5 5.5v13", "M18.5 6v12l-9-6z");

    public static void Build(ScreenStack screens)
    {
        Node root = screens.Music;
        Node background = root.CreateChild("Background");
        // The inverse zoom cancels BackgroundScale, so what hangs below can be sized in screen
        // units once the background stands at that scale.
        Node inScreenUnits = background.Zoomed(1 / BackgroundScale);

        Image disc = inScreenUnits.Show(Widgets.Disc(72, Theme.Glass).CentredAt(Align.Centre, -13, -15), "Open music");
        // The width is given as 80 of the background's units and converted: 80 * 0.0045 makes 0.36
        // of the short side. The height is plain screen units.
        Image panel = inScreenUnits.Show(Widgets.Panel(80 * BackgroundScale, 208).At(Align.TopRight), "Close music");
        disc.Node.Add<Button>().Clicked += () => Player().MusicPlayerSwitch();
        panel.Node.Add<Button>().Clicked += () => Player().MusicPlayerSwitch();

        Text title = root.Show(Theme.Heading("", size: 18), "Song");
        // The node enlarges a size 18 heading to 27 units, as 18 * 1.5.
        title.Node.LocalScale = new Vector3(TitleScale, TitleScale, 1);

        // The button shows what pressing it will do.
        Image play = root.Show(Widgets.Disc(ButtonSize, Theme.Slate), "Play or pause");
        Image playMark = play.Show(Widgets.Icon(Pause, 0.54f * ButtonSize));
        play.MakeButton(() => Player().PlayPauseSwitch(), playMark);

        // The two sprites go in crosswise: playSprite takes the pause icon and pauseSprite the
        // play icon. Pairing them by name would make the button show the state instead of the
        // action.
        root.Add(new MusicPlayer
        {
            background = background,
            closedSprite = disc.Node,
            openSprite = panel.Node,
            musicNote = root.Show(Widgets.Icon(Note, 36)).Node,
            songInfo = title,
            playButton = play.Node,
            playMark = playMark,
            playSprite = Pause,
            pauseSprite = Play,
            previousButton = root.IconButton(Previous, ButtonSize, () => Player().PlayPreviousSong()).Node,
            skipButton = root.IconButton(Next, ButtonSize, () => Player().SkipToNextSong()).Node,
            timerUntilMusicPlayerCloses = SecondsOpen,
        });

        MusicPlayer Player() => root.Require<MusicPlayer>();
    }
}
