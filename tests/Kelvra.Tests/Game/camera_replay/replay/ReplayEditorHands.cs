/*
 * Opens the replay editor and works it by simulated touch for the replay tests. Editing records a
 * straight roll and opens the editor on it; the other helpers turn icons and record numbers into
 * screen points, then tap or drag there. Each gesture ends with some frames of waiting, so its
 * effect can be read as soon as the helper returns.
 */
using Kelvra.Engine.Ui;

namespace Kelvra.Tests;

/// <summary>Working the replay editor by touch.</summary>
internal static class ReplayEditorHands
{
    /// <summary>
    /// A point free of buttons: a tap here starts or pauses play, and a drag orbits the camera.
    /// </summary>
    public static readonly Vector2 OpenScreen = new(1200, 520);

    /// <summary>A session in the editor, paused at the start of a few seconds of rolling along +z.</summary>
    public static GameSession Editing(int frames = 300)
    {
        GameSession game = GameSession.In();
        game.Place(new Vector3(0, 0.02f, -60), speed: 8);
        game.Wait(30);
        // Drops what was recorded while the skater settled, so the frames asked for are about the
        // number of records.
        game.Replay.Clear();
        game.Wait(frames);
        game.OpenEditor();
        return game;
    }

    extension(GameSession game)
    {
        public ActionReplayController Editor => game.World.Require<ActionReplayController>();

        /// <summary>Through the title page, as a player does.</summary>
        public void OpenEditor()
        {
            game.Menu.MenuSwitch();
            game.Menu.OpenReplay();
            game.Wait(60);
        }

        /// <summary>Taps the editor's button with that icon.</summary>
        public void TapEditorButton(string icon) => game.TapButtonUnder(game.Replay.replayEditorScreen, icon);

        public void TapExitButton() => game.TapButtonUnder(game.Menu.exitButton, "Back");

        private void TapButtonUnder(Node parent, string icon)
        {
            // Hidden nodes may share the icon's name, so only an active one with a box will do. If
            // there is none, First throws and the test fails here.
            Node button = parent.Subtree().First(node => node.Name == icon && node.IsActive && node.Get<Box>() is not null);
            game.Tap(button.Require<Box>().ScreenArea.At(Align.Centre));
            game.Wait(2);
        }

        public Vector2 OnTimeline(float record) =>
            game.Editor.timelineRect.ScreenArea.At(new Vector2(record / game.Replay.LastIndex, 0.5f));

        public void ScrubTo(int record)
        {
            // Aims at the middle of the record's stretch of the timeline, so a small rounding
            // error doesn't land on its neighbour.
            game.Tap(game.OnTimeline(record + 0.5f));
            game.Wait(20);
        }

        public void DragFinger(Vector2 from, Vector2 to)
        {
            game.Touch(from);
            // Twenty small moves on separate frames, as a jump in one frame would not look like a
            // drag.
            for (int i = 1; i <= 20; i++)
            {
                game.Move(TouchGestures.PadFinger, Vector2.Lerp(from, to, i / 20f));
                game.Wait(1);
            }
            game.Lift();
            game.Wait(30);
        }

        public void TwoFingers(int secondAfter, Vector2 firstBy, Vector2 secondBy)
        {
            // The fingers start 200 apart, so moving them by -150 and 150 spreads them to 500.
            Vector2 second = OpenScreen + new Vector2(200, 0);
            game.Down(0, OpenScreen);
            game.Wait(secondAfter);
            game.Down(1, second);
            for (int i = 0; i <= 20; i++)
            {
                game.Move(0, OpenScreen + firstBy * i / 20);
                game.Move(1, second + secondBy * i / 20);
                game.Wait(1);
            }
            game.World.Input.LiftAllFingers();
            game.Wait(30);
        }
    }
}
