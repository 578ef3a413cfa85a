/*
 * Keeps the set of arrow keys now down and plays it as one finger on the joystick. Key events only
 * change the set. BeforeTick alone lands, moves and lifts the finger, so it has to run each tick.
 */
using Kelvra.Engine.Ui;
using Kelvra.Game;
using SDL;
using static SDL.SDL_Keycode;

namespace Kelvra.Desktop.Input;

/// <summary>The arrow keys as a thumb on the on-screen stick.</summary>
internal sealed class ArrowStick(World world)
{
    private const float SecondsToRim = 0.15f;

    private readonly Joystick joystick = world.Require<Joystick>();
    private readonly HashSet<SDL_Keycode> held = [];

    // From the ring's centre, 1 at the rim; nothing while the thumb is off.
    private Vector2? thumb;

    /// <summary>
    /// Opposite keys cancel out, and a diagonal is cut to length 1: up with right gives about
    /// (0.71, 0.71).
    /// </summary>
    private Vector2 Wanted => new Vector2(Axis(SDLK_LEFT, SDLK_RIGHT), Axis(SDLK_DOWN, SDLK_UP)).Normalized;

    public void Press(SDL_Keycode key, bool down)
    {
        if (key is not (SDLK_LEFT or SDLK_RIGHT or SDLK_UP or SDLK_DOWN)) return;
        if (down) held.Add(key);
        else held.Remove(key);
    }

    public void LetGo() => held.Clear();

    public void BeforeTick()
    {
        Box ring = joystick.joystickImg;
        if (held.Count == 0 || !joystick.IsActive)
        {
            world.Input.FingerUp(Fingers.Arrows);
            thumb = null;
        }
        else if (thumb is { } from)
        {
            // Moves at a steady one radius per SecondsToRim, so a full reversal takes 0.3 s. On
            // arrival the distance is 0 and the quotient infinite, which Min turns into 1.
            thumb = Vector2.Lerp(from, Wanted, Min(1, Dt / SecondsToRim / Vector2.Distance(from, Wanted)));
            world.Input.FingerMove(Fingers.Arrows, ring.ToScreen(thumb.Value * ring.Size / 2));
        }
        else
        {
            world.Input.FingerDown(Fingers.Arrows, world.Screen.Size / new Vector2(6, 2));
            thumb = Vector2.Zero;
        }
    }

    private float Axis(SDL_Keycode less, SDL_Keycode more) => (held.Contains(more) ? 1 : 0) - (held.Contains(less) ? 1 : 0);
}
