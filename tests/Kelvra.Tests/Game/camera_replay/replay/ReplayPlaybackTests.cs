/*
 * Compares the replay with the ride it recorded, and checks that the editor can be opened and
 * closed from any of several states. RideFlipGrindAndBail rides a fixed line and notes the Pose of
 * each frame, which the first tests set against what play shows. The others open the editor with
 * little recorded, in mid-trick or during a scrub, and look at the state it leaves behind.
 */
using Kelvra.Engine.Input;
using static Kelvra.Tests.ReplayEditorHands;

namespace Kelvra.Tests;

public class ReplayPlaybackTests
{
    [Fact]
    public void A_line_with_a_flip_a_grind_and_a_bail_is_shown_as_it_was_ridden()
    {
        using GameSession game = GameSession.In();
        // The ride has to be noted before the editor opens, since the replay moves the same bones
        // and board.
        List<Vector3[]> ridden = RideFlipGrindAndBail(game);
        game.OpenEditor();
        Assert.Equal(ridden.Count, game.Replay.recordCount);

        game.Tap(OpenScreen);
        int shown = 0;
        // Runs until play loops and the index falls back to the start. The index may trail the
        // count by one, and the limit of 2000 ends the loop if play never wraps.
        for (; game.Replay.currentReplayIndex >= shown - 1 && shown < 2000; shown++, game.Wait(1))
        {
            Vector3[] now = Pose(game), then = ridden[game.Replay.currentReplayIndex];
            float worst = now.Zip(then, Vector3.Distance).Max();
            Assert.True(worst < 0.01f, $"record {game.Replay.currentReplayIndex} is {worst} m off");
        }

        Assert.InRange(shown, ridden.Count - 4, ridden.Count);
        Assert.True(game.Replay.play, "it loops and plays on");
    }

    [Theory]
    [InlineData(1, 75)]
    [InlineData(3, 25)]
    public void Slow_motion_moves_no_limb_further_than_its_share_of_a_step_even_into_a_bail(int presses, float percent)
    {
        using GameSession game = GameSession.In();
        List<Vector3[]> ridden = RideFlipGrindAndBail(game);
        // The furthest that any point of the pose moved between two neighbouring records. It's the
        // yardstick for the slow steps below.
        float longestStep = ridden.Zip(ridden.Skip(1), (a, b) => a.Zip(b, Vector3.Distance).Max()).Max();
        game.OpenEditor();
        for (int i = 0; i < presses; i++) game.TapEditorButton("SlowMotion");
        game.Tap(OpenScreen);

        int frames = 0;
        // Stops three records short of the end, because the loop back to the start would look like
        // a huge step.
        for (Vector3[] last = Pose(game); game.Replay.replayTime < ridden.Count - 3; last = Pose(game), frames++)
        {
            game.Wait(1);
            // The last point of the pose is the board's centre, which may move only its share of a
            // step, with 1 mm for rounding. All points together get the looser limit of 1.2 full
            // steps.
            Assert.InRange(Vector3.Distance(last[^1], Pose(game)[^1]), 0, longestStep * percent / 100 + 0.001f);
            Assert.InRange(last.Zip(Pose(game), Vector3.Distance).Max(), 0, longestStep * 1.2f);
        }
        // Frames times speed gives records: 1600 frames at 25 percent have to cover about 400.
        Assert.InRange(frames * percent / 100, ridden.Count - 6, ridden.Count);
    }

    [Theory]
    [InlineData("rolling")]
    [InlineData("mid-flip")]
    [InlineData("on a rail")]
    [InlineData("in a bail")]
    [InlineData("on foot")]
    public void Closing_the_editor_leaves_the_skater_ready_to_ride_at_the_spot_marker(string opened)
    {
        using GameSession game = GameSession.In();
        game.Place(new Vector3(20, 0.02f, -14), speed: 8);
        // The rail is further along the line, so that case rolls longer before its ollie.
        game.Wait(opened == "on a rail" ? 60 : 20);
        // Each case brings about its state and waits until it's really there. Plain rolling needs
        // nothing more.
        switch (opened)
        {
            case "mid-flip": game.Kickflip(); Assert.True(game.WaitUntil(() => game.Tricks.BoardUpsideDown)); break;
            case "on a rail": game.Ollie(); Assert.True(game.WaitUntil(() => game.Carriage.grind > 0.2f)); break;
            case "in a bail": game.World.Input.PressKey(Key.F); game.Wait(40); Assert.True(game.Character.isRagdoll); break;
            case "on foot": game.Tap(game.WalkButton); game.Wait(90); Assert.True(game.Player.Walking); break;
        }

        // During a bail the editor is opened through the menu, otherwise straight from the ride
        // with Select.
        if (game.Tricks.Bailing) game.OpenEditor();
        else game.Press(PadButton.Select);
        game.Press(PadButton.South);
        game.Wait(50);
        Assert.True(game.Replay is { isInReplayMode: true, play: true });
        // The second press pauses, East goes back to the title page, and Start returns to the
        // ride.
        game.Press(PadButton.South);
        game.Press(PadButton.East);
        Assert.Equal(MenuPage.Title, game.Menu.pageNum);
        game.Press(PadButton.Start);
        game.Wait(60);

        Assert.True(game.RollingAway && !game.Character.isRagdoll);
        Assert.InRange(Vector3.Distance(game.Position, game.TrickPad.SMplayerPos), 0, 0.3f);
        // The distance from hips to board shows that he stands on it, neither lying nor left
        // elsewhere.
        Assert.InRange(game.Character.hips.DistanceTo(game.Player.skateboard), 1, 1.7f);
        game.Push();
        game.Wait(40);
        game.Ollie();
        Assert.True(game.Land() && game.Player.Speed > 2);
    }

    [Fact]
    public void Each_replay_length_keeps_the_latest_steps_and_can_be_chosen_at_any_time()
    {
        using GameSession game = GameSession.In();
        game.Place(new Vector3(0, 0.02f, -90), speed: 1.5f);

        // The order in which the button goes through the lengths, starting from the one set in a
        // new session. Changing it in the menu breaks this list.
        foreach (int length in new[] { 5400, 0, 900, 1800, 3600 })
        {
            game.Menu.MaxRecordFramesButton();
            // Fifty frames more than fit, so the oldest records have to make room and the count
            // still stops at the length.
            game.Wait(length + 50);
            Assert.Equal(length, game.Replay.recordCount);
            if (length > 0)
                Assert.InRange(Vector3.Distance(game.Replay.GetRecord(length - 1).rootPosition, game.Position), 0, 0.3f);
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void With_next_to_nothing_recorded_every_button_is_harmless(int records)
    {
        using GameSession game = Editing(records);
        // With nothing recorded the editor doesn't open, and the buttons below reach the game
        // instead.
        Assert.Equal(records > 0, game.Replay.isInReplayMode);

        game.Pad.RightTrigger = 1;
        PadButton[] buttons =
            [PadButton.North, PadButton.RightShoulder, PadButton.North, PadButton.LeftShoulder, PadButton.South];
        foreach (PadButton button in buttons) game.Press(button);
        game.Pad.RightTrigger = 0;
        game.Press(PadButton.Start);

        Assert.False(game.Replay.isInReplayMode);
        // A blend over a span of zero records would give NaN, which shows up here.
        Assert.True(game.World.View.Position.HasFiniteParts);
    }

    [Fact]
    public void Play_pressed_in_the_middle_of_a_scrub_plays()
    {
        using GameSession game = Editing();
        // The trigger is still held when play is pressed, so play has to win over the scrub.
        game.Pad.RightTrigger = 0.2f;
        game.Wait(10);
        game.Press(PadButton.South);
        game.Pad.RightTrigger = 0;

        float before = game.Replay.replayTime;
        game.Wait(30);
        // At full speed play moves one record a frame.
        Assert.Equal(before + 30, game.Replay.replayTime, 0.1f);
    }

    [Fact]
    public void A_bail_that_comes_while_the_editor_is_open_changes_neither_the_picture_nor_the_ride_after_it()
    {
        using GameSession game = Editing();
        Vector3[] shown = Pose(game);
        game.World.Input.PressKey(Key.F);
        game.Wait(30);
        Assert.All(shown.Zip(Pose(game)), pair => Assert.InRange(Vector3.Distance(pair.First, pair.Second), 0, 0.01f));

        // The first switch leaves the editor's page and the second goes back to the ride.
        game.Menu.MenuSwitch();
        game.Menu.MenuSwitch();
        game.Wait(40);
        Assert.True(game.Player.Riding && !game.Character.isRagdoll);
    }

    /// <summary>
    /// The points by which two moments are compared. The one off the board's centre moves when the
    /// board spins or flips, which its position alone would miss. The centre has to stay last, as
    /// the slow motion test reads it from the end.
    /// </summary>
    private static Vector3[] Pose(GameSession game) =>
    [
        .. game.Replay.replayBones.Select(bone => bone.Position),
        game.Player.skateboard.TransformPoint(new Vector3(0.2f, 0, 0.7f)),
        game.Player.skateboard.Position,
    ];

    /// <returns>The pose as it was drawn, for each record.</returns>
    private static List<Vector3[]> RideFlipGrindAndBail(GameSession game)
    {
        game.Place(new Vector3(20, 0.02f, -34), speed: 8);
        game.Wait(30);
        game.Replay.Clear();
        List<Vector3[]> ridden = [];
        void Note() => ridden.Add(Pose(game));
        // Noted as a frame starts, when the bones still have the pose last drawn. Subscribing
        // straight after Clear keeps the list in step with the records.
        game.FrameStarting += Note;

        game.Kickflip();
        Assert.True(game.Land());
        game.WaitUntil(() => game.Position.Z > -6);
        game.Ollie();
        Assert.True(game.WaitUntil(() => game.Carriage.grind > 0.5f));
        game.World.Input.PressKey(Key.F);
        game.Wait(70);
        Assert.True(game.Character.isRagdoll);

        // Without this, frames spent in the editor would be added to the ride.
        game.FrameStarting -= Note;
        return ridden;
    }
}
