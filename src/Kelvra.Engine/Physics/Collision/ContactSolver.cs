using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Jitter2.Dynamics;
using SolverBody = Jitter2.Dynamics.RigidBody;

namespace Kelvra.Engine.Physics.Collision;

/// <summary>Hands a step's contacts to Jitter2, and afterwards tells the listeners of those that are new.</summary>
internal sealed class ContactSolver(Jitter2.World solver)
{
    /// <summary>A body on a slider would be shot along it by a surface that is nearly parallel to it.</summary>
    private const float LeastPushAlongSlider = 0.3f;

    private const int MostPoints = 4;

    // Something that rattles along the ground has not met it anew each time it comes down.
    private readonly Meetings meetings = new(forgetAfterSteps: 6);
    private readonly List<Impact> impacts = new(Room.Contacts);

    public void BeginStep()
    {
        // The solver would keep old points, not knowing that colliders move on their body and are switched off.
        foreach (ref ContactData contact in solver.RawData.ActiveContacts) contact.UsageMask = 0;
        meetings.BeginStep();
        impacts.Clear();
    }

    public void Add(Collider collider, Collider other, int face, in Approach touch)
    {
        RigidBody body = collider.Body!;
        if ((touch.Normal * body.FreeAxes).Length() < LeastPushAlongSlider) return;

        SolverBody otherTwin = other.Body?.Twin ?? solver.NullBody;
        Arbiter arbiter = ArbiterOf(collider.Id, (ulong)other.Id << 32 | (uint)face, body.Twin!, otherTwin);
        PhysicMaterial ours = collider.Material, theirs = other.Body?.Twin is null ? ours : other.Material;
        arbiter.Handle.Data.Friction = Min(ours.Friction, theirs.Friction);
        arbiter.Handle.Data.Restitution = Max(ours.Bounciness, theirs.Bounciness);
        Approach push = body.FreeAxes == Vector3.One ? touch : AlongSlider(touch, body.FreeAxes);
        solver.RegisterContact(arbiter, push.OnMover, push.OnOther, -push.Normal);

        if (meetings.IsNew(collider, other))
            impacts.Add(new Impact(collider, other, touch.Normal, (other.Body?.Velocity ?? Vector3.Zero) - body.Velocity));
        foreach (ref Impact impact in CollectionsMarshal.AsSpan(impacts))
            if (impact.Collider == collider && impact.Other == other) impact.Note(PointOfImpact(body, touch));
    }

    /// <summary>
    /// The same contact, square to a slider. One that is a hair off square has a friction axis along which the body can
    /// barely move, and the solver's numbers overflow on it.
    /// </summary>
    private static Approach AlongSlider(in Approach touch, Vector3 freeAxes)
    {
        Vector3 along = touch.Normal * freeAxes;
        return touch with { Normal = along.Normalized, OnMover = touch.OnOther + along * (touch.Gap / along.LengthSquared()) };
    }

    public void TellListeners()
    {
        foreach (ref Impact impact in CollectionsMarshal.AsSpan(impacts))
        {
            ReadOnlySpan<Vector3> points = impact.Points[..impact.PointCount];
            Tell(impact.Collider, new Contact(impact.Other, points, impact.Normal, impact.RelativeVelocity));
            Tell(impact.Other, new Contact(impact.Collider, points, -impact.Normal, -impact.RelativeVelocity));
        }
    }

    private static void Tell(Collider collider, in Contact contact)
    {
        foreach (IContactListener listener in new Listeners<IContactListener>(collider)) listener.OnContact(contact);
    }

    private static Vector3 PointOfImpact(RigidBody body, in Approach touch)
    {
        float closing = -Vector3.Dot(body.Velocity, touch.Normal);
        bool isAhead = touch.Gap > Approach.Skin && closing * Dt >= touch.Gap;
        return isAhead ? touch.OnMover + body.Velocity * (touch.Gap / closing) : touch.OnOther;
    }

    private Arbiter ArbiterOf(ulong id, ulong otherId, SolverBody body, SolverBody otherBody)
    {
        // One of the colliders may have changed bodies since they last touched.
        if (solver.GetArbiter(id, otherId, out Arbiter? old) && (old.Body1 != body || old.Body2 != otherBody)) solver.Remove(old);
        solver.GetOrCreateArbiter(id, otherId, body, otherBody, out Arbiter arbiter);
        return arbiter;
    }

    [InlineArray(MostPoints)]
    private struct FewPoints
    {
        private Vector3 first;
    }

    private record struct Impact(Collider Collider, Collider Other, Vector3 Normal, Vector3 RelativeVelocity)
    {
        /// <summary>Keeps the few points spread over the whole of a wide impact.</summary>
        private const float SamePlace = 0.6f;

        public FewPoints Points;
        public int PointCount;

        public void Note(Vector3 point)
        {
            for (int i = 0; i < PointCount; i++)
                if (Vector3.Distance(Points[i], point) < SamePlace) return;
            if (PointCount < MostPoints) Points[PointCount++] = point;
        }
    }
}
