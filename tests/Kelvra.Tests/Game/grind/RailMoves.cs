namespace Kelvra.Tests;

/// <summary>Ways onto the rails of the test map.</summary>
internal static class RailMoves
{
    private const float Gravity = 9.81f;

    /// <summary>A metre along the flat rail, or along the ledge's left edge.</summary>
    public static Vector3 StartOf(string obstacle) => obstacle == "rail" ? new(20, 0.5f, 1) : new(40, 0.6f, 1);

    /// <summary>The upward speed of a swipe's pop.</summary>
    private static float RiseOf(float swipe) => 2 * Clamp(swipe / 0.864f + 50, 250, 650) / 250;

    /// <summary>Seconds that a pop spends above a height.</summary>
    private static float TimeAbove(float height, float swipe) =>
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

        /// <summary>Ollies on, works the board into a pose with the stick and lets it settle.</summary>
        public void Grind(string obstacle, string pose, float speed = 7)
        {
            (SplineParent carriage, MicroTricks tricks) = (game.Carriage, game.Tricks);
            game.OllieOnto(StartOf(obstacle) + Vector3.Right * 0.02f, speed);
            if (pose == "middle across") game.SteerUntil(-1, 0, () => Abs(SignedAngle(game.Player.spinTrans.LocalEuler.Y)) > 45);
            Assert.True(game.LocksOn());

            if (pose is "nose up") game.SteerUntil(0, -1, () => Abs(tricks.manual) > 20);
            if (pose is "nose down" or "angled on the front truck") game.SteerUntil(0, 1, () => Abs(tricks.manual) > 18);
            if (pose is "nose across") game.SteerUntil(0, 1, () => carriage.grindType == GrindType.Front);
            if (pose.StartsWith("angled")) game.SteerUntil(-0.6f, 0, () => Abs(carriage.angle) > 12);
            if (pose is "angled on the back truck") game.SteerUntil(0, 1, () => tricks.manual < -8);
            if (pose is "tail across" or "nose across") game.SteerUntil(-1, 0, () => carriage.AcrossRail);
            if (pose is "tail across the other way") game.SteerUntil(1, 0, () => carriage.AcrossRail);
            game.Wait(40);
        }

        public bool LocksOn() => game.WaitUntil(() => game.Carriage.grind > 0.2f, 120);

        /// <summary>Holds the stick until something has happened, and lets go.</summary>
        public void SteerUntil(float x, float y, Func<bool> done)
        {
            game.HoldStick(x, y);
            game.WaitUntil(done, 90);
            game.ReleaseStick();
            game.Wait(1);
        }

        /// <summary>From the rail to the nearest point of the part of the board's model that should be on it.</summary>
        public float GapToRail()
        {
            SplineParent carriage = game.Carriage;
            Node board = game.Tricks.Node, hanger = carriage.OnBackTruck ? game.Tricks.backHanger : game.Tricks.frontHanger;
            return Enumerable.Range(-50, 101)
                .Select(i => i / 50f)
                .Select(t => carriage.AcrossRail ? board.TransformPoint(UnderDeck(t)) : hanger.TransformPoint(UnderAxle(t)))
                .Min(point => Vector3.Distance(point, carriage.splineProjector.Spline!.Project(point).Position));

            static Vector3 UnderAxle(float across) => new(0.127f * across, -0.04f, 0);
            static Vector3 UnderDeck(float along) => new(0, 0.35f * Max(0.7f * Abs(along) - 0.47f, 0) - 0.024f, 0.7f * along);
        }

        /// <summary>Gets clear of every rail and stays on the wheels.</summary>
        public bool RidesOn() =>
            game.WaitUntil(() => game.Tricks.Bailing || (game.Carriage.grind < -0.6f && game.Player.onGround > 0.4f), 600)
            && game.RollingAway;
    }
}
