using System.Reflection;
using Jitter2.Dynamics;
using SolverBody = Jitter2.Dynamics.RigidBody;

namespace Kelvra.Engine.Physics.Collision;

/// <summary>
/// Jitter2's tables start empty and would grow at each new record of contacts, in the middle of a ride. It offers no way to
/// size them, so this reaches them by their private names. Only capacities change, never a result. A table that a later
/// version renames is left to grow, and the allocation tests say so.
/// </summary>
internal static class SolverRoom
{
    /// <summary>One for each pair of a collider and a face; last step's are still held while this step's are made.</summary>
    private const int Arbiters = 2 * Room.Contacts;

    private const int TouchingBodies = 16;

    public static void MakeIn(Jitter2.World solver)
    {
        if (Read(solver, "arbiterPool") is Stack<Arbiter> pool)
            while (pool.Count < Arbiters) pool.Push(new Arbiter());

        if (Read(Read(solver, "arbiters"), "dictionaries") is Dictionary<ArbiterKey, Arbiter>[] shards)
            foreach (Dictionary<ArbiterKey, Arbiter> shard in shards) shard.EnsureCapacity(Room.Contacts);

        (Read(solver, "inactivateIslands") as Stack<(Jitter2.Collision.Island, bool)>)?.EnsureCapacity(Room.Colliders);
        MakeInBag<Jitter2.Unmanaged.JHandle<ContactData>>(Read(solver, "brokenArbiters"));
        MakeInBag<Arbiter>(Read(solver, "deferredArbiters"));
        MakeIn(solver.NullBody);
    }

    public static void MakeIn(SolverBody body)
    {
        (Read(body, "InternalContacts") as HashSet<Arbiter>)?.EnsureCapacity(Room.Contacts);
        (Read(body, "InternalConnections") as List<SolverBody>)?.EnsureCapacity(TouchingBodies);
    }

    private static void MakeInBag<T>(object? emptyBag) => Field(emptyBag, "array")?.SetValue(emptyBag, new T[Arbiters]);

    private static object? Read(object? owner, string name) => Field(owner, name)?.GetValue(owner);

    private static FieldInfo? Field(object? owner, string name) =>
        owner?.GetType().GetField(name, BindingFlags.Instance | BindingFlags.NonPublic);
}
