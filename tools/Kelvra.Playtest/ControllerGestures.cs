using Kelvra.Engine.Input;

namespace Kelvra.Playtest;

/// <summary>What a player does with a controller. Each gesture runs the frames that it takes.</summary>
public static class ControllerGestures
{
    /// <summary>Frames of wind-up for the highest pop.</summary>
    public const int FullWindUp = 32;

    extension(GameSession game)
    {
        public void Press(PadButton button, int frames = 2)
        {
            game.Pad.Set(button, true);
            game.Wait(frames);
            game.Pad.Set(button, false);
            game.Wait(1);
        }

        public void TiltRightStick(Vector2 tilt, int frames = 1)
        {
            game.Pad.RightStick = tilt;
            game.Wait(frames);
        }

        /// <summary>Holds the right stick at the first point, moves it through the others and lets it spring back.</summary>
        public void Flick(int windUp, params ReadOnlySpan<Vector2> points)
        {
            game.TiltRightStick(points[0], windUp);
            foreach (Vector2 point in points[1..]) game.TiltRightStick(point, frames: 2);
            game.TiltRightStick(Vector2.Zero);
        }

        /// <param name="sideways">Beyond 0.3 to the right it is a kickflip, to the left a heelflip.</param>
        public void FlickOllie(float sideways = 0, int windUp = FullWindUp) =>
            game.Flick(windUp, new Vector2(0, -1), new Vector2(sideways, 1).Normalized);
    }
}
