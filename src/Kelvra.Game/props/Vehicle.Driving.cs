/*
 * Works out a car's motion in its own axes. Move turns the body's velocity into localVelocity, the
 * driving or rolling branch and then Grip change it, and the result goes back to the body through
 * the heading from before steering. Thrust is the exception: it reaches the body as an
 * acceleration, not through localVelocity. The reverse gear is the one choice remembered between
 * frames.
 */
using Kelvra.Engine.Rendering;

namespace Kelvra.Game;

/// <summary>What pulling the stick back does. It is chosen once and holds until the stick is let go.</summary>
public enum ReverseGear { Braking = -1, None = 0, Reversing = 1 }

public sealed partial class Vehicle
{
    private const float StickDeadZone = 0.1f;
    private const float StoppingRate = 10;
    private const float SquealSpeed = 3;

    public required TrailRenderer[] skidMark;

    /// <summary>Metres per second, and per second squared.</summary>
    public required float maxSpeed, maxReverseSpeed, acceleration;

    /// <summary>Degrees per second at full stick.</summary>
    public required float steer;

    /// <summary>Rates per second: of braking, and of a sideways slide dying out without and with drift.</summary>
    public required float brake, sidewaysFriction, drift;

    public Vector3 localVelocity;
    public float speed;
    public ReverseGear reverse;

    private Vector3 Stick => joystick.inputVector;

    private void Move()
    {
        // Clears any spin from collisions, so the heading changes through Steer alone.
        rb.AngularVelocity = Vector3.Zero;

        // Steering turns the car but not its velocity. Grip then takes up the difference, or a drift does not.
        Quaternion beforeSteering = Node.Rotation;
        localVelocity = beforeSteering.Inverted * rb.Velocity;
        speed = localVelocity.Z;
        // In the air localVelocity is not written back, so the flight is left to physics, while a
        // driven car can still be turned at the full rate.
        if (!onGround)
        {
            Skid(false);
            if (IsDriven) Steer(1);
            return;
        }

        if (IsDriven) Drive();
        else RollToRest();
        Grip();
        rb.Velocity = beforeSteering * localVelocity;
    }

    private void RollToRest()
    {
        Skid(false);
        SlowDown(StoppingRate);
        localVelocity.X = Ease(localVelocity.X, 0, StoppingRate);
    }

    private void Drive()
    {
        if (joystick.press < 0) reverse = ReverseGear.None;

        bool pulledBack = joystick.press > 0 && Stick.Z < -StickDeadZone;
        // A car rolling back at 1 or faster does not accelerate at once: it falls through to
        // Coast, which slows it first. After reversing, the stick must be let go before it can
        // drive forward.
        bool pushedForward = speed > -1 && Stick.Z > StickDeadZone && reverse != ReverseGear.Reversing;
        if (pulledBack) BrakeOrReverse();
        else if (speed < maxSpeed && pushedForward) Accelerate();
        else if (speed < maxSpeed) Coast();

        // Steering grows with speed: none at a standstill, half at 5 m/s, full from 10 m/s.
        Steer(Clamp01(0.1f * rb.Velocity.Length()));
    }

    private void BrakeOrReverse()
    {
        if (reverse == ReverseGear.None)
        {
            // Pulled back at 8 m/s, the stick brakes and goes on braking even at a standstill;
            // only letting go and pulling again below 1 m/s selects reverse.
            reverse = speed < 1 ? ReverseGear.Reversing : ReverseGear.Braking;
            if (reverse == ReverseGear.Reversing) audioManager.Play("vehicleGear");
        }

        if (reverse == ReverseGear.Braking)
        {
            Skid(true);
            SlowDown(speed > 2 ? brake : StoppingRate);
        }
        else if (speed > -maxReverseSpeed)
        {
            Skid(false);
            // Stick.Z is negative here and sets the target: half stick with a maxReverseSpeed of 6
            // pushes only until -3.
            if (speed > Stick.Z * maxReverseSpeed) rb.AddAcceleration(-Node.Forward * acceleration);
        }
    }

    private void Accelerate()
    {
        Skid(false);
        // Thrust fades as speed rises: half the acceleration at half of maxSpeed, nothing at the
        // top. A half-pushed stick stops pushing at half of maxSpeed.
        if (speed < maxSpeed * Stick.Z) rb.AddAcceleration(Node.Forward * acceleration * (maxSpeed - speed) / maxSpeed);
    }

    private void Coast()
    {
        if (speed > 5)
        {
            SlowDown(0.01f);
            return;
        }

        bool rollingBackFast = speed < -2;
        Skid(rollingBackFast);
        SlowDown(rollingBackFast ? brake : StoppingRate);
    }

    private void Steer(float share)
    {
        if (Abs(Stick.X) > StickDeadZone) Node.Euler += Vector3.Up * (share * Stick.X * steer * Dt);
    }

    private void Grip()
    {
        bool drifting = player.drift && IsDriven;
        localVelocity.X = Ease(localVelocity.X, 0, drifting ? drift : sidewaysFriction);
        if (drifting) Skid(Abs(localVelocity.X) > 1);
    }

    private void SlowDown(float rate) => localVelocity.Z = Ease(localVelocity.Z, 0, rate);

    private void Skid(bool marking)
    {
        foreach (TrailRenderer trail in skidMark) trail.Emitting = marking;
        // Parked cars on the ground come through here every frame too, and must not stop the
        // squeal of the driven one.
        if (!IsDriven) return;

        if (!(marking || player.drift) || rb.Velocity.Length() <= SquealSpeed)
        {
            audioManager.Stop("vehicleBrake");
        }
        else if (!audioManager.IsPlaying("vehicleBrake"))
        {
            audioManager.Play("vehicleBrake");
            audioManager.Pitch("vehicleBrake", 1 + Min(Abs(localVelocity.Z) / 100, 1));
        }
    }
}
