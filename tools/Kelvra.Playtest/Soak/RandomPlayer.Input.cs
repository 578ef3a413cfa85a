/*
 * Turns touch, controller and keyboard gestures into script lines, with random places and lengths,
 * and hands them to play. Finger gestures are built on Stroke, which presses, moves and lifts the
 * pad finger itself. Stick and trigger gestures sometimes end with the input still held, so that
 * later gestures overlap it. LetGo clears what they leave behind.
 */
namespace Kelvra.Playtest;

// The gestures themselves, for fingers and for a controller.
internal sealed partial class RandomPlayer
{
    private const int PadFinger = 0, StickFinger = 1, SpareFinger = 2;

    /// <summary>
    /// The extra entries weight the draw: three more chances for south and one for north.
    /// </summary>
    private static readonly string[] ButtonNames = [.. ScriptRunner.PadButtons.Keys, "south", "south", "south", "north"];

    private Vector2 OnPad => new(random.Range(1000f, 1800), random.Range(200f, 560));

    private void Tap() => Stroke(OnPad, [], held: random.Range(1, 12));

    private void Swipe()
    {
        Vector2 start = OnPad, turn = start + random.InsideUnitCircle() * 400;
        Stroke(start, Chance(0.6f) ? [turn] : [turn, turn + random.InsideUnitCircle() * 400], held: 0);
        Wait(5, 50);
    }

    private void DragAndHold()
    {
        Vector2 start = OnPad;
        Stroke(start, [start + random.InsideUnitCircle() * 300], held: random.Range(12, 90));
    }

    private void PressTouchButton()
    {
        // The push button is listed twice, so it gets half of the presses and the other two a
        // quarter each.
        Vector2 offset = random.Pick([game.Menu.pushButtonPos, game.Menu.pushButtonPos, game.Menu.SMpos, game.Menu.walkPos]);
        Screen screen = game.World.Screen;
        // Offsets count from the right edge at height zero and grow with the screen: on a height
        // of 1000, an offset of 100 becomes 80.
        Stroke(new Vector2(screen.Width, 0) + offset * 0.0008f * screen.Height, [], held: random.Range(2, 40));
        Wait(1, 25);
    }

    private void MoveTouchStick()
    {
        Vector2 thumb = new Vector2(400, 500) + random.InsideUnitCircle() * 220;
        play($"down {StickFinger} 400 500");
        play($"move {StickFinger} {thumb.X} {thumb.Y}");
        Wait(5, 40);
        // In the other 40% of cases the finger stays down until a later release.
        if (Chance(0.6f)) play($"up {StickFinger}");
    }

    private void TwoFingers()
    {
        Vector2 other = OnPad;
        play($"down {SpareFinger} {other.X} {other.Y}");
        Wait(0, 20);
        Swipe();
        play($"up {SpareFinger}");
    }

    /// <summary>
    /// With no corners this is a plain tap. Otherwise each leg takes a few frames: with frames at
    /// 4, the finger is moved to a quarter, half, three quarters and all of the way, one frame
    /// apart.
    /// </summary>
    private void Stroke(Vector2 start, Vector2[] corners, int held)
    {
        play($"down {PadFinger} {start.X} {start.Y}");
        play($"wait 1");
        foreach (Vector2 corner in corners)
        {
            for (int i = 1, frames = random.Range(2, 8); i <= frames; i++)
            {
                Vector2 at = Vector2.Lerp(start, corner, (float)i / frames);
                play($"move {PadFinger} {at.X} {at.Y}");
                play($"wait 1");
            }
            // The next leg starts where this one ended, or the finger would leap back.
            start = corner;
        }
        play($"wait {held}");
        play($"up {PadFinger}");
        play($"wait 1");
    }

    private void Flick()
    {
        Flick(random.InsideUnitCircle().Normalized, random.InsideUnitCircle().Normalized, held: random.Range(2, 30));
        Wait(5, 50);
    }

    /// <summary>
    /// Holds the right stick at one point, snaps it to another for three frames, then centres it,
    /// which takes held + 4 frames in all.
    /// </summary>
    private void Flick(Vector2 from, Vector2 to, int held)
    {
        play($"pad rs {from.X} {from.Y}");
        play($"wait {held}");
        play($"pad rs {to.X} {to.Y}");
        play($"wait 3");
        play($"pad rs 0 0");
        play($"wait 1");
    }

    private void PressPadButton() => HoldPadButton(random.Pick(ButtonNames), random.Range(1, 30));

    private void HoldPadButton(string name, int frames)
    {
        play($"pad {name} 1");
        play($"wait {frames}");
        play($"pad {name} 0");
        play($"wait 2");
    }

    private void MovePadStick()
    {
        string stick = Chance(0.7f) ? "ls" : "rs";
        Vector2 push = random.InsideUnitCircle();
        play($"pad {stick} {push.X} {push.Y}");
        Wait(5, 60);
        // The right stick is always centred again; the left one stays pushed in about 30% of
        // cases.
        if (stick == "rs" || Chance(0.7f)) play($"pad {stick} 0 0");
    }

    private void PullTrigger()
    {
        string trigger = Chance(0.5f) ? "lt" : "rt";
        play($"pad {trigger} {random.Range(0.3f, 1)}");
        Wait(3, 50);
        if (Chance(0.8f)) play($"pad {trigger} 0");
    }

    private void PressDebugKey()
    {
        play($"key {random.Pick(["space", "f", "s", "r"])}");
        play($"wait 1");
    }

    private void LetGo()
    {
        play($"up {StickFinger}");
        play($"pad off");
        play($"wait 1");
    }
}
