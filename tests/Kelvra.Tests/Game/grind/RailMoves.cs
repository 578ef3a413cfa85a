namespace Kelvra.Tests;

/// <summary>What a player's two thumbs do to get onto the rails of the test map.</summary>
internal static class RailMoves
{
    private const int PadFinger = 1, StickFinger = 2;
    private const float StickReach = 160;

    private static readonly Vector2 PadRest = new(1250, 300), StickRest = new(400, 500);

    extension(GameSession game)
    {
        /// <summary>A quick flick up the pad; to one side as well, it flips the board.</summary>
        public void FlickUp(float length = 440, float sideways = 0)
        {
            game.TouchPad();
            for (int frame = 1; frame <= 3; frame++) game.DragPad(sideways * frame / 3, length * frame / 3);
            game.LiftPad();
        }

        public void TapPad()
        {
            game.TouchPad();
            game.LiftPad();
        }

        public void TouchPad()
        {
            game.Down(PadFinger, PadRest);
            game.Wait(1);
        }

        public void DragPad(float x, float y)
        {
            game.Move(PadFinger, PadRest + new Vector2(x, y));
            game.Wait(1);
        }

        public void LiftPad()
        {
            game.Up(PadFinger);
            game.Wait(1);
        }

        public void PushStick(float x, float y)
        {
            game.Down(StickFinger, StickRest);
            game.Wait(1);
            game.Move(StickFinger, StickRest + new Vector2(x, y) * StickReach);
            game.Wait(1);
        }

        /// <summary>Rolls up along a heading and pops so as to come down on a point.</summary>
        public void OllieOnto(Vector3 target, float speed, float yaw = 0, float floor = 0, float flick = 440, float sideways = 0)
        {
            const int runUp = 40, flickFrames = 4;
            float rise = 2 * Clamp(flick / 0.864f + 50, 250, 650) / 250;
            float flight = (rise + MathF.Sqrt(Max(rise * rise - 2 * 9.81f * (target.Y - floor), 0))) / 9.81f;
            Vector3 way = Quaternion.Euler(0, yaw, 0) * Vector3.Forward * speed * (flight + (runUp + flickFrames) * Dt);

            game.Place((target - way) with { Y = floor + 0.02f }, yaw, speed);
            game.Wait(runUp);
            game.FlickUp(flick, sideways);
        }

        public bool LocksOn() => game.WaitUntil(() => game.Carriage.grind > 0.2f, 120);

        /// <summary>Ends up on the wheels, off every rail, and stays there.</summary>
        public bool RollsAway() =>
            game.WaitUntil(() => game.Tricks.Bailing || !game.Player.Riding || (game.Carriage.grind < -0.6f && game.Player.onGround > 0.6f), 600)
            && game.Player.Riding && !game.Tricks.Bailing;
    }
}
