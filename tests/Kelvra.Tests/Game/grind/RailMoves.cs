namespace Kelvra.Tests;

/// <summary>Ways onto the rails of the test map.</summary>
internal static class RailMoves
{
    private const float Gravity = 9.81f;

    /// <summary>The upward speed of a swipe's pop.</summary>
    private static float RiseOf(float swipe) => 2 * Clamp(swipe / 0.864f + 50, 250, 650) / 250;

    /// <summary>Seconds that a pop spends above a height.</summary>
    public static float TimeAbove(float height, float swipe) =>
        2 * MathF.Sqrt(Max(RiseOf(swipe) * RiseOf(swipe) - 2 * Gravity * height, 0)) / Gravity;

    extension(GameSession game)
    {
        /// <summary>Rolls up along a heading, to where a swipe must begin for its pop to come down on a point.</summary>
        public void Approach(Vector3 target, float speed, float yaw = 0, float floor = 0, float swipe = 440)
        {
            const int runUp = 40, swipeFrames = 8;
            float flight = RiseOf(swipe) / Gravity + TimeAbove(target.Y - floor, swipe) / 2;
            Vector3 way = Quaternion.Euler(0, yaw, 0) * Vector3.Forward * speed * (flight + (runUp + swipeFrames) * Dt);

            game.Place((target - way) with { Y = floor + 0.02f }, yaw, speed);
            game.Wait(runUp);
        }

        public void OllieOnto(Vector3 target, float speed, float yaw = 0, float floor = 0, float swipe = 440)
        {
            game.Approach(target, speed, yaw, floor, swipe);
            game.Ollie(swipe);
        }

        public bool LocksOn() => game.WaitUntil(() => game.Carriage.grind > 0.2f, 120);

        /// <summary>Gets clear of every rail and stays on the wheels.</summary>
        public bool RidesOn() =>
            game.WaitUntil(() => game.Tricks.Bailing || (game.Carriage.grind < -0.6f && game.Player.onGround > 0.4f), 600)
            && game.RollingAway;
    }
}
