using Kelvra.Engine.Ui;

namespace Kelvra.Game;

/// <summary>
/// The steering stick. On a touch screen it floats: its ring comes to wherever a finger lands on the left half. A controller's
/// left stick, or its triggers, stand in for the finger.
/// </summary>
public sealed partial class Joystick : GameComponent, IPointerHandler
{
    public const float RestScale = 0.5f, HeldScale = 0.7f;

    /// <summary>Values of <see cref="lagReset"/>.</summary>
    private const float Lagging = 2, LagOver = 1;

    public required Node joystickBase;

    /// <summary>The touch area, the ring and the knob.</summary>
    public required Box bgImg, joystickImg, knobImg;

    /// <summary>x steers right and z leans forward; at most 1 long.</summary>
    public Vector3 inputVector;

    /// <summary>Seconds that the stick has been held or, below zero, since it was let go.</summary>
    public float press;

    /// <summary>Where the skater was when the stick was taken.</summary>
    public bool heldOnGround, onGrindPress;

    /// <summary>The steering at the last release. A pop soon afterwards leaps that way.</summary>
    public float sidewaysPop;

    /// <summary>Seconds for which a release is remembered, by a sideways pop and on a rail.</summary>
    public float inputVectorLogTimer;

    /// <summary>Other than 0, a released stick keeps its tilt for a moment and its ring stays where it is.</summary>
    public float lagReset;

    public bool controllerActive;

    /// <summary>The finger, in screen units.</summary>
    public Vector2 thumbPos;

    private bool fingerDown;

    public bool TakesOneFinger => true;

    private bool PulledBackAtStandstill =>
        inputVector.Z < -0.5f && player.onGround > 0 && Abs(player.localVelocity.Z) <= 1
        && microTricks.OnAllFourWheels && splineParent.grind < 0;

    public void OnPointerDown(Vector2 position)
    {
        fingerDown = true;
        press = 0.001f;
        OnDrag(position);
        if (lagReset < Lagging)
        {
            joystickBase.Position = new Vector3(position, 0);
            Tilt(Vector2.Zero);
        }
        NoteWhereTaken();
    }

    public void OnDrag(Vector2 position)
    {
        if (!fingerDown) return;

        thumbPos = position;
        joystickBase.LocalScale = new Vector3(HeldScale, HeldScale, 1);
        Vector2 tilt = 2 * joystickImg.ToLocal(position) / joystickImg.Size;
        Tilt(tilt.Length() > 1 ? tilt.Normalized : tilt);
    }

    public void OnPointerUp(Vector2 position)
    {
        if (!fingerDown) return;

        fingerDown = false;
        sidewaysPop = inputVector.X;
        if (PulledBackAtStandstill) microTricks.playerDir = -microTricks.playerDir;
        press = -0.001f;
        if (lagReset != 0) lagReset = Lagging;
        else Recentre();
    }

    /// <summary>Centres the stick. A finger that is still on it has to land again.</summary>
    public void LetGo()
    {
        fingerDown = heldOnGround = controllerActive = false;
        press = -0.001f;
        Recentre();
    }

    protected override void OnCreate()
    {
        Recentre();
        LayOut();
    }

    protected override void OnDisable() => LetGo();

    protected override void OnFrame()
    {
        if (menu.controllerMode || !player.Riding) FollowLeftStick();
        else FollowTriggers();

        if (lagReset > 0 && Between(press, -0.3f, -0.2f)) Recentre();
        if (lagReset > 0 && press < -0.3f) lagReset = LagOver;
        if (press < -inputVectorLogTimer) sidewaysPop = 0;

        RunPressTimer();
        LayOut();
        RunMeter();
    }

    private void FollowLeftStick()
    {
        Vector2 stick = Gamepad.LeftStick;
        FollowController(stick.LengthSquared() > 0.01f, new Vector3(stick.X, 0, stick.Y), timerSeed: 0.001f);
    }

    private void FollowTriggers()
    {
        float steer = Gamepad.RightTrigger - Gamepad.LeftTrigger;
        FollowController(Abs(steer) > 0.01f, inputVector with { X = steer }, timerSeed: 0.1f);
    }

    private void FollowController(bool tilted, Vector3 tilt, float timerSeed)
    {
        if (tilted)
        {
            if (press <= 0) press = timerSeed;
            inputVector = tilt;
            NoteWhereTaken();
        }
        else if (controllerActive)
        {
            (press, inputVector) = (-timerSeed, Vector3.Zero);
        }
        controllerActive = tilted;
    }

    private void NoteWhereTaken()
    {
        heldOnGround |= player.onGround > 0;
        onGrindPress |= splineParent.Grinding;
    }

    private void RunPressTimer()
    {
        press = Clamp(press + (press > 0 ? Dt : -Dt), -1, 1);
        if (press > 0) return;

        heldOnGround = false;
        if (splineParent.grind < -0.5f) onGrindPress = false;
    }

    private void Tilt(Vector2 tilt)
    {
        inputVector = new Vector3(tilt.X, 0, tilt.Y);
        knobImg.AnchoredPosition = tilt * joystickImg.Size / 4;
    }

    private void Recentre()
    {
        Tilt(Vector2.Zero);
        joystickBase.LocalScale = new Vector3(RestScale, RestScale, 1);
    }

    private void LayOut()
    {
        (float width, float height) = (World.Screen.Width, World.Screen.Height);
        bgImg.Size = new Vector2(width / 2, height);
        joystickImg.Size = new Vector2(width / 6);
        knobImg.Size = new Vector2(width / 8);
        fill.Size = fillBackground.Size = new Vector2(width / 4);
        if (press <= 0 && lagReset == 0) joystickBase.Position = new Vector3(width / 6, height / 2, 0);
    }
}
