/*
 * Runs a car frame by frame, in an order that matters. AlignToGround settles onGround, which Move
 * needs to choose between driving and flight, and Move leaves the speed and localVelocity that the
 * wheels and the engine sound read. IsDriven decides whether the stick has any say.
 */
using Kelvra.Engine.Physics;
using Kelvra.Engine.Rendering;

namespace Kelvra.Game;

public enum VehicleType { WhiteCar = 0, BlackCar = 1, RampCar = 2, PoliceCar = 3 }

/// <summary>A car. It leans to the ground, rolls to rest when parked, and follows the stick once the skater is in.</summary>
public sealed partial class Vehicle : GameComponent
{
    private const float ProbeHeight = 0.2f, ProbeLength = 30, GroundedWithin = 0.75f;

    public required Node tireFR, tireFL, tireBR, tireBL, siren;
    public required MeshRenderer bodyRend;
    public required Material whiteCarMat, blackCarMat, policeCarMat;
    public LayerMask ground = Layers.GroundMask;
    public VehicleType vehicleType;
    public bool onGround;

    private RigidBody rb = null!;

    /// <summary>
    /// Being in a car is not enough: the target must be this body, so the other cars ignore the
    /// stick.
    /// </summary>
    public bool IsDriven => player.Driving && player.targetedObject == rb;

    protected override void OnStart() => rb = Node.Require<RigidBody>();

    protected override void OnFrame()
    {
        AlignToGround();
        Move();
        TurnWheels();
        if (IsDriven) RunEngineSound();
        Paint();
    }

    private void AlignToGround()
    {
        onGround = false;
        Vector3 probe = Node.Position + Vector3.Up * ProbeHeight;
        if (!World.Physics.Raycast(probe, Vector3.Down, ProbeLength, ground, out RayHit hit, passing: rb)) return;

        Quaternion level = Quaternion.FromTo(Node.Up, hit.Normal) * Node.Rotation;
        // Only pitch and roll follow the slope. The yaw is put back, so that leaning never steers
        // the car.
        Node.Euler = Slerp(Node.Rotation, level, 10 * Dt).EulerAngles with { Y = Node.Euler.Y };
        // The ray starts 0.2 above the node, so the car counts as grounded with the ground less
        // than 0.55 below it.
        onGround = hit.Distance < GroundedWithin;
    }

    // A wheel's axle is its own z axis, so one that points straight ahead has a yaw of 90°.
    private void TurnWheels()
    {
        // The stick turns the car the same way in reverse, so the front wheels must point the
        // other way then.
        float lockAngle = IsDriven ? 0.4f * Stick.X * steer * Sign(localVelocity.Z) : 0;
        Roll(tireFR, Ease(tireFR.LocalEuler.Y, 90 + lockAngle, 5));
        Roll(tireFL, Ease(tireFL.LocalEuler.Y, 90 + lockAngle, 5));
        Roll(tireBR, 90);
        Roll(tireBL, 90);

        void Roll(Node tire, float yaw) => tire.LocalEuler = new Vector3(0, yaw, tire.LocalEuler.Z + speed);
    }

    private void RunEngineSound()
    {
        if (!audioManager.IsPlaying("engineIdle") && !audioManager.IsPlaying("engineStart")) audioManager.Play("engineIdle");
        audioManager.Pitch("engineIdle", 1 + Min(Abs(localVelocity.Z) / 100, 1.5f));
    }

    private void Paint()
    {
        // RampCar has no arm of its own and takes the black material.
        bodyRend.Materials[0] = vehicleType switch
        {
            VehicleType.WhiteCar => whiteCarMat,
            VehicleType.PoliceCar => policeCarMat,
            _ => blackCarMat,
        };
        siren.Active = vehicleType == VehicleType.PoliceCar;
    }
}
