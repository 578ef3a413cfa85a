namespace Kelvra.Playtest;

/// <summary>
/// What a player's thumbs do, in screen units. Each gesture runs the frames that it takes and ends with the frame in which the
/// game sees its last move. Trick names hold for a skater as <see cref="GameSession.Place"/> leaves one: rolling forward, goofy.
/// </summary>
public static class TouchGestures
{
    public const int PadFinger = 0, StickFinger = 1;

    /// <summary>Long enough for the highest pop; 170 gives the lowest.</summary>
    public const float FullSwipe = 520;

    /// <summary>How many frames a finger must rest for the game to take it for a hold, with a few to spare.</summary>
    private const int HoldFrames = 12;

    private const int StrokeFrames = 6;

    /// <summary>On the trick pad, clear of the stick and the buttons.</summary>
    public static Vector2 OpenPad => new(1250, 400);

    private static Vector2 StickCentre => new(320, 400);

    extension(GameSession game)
    {
        /// <summary>On the board, on the ground, the right way up and in no bail.</summary>
        public bool RollingAway =>
            game.Player is { Riding: true, onGround: > 0 }
            && game.Tricks is { Bailing: false, BoardUnderfoot: true, BoardUpright: true };

        public Vector2 PushButton => game.TrickPad.bgImg.ToScreen(game.Menu.pushButtonPos);
        public Vector2 SpotMarkerButton => game.TrickPad.bgImg.ToScreen(game.Menu.SMpos);
        public Vector2 WalkButton => game.TrickPad.bgImg.ToScreen(game.Menu.walkPos);

        /// <summary>Waits for the skater to be in the air and then for touchdown; true when that was ridden away from.</summary>
        public bool Land(int frames = 300)
        {
            bool tookOff = game.WaitUntil(() => game.Player.onGround < 0, 30);
            return tookOff && game.WaitUntil(() => game.Player.onGround > 0, frames) && game.RollingAway;
        }

        public void Touch(Vector2 at, int frames = 1)
        {
            game.Down(PadFinger, at);
            game.Wait(frames);
        }

        public void Lift()
        {
            game.Up(PadFinger);
            game.Wait(1);
        }

        public void Tap(Vector2 at, int frames = 2)
        {
            game.Touch(at, frames);
            game.Lift();
        }

        /// <summary>Moves the finger that is on the pad along a straight stroke.</summary>
        public void Stroke(Vector2 by, int frames = StrokeFrames)
        {
            Vector2 from = game.TrickPad.bgImg.ToScreen(game.TrickPad.pos);
            for (int i = 1; i <= frames; i++)
            {
                game.Move(PadFinger, from + by * i / frames);
                game.Wait(1);
            }
        }

        /// <summary>One stroke takes 8 frames from the touch to the pop, and each further one 6.</summary>
        public void Swipe(params ReadOnlySpan<Vector2> strokes)
        {
            game.Touch(OpenPad);
            foreach (Vector2 stroke in strokes) game.Stroke(stroke);
            game.Lift();
        }

        public void Ollie(float length = FullSwipe) => game.Swipe(new Vector2(0, length));

        public void Nollie(float length = FullSwipe) => game.Swipe(new Vector2(0, -length));

        public void Kickflip(float length = FullSwipe) => game.Swipe(new Vector2(0.4f, 0.92f) * length);

        public void Heelflip(float length = FullSwipe) => game.Swipe(new Vector2(-0.4f, 0.92f) * length);

        /// <param name="side">+1 swipes to the right, −1 to the left.</param>
        public void Shuvit(float side = 1, float length = FullSwipe) => game.Swipe(new Vector2(side, 0.1f) * length);

        /// <summary>A short scoop down and aside, then the long flick of a flip.</summary>
        public void Varial(float side = 1) => game.Swipe(new Vector2(-200 * side, -60), new Vector2(220 * side, 560));

        /// <summary>
        /// Drags and rests, leaving the finger down: <c>Lift</c> ends what it holds, a <c>Stroke</c> before that pops.
        /// </summary>
        public void DragAndHold(Vector2 by)
        {
            game.Touch(OpenPad);
            game.Stroke(by);
            game.Wait(HoldFrames);
        }

        public void Manual() => game.DragAndHold(new Vector2(0, -150));

        public void NoseManual() => game.DragAndHold(new Vector2(0, 150));

        public void Powerslide(float side = 1) => game.DragAndHold(new Vector2(420 * side, 0));

        /// <summary>In the air: a tap opens the grab pad, and a second touch, which stays down, takes the grab.</summary>
        public void Grab(GrabType grab)
        {
            game.Tap(OpenPad, frames: 1);
            game.Touch(OpenPad + grab switch
            {
                GrabType.Nose => new Vector2(0, 110),
                GrabType.Tail => new Vector2(0, -110),
                GrabType.Melon => new Vector2(60, 50),
                GrabType.Stalefish => new Vector2(60, -50),
                GrabType.Mute => new Vector2(-60, 50),
                _ => new Vector2(-60, -50),
            });
        }

        /// <summary>Holds the push button (22 frames charge it fully) and waits until the foot has pushed.</summary>
        public void Push(int frames = 22)
        {
            game.Tap(game.PushButton, frames);
            game.WaitUntil(() => game.TrickPad.pushAmount == 0, 60);
        }

        public void SaveSpot() => game.Tap(game.SpotMarkerButton, frames: 20);

        public void BackToSpot() => game.Tap(game.SpotMarkerButton);

        /// <summary>Sits a bail out and taps, which leaves the skater on foot.</summary>
        public void GetUp()
        {
            game.WaitUntil(() => game.Tricks.fall <= 0.02f);
            game.Wait(1);
            game.Tap(OpenPad);
        }

        /// <summary>Tilts the on-screen stick, x to the right and y forward, until told otherwise. It runs no frame.</summary>
        public void HoldStick(float x, float y = 0)
        {
            if (game.Joystick.press <= 0 || game.Joystick.controllerActive) game.Down(StickFinger, StickCentre);
            float rim = game.Joystick.joystickImg.Size.X / 2 * Joystick.HeldScale;
            game.Move(StickFinger, StickCentre + new Vector2(x, y) * rim);
        }

        public void ReleaseStick() => game.Up(StickFinger);
    }
}
