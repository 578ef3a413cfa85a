using Kelvra.Game;

namespace Kelvra.Desktop.Input;

/// <summary>
/// The replay editor's pinch and pan, played by the wheel and the right button. The two fingers land far below the
/// screen, where they press no button and have room to spread as far as the wheel is turned.
/// </summary>
internal sealed class TwoFingerGestures(World world)
{
    // The editor takes two fingers that land within 0.2 s for a pinch, and a later second finger for a pan.
    private const int TicksBeforePanFinger = 14;
    private const float SpreadPerNotch = 3600, LeastSpread = 20;
    private const float PanPerUnit = 0.4f;
    private const float FollowRate = 20;

    private static readonly Vector2 FirstLanding = new(0, -20_000), SecondLanding = new(400_000, -20_000);

    private readonly ActionReplay replay = world.Require<ActionReplay>();
    private Gesture gesture;
    private int ticks;
    private Vector2 mouse, travelled, toTravel;

    private enum Gesture { None, Pinch, Pan }

    /// <summary>The right button is down.</summary>
    public bool Panning { get; set; }

    public void Pinch(float notches)
    {
        if (gesture == Gesture.None) Begin(Gesture.Pinch);
        if (gesture == Gesture.Pinch) toTravel.X += notches * SpreadPerNotch;
    }

    public void MoveMouse(Vector2 position)
    {
        if (gesture == Gesture.Pan) toTravel += (position - mouse) * PanPerUnit;
        mouse = position;
    }

    public void LetGo()
    {
        Panning = false;
        End();
    }

    public void BeforeTick()
    {
        if (gesture == Gesture.None && Panning) Begin(Gesture.Pan);
        if (gesture == Gesture.None) return;

        int secondLands = gesture == Gesture.Pan ? TicksBeforePanFinger : 0;
        bool arrived = toTravel.Length() < (gesture == Gesture.Pan ? 1 : LeastSpread);
        if (!replay.isInReplayMode || (arrived && !(gesture == Gesture.Pan && Panning))) End();
        else if (ticks == secondLands) world.Input.FingerDown(Fingers.SecondOfPair, SecondLanding);
        else if (ticks > secondLands) Travel();
        ticks++;
    }

    private void Begin(Gesture kind)
    {
        if (!replay.isInReplayMode) return;
        (gesture, ticks, travelled, toTravel) = (kind, 0, default, default);
        world.Input.FingerDown(Fingers.FirstOfPair, FirstLanding);
    }

    private void Travel()
    {
        Vector2 step = toTravel * (FollowRate * Dt);
        (travelled, toTravel) = (travelled + step, toTravel - step);
        if (gesture == Gesture.Pan) world.Input.FingerMove(Fingers.FirstOfPair, FirstLanding + travelled);
        world.Input.FingerMove(Fingers.SecondOfPair, SecondLanding + travelled);
    }

    private void End()
    {
        world.Input.FingerUp(Fingers.FirstOfPair);
        world.Input.FingerUp(Fingers.SecondOfPair);
        gesture = Gesture.None;
    }
}
