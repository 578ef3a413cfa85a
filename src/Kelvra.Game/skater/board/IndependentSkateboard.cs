using Kelvra.Engine.Physics;

namespace Kelvra.Game;

/// <summary>
/// The board while it lies loose: it rolls when it lands on its wheels, scrapes to a stop otherwise, and clatters.
/// </summary>
public sealed class IndependentSkateboard : GameComponent, IContactListener
{
    private const string RollingSound = "boardRolling";
    private const float ProbeLength = 0.25f;

    public required PhysicMaterial frictionlessPhysicMaterial, deckPhysicMaterial;

    /// <summary>Names of sounds, of which one is picked for each hit.</summary>
    public required string[] boardSideHitSounds, boardTopHitSounds, boardBottomHitSounds;

    /// <summary>The loose board's box is only as deep as the deck and its kicks; this one reaches down to the wheels.</summary>
    public required Collider wheels;

    /// <summary>The board lies on its grip, or stands on its wheels.</summary>
    public bool topHit, bottomHit;

    public void OnContact(in Contact contact)
    {
        if (player.ground.Contains(contact.Other.Node.Layer) && !topHit && !bottomHit) Clatter(boardSideHitSounds);
    }

    protected override void OnReparent() => wheels.Node.Active = false;

    protected override void OnFrame()
    {
        RigidBody? body = Node.Get<RigidBody>();
        wheels.Node.Active = body is not null;
        if (body is not null) RunLoose(body);

        bool rolling = bottomHit && Node.Parent is null && !player.Riding;
        if (!rolling) audioManager.Stop(RollingSound);
    }

    private void RunLoose(RigidBody body)
    {
        bool onGrip = World.Physics.Raycast(Node.Position, Node.Up, ProbeLength, player.ground);
        bool onWheels = World.Physics.Raycast(Node.Position, -Node.Up, ProbeLength, player.ground, out RayHit floor);
        if (onGrip && !topHit) Clatter(boardTopHitSounds);
        if (onWheels && !bottomHit) Clatter(boardBottomHitSounds);
        (topHit, bottomHit) = (onGrip, onWheels);

        Node.Require<BoxCollider>().Material = wheels.Material = onWheels ? frictionlessPhysicMaterial : deckPhysicMaterial;
        if (onWheels) Roll(body, floor.Normal);
    }

    private void Roll(RigidBody body, Vector3 floorNormal)
    {
        if (!player.Riding && !audioManager.IsPlaying(RollingSound)) audioManager.Play(RollingSound);
        audioManager.Pitch(RollingSound, Clamp(body.Velocity.Length() / 10, 0.3f, 1.5f));

        // Wheels do not slide sideways: whichever end leads swings into the travel.
        bool noseLeads = Quaternion.Angle(Quaternion.Look(body.Velocity.OnPlane(floorNormal)), Node.Rotation) < 90;
        Vector3 swing = Vector3.Cross(Node.Forward.OnPlane(floorNormal), body.Velocity.Normalized);
        body.AddAngularAcceleration(swing * (noseLeads ? 300 : -300));
        body.AngularVelocity = Ease(body.AngularVelocity, Vector3.Zero, 30);
    }

    private void Clatter(string[] sounds)
    {
        foreach (string sound in boardSideHitSounds) audioManager.Stop(sound);
        if (sounds.Length > 0) audioManager.Play(World.Random.Pick(sounds));
    }
}
