using Kelvra.Engine.Physics;
using Kelvra.Engine.Rendering;

namespace Kelvra.Game;

/// <summary>Flies straight ahead and turns into a splash of paint on what it hits. Add it to its node last.</summary>
public sealed class Paintball : Component, IContactListener
{
    private const float MarkLifetime = 15;

    public required float speed;

    /// <summary>Seconds from the shot until the ball, or its mark, is gone at the latest.</summary>
    public required float lifeTime;

    private RigidBody rb = null!;
    private Decal decal = null!;

    public void OnContact(in Contact contact)
    {
        if (decal.Enabled) return;

        rb.Kinematic = true;
        Node.Require<Collider>().Enabled = false;
        Node.Require<MeshRenderer>().Enabled = false;
        decal.Enabled = true;

        Quaternion twist = Quaternion.AngleAxis(World.Random.Range(0f, 360f), contact.Normal);
        Node.SetPose(contact.Point - 0.1f * contact.Normal, twist * Quaternion.Look(contact.Normal));
        Node.SetParent(contact.Other.Node);
        Node.DestroyAfter(MarkLifetime);
    }

    protected override void OnCreate()
    {
        (rb, decal) = (Node.Require<RigidBody>(), Node.Require<Decal>());
        decal.Enabled = false;
    }

    protected override void OnStart()
    {
        rb.ContinuousCollision = true;
        rb.Velocity = Node.Forward * speed;
        Node.DestroyAfter(lifeTime);
    }
}
