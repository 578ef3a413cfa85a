/*
 * Chooses weighted random actions and plays them as script lines, reading the game's state in
 * between to decide what to do next. DoSomething performs one action, perhaps after closing a
 * menu. Recovers brings the skater back to the marker and tests a push and a pop. EnterLevel has
 * to come first, since it sets the home level that other actions return to.
 */
using Kelvra.Content.Levels;
using Kelvra.Engine.Physics;
using Kelvra.Engine.Splines;
using Kelvra.Engine.Ui;

namespace Kelvra.Playtest;

/// <summary>A restless player who tries everything, by writing script lines.</summary>
internal sealed partial class RandomPlayer
{
    private readonly GameSession game;
    private readonly RandomSource random;
    /// <summary>
    /// Each line must have run by the time this returns: Within and CloseMenu read the game
    /// straight after it.
    /// </summary>
    private readonly Action<FormattableString> play;
    private readonly Action[] repertoire;
    private string homeLevel = "";

    public RandomPlayer(GameSession game, RandomSource random, Action<FormattableString> play)
    {
        (this.game, this.random, this.play) = (game, random, play);
        (int Weight, Action Act)[] habits =
        [
            (24, Swipe), (12, DragAndHold), (8, Tap), (12, PressTouchButton), (14, MoveTouchStick), (2, TwoFingers),
            (14, Flick), (12, PressPadButton), (8, MovePadStick), (5, PullTrigger), (2, () => play($"pad off")),
            (16, AimAtRail), (10, AimAtCoping), (4, WalkUpToObject), (10, () => Wait(5, 90)), (6, LetGo),
            (3, VisitPages), (3, EditReplay), (1, PressDebugKey), (1, ChangeLevel),
        ];
        // Repeating an act by its weight lets a uniform pick honour the weights. They add up to
        // 167, so Swipe comes up in 24 of 167 picks, about 14%.
        repertoire = [.. habits.SelectMany(habit => Enumerable.Repeat(habit.Act, habit.Weight))];
    }

    /// <summary>
    /// The assignment inside the line records the home level before the line is played.
    /// </summary>
    public void EnterLevel(string level) => play($"level {homeLevel = level}");

    public void DoSomething()
    {
        // Pages are left before long, or little else would be reached.
        if ((game.Menu.PageOpen || game.Replay.isInReplayMode) && Chance(0.5f)) CloseMenu();
        random.Pick(repertoire)();
    }

    /// <summary>Whether closing the menu and jumping to the spot marker gives a skater who can push and pop.</summary>
    public bool Recovers()
    {
        // A stick or trigger still held from an earlier gesture would disturb the test.
        LetGo();
        CloseMenu();
        if (PushesAndPopsFromMarker()) return true;

        // The marker may have been set facing a wall or on a brink, which is the player's own doing.
        Vector3 spawn = game.World.Require<SceneStart>().Node.Children[0].Position;
        float facing = game.World.Require<SceneStart>().Node.Children[0].Euler.Y;
        // The second try overwrites the marker with the level's own start, so only a failure from
        // there counts.
        play($"set MicroController.SMplayerPos [{spawn.X}, {spawn.Y}, {spawn.Z}]");
        play($"set MicroController.SMplayerRot {facing}");
        play($"set MicroController.SMstance 1");
        return PushesAndPopsFromMarker();
    }

    private bool PushesAndPopsFromMarker()
    {
        // The spot marker's button is dead in a bail, so a player has to get up first.
        HoldPadButton("l3", 2);
        // Each press takes 12 frames, so a bail gets up to 480 frames to end.
        for (int i = 0; i < 40 && game.Tricks.Bailing; i++) HoldPadButton("l3", 10);
        play($"call MicroController.JumpToSpotMarker");
        play($"wait 60");

        HoldPadButton("south", 12);
        if (!Within(60, () => game.Player.Speed > 1.5f)) return false;

        play($"wait 40");
        Flick(new Vector2(0, -1), new Vector2(0, 1), held: 12);
        // The flick has already run 16 frames, so the pop must still be under way then or begin
        // within 20 more. Both conditions have to hold in the same frame.
        return Within(20, () => game.Tricks.pop1 != 0 && game.Player.onGround < 0);
    }

    private bool Within(int frames, Func<bool> done)
    {
        // The condition is tested before the first wait, so one that already holds costs no frame.
        // The test after the loop covers the last frame.
        for (int i = 0; i < frames && !done(); i++) play($"wait 1");
        return done();
    }

    private void CloseMenu()
    {
        // Reads the state again after each switch and stops once neither a page nor the replay is
        // open. After three switches the caller carries on either way.
        for (int i = 0; i < 3 && (game.Menu.PageOpen || game.Replay.isInReplayMode); i++)
        {
            play($"call Menu.MenuSwitch");
            play($"wait 2");
        }
    }

    private void ChangeLevel()
    {
        // Away from home this always leads back; at home it draws from the level list in 30% of
        // cases and otherwise reloads home.
        play($"level {(game.World.LevelName == homeLevel && Chance(0.3f) ? random.Pick(LevelList.Names) : homeLevel)}");
    }

    private void VisitPages()
    {
        play($"call Menu.MenuSwitch");
        Fiddle(random.Range(1, 10), Swipe, PressPadButton, MovePadStick);
        // The presses above may have loaded another level.
        if (game.World.LevelName != homeLevel && Chance(0.7f)) play($"level {homeLevel}");
    }

    private void EditReplay()
    {
        play($"call Menu.OpenReplay");
        Fiddle(random.Range(2, 16), Tap, DragAndHold, TwoFingers, PressPadButton, PullTrigger, MovePadStick);
    }

    private void Fiddle(int times, params Action[] besidesWidgets)
    {
        // Three entries for widgets make them half of the picks in VisitPages, which adds three
        // acts, and a third in EditReplay, which adds six.
        Action[] choices = [TouchWidget, TouchWidget, TouchWidget, .. besidesWidgets];
        for (int i = 0; i < times; i++) random.Pick(choices)();
    }

    private T[] All<T>(Predicate<T> wanted) where T : Component => Array.FindAll(game.World.All<T>().ToArray(), wanted);

    // Presses a button that is showing, or drags a slider.
    private void TouchWidget()
    {
        Wait(1, 20);
        Box[] widgets = All<Box>(box => box.IsActive && box.Node.Get<IPointerHandler>() is Button or Slider);
        if (widgets.Length == 0) return;

        Box widget = random.Pick(widgets);
        Vector2 start = widget.ScreenArea.At(new Vector2(random.Range(0.2f, 0.8f), 0.5f));
        // A button gets no corner and so a tap; a slider is dragged sideways by up to 400 either
        // way.
        Stroke(start, widget.Node.Get<Slider>() is null ? [] : [start + new Vector2(random.Range(-400f, 400), 0)], held: 2);
    }

    private void AimAtRail()
    {
        if (RandomRailPoint() is not { } rail) return;

        // Heads along the rail in either direction, up to 15 degrees off. The run-up grows with
        // the speed, 9 at speed 10 and 4.5 at speed 5, so the fixed frame counts before the flick
        // suit any speed.
        float speed = random.Range(5f, 12), yaw = Quaternion.Look(rail.Forward).EulerAngles.Y + (Chance(0.5f) ? 180 : 0);
        if (!PlaceFacing(rail.Position, yaw + random.Range(-15f, 15), speed, distance: speed * 0.9f)) return;

        play($"wait 14");
        Flick(new Vector2(0, -1), new Vector2(Chance(0.7f) ? 0 : random.Range(-1f, 1), 1), held: 16);
        Wait(30, 70);
    }

    // Straight at a rail from its side, which for a coping is up the ramp.
    private void AimAtCoping()
    {
        if (RandomRailPoint() is not { } rail) return;

        float yaw = Quaternion.Look(rail.Forward).EulerAngles.Y + (Chance(0.5f) ? 90 : -90) + random.Range(-35f, 35);
        if (PlaceFacing(rail.Position, yaw, random.Range(8f, 18), distance: 8)) Wait(20, 70);
    }

    private void WalkUpToObject()
    {
        RigidBody[] objects = All<RigidBody>(body => body.Node is { IsKept: false, Layer: Layers.Ground });
        if (objects.Length == 0) return;
        if (!PlaceFacing(random.Pick(objects).Node.Position, random.Range(0f, 360), 0, distance: 5.5f)) return;

        HoldPadButton("north", 20);
        HoldPadButton("north", 20);
    }

    /// <summary>
    /// Null when the level has no rails, on which both callers give up their turn.
    /// </summary>
    private SplineSample? RandomRailPoint() =>
        game.Carriage.allSplines is [_, ..] rails ? random.Pick(rails).Evaluate(random.Range(0.1f, 0.9f)) : null;

    /// <summary>Starts the skater short of a target, if there is open, level ground there.</summary>
    private bool PlaceFacing(Vector3 target, float yaw, float speed, float distance)
    {
        // Steps back from the target against the heading, then looks down from 200 above. The ray
        // of 230 reaches 30 below the target's height, and a normal above 0.95 allows slopes of up
        // to about 18 degrees.
        Vector3 above = target - Quaternion.Euler(0, yaw, 0) * Vector3.Forward * distance + Vector3.Up * 200;
        bool clear = game.World.Physics.Raycast(above, Vector3.Down, 230, Layers.GroundMask, out RayHit floor)
            && floor.Normal.Y > 0.95f;
        // On refusal no line is played, so held inputs stay as they were.
        if (!clear || game.Menu.PageOpen || game.Replay.isInReplayMode) return false;

        LetGo();
        play($"place {floor.Point.X} {floor.Point.Y + 0.05f} {floor.Point.Z} {yaw} {speed}");
        return true;
    }

    private bool Chance(float share) => random.Value < share;

    private void Wait(int least, int most) => play($"wait {random.Range(least, most + 1)}");
}
