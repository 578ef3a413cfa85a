namespace Kelvra.Desktop.Input;

/// <summary>
/// Takes the recoil out of a mouse swipe. A mouse slips back a little as its button is let go, and the trick pad reads the
/// least turn up or down as a second stroke, which would make a shuvit of an ollie.
/// </summary>
internal sealed class SteadyHand
{
    /// <summary>How far the mouse must come back, in screen units, for the turn to be meant.</summary>
    private const float Recoil = 30;

    private float height, heading;

    public void Press(Vector2 mouse) => (height, heading) = (mouse.Y, 0);

    public Vector2 Follow(Vector2 mouse)
    {
        float rise = mouse.Y - height;
        bool recoiling = rise * heading < 0 && Abs(rise) < Recoil;
        if (rise != 0 && !recoiling) (height, heading) = (mouse.Y, Sign(rise));
        return mouse with { Y = height };
    }
}
