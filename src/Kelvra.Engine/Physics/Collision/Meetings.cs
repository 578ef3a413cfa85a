using System.Runtime.InteropServices;

namespace Kelvra.Engine.Physics.Collision;

/// <summary>Remembers which pairs of colliders met lately.</summary>
internal sealed class Meetings(int forgetAfterSteps)
{
    private readonly Dictionary<(uint, uint), long> lastMet = new(Room.Contacts);
    private long step;

    public void BeginStep()
    {
        step++;
        foreach (((uint, uint) pair, long met) in lastMet)
            if (step - met > forgetAfterSteps) lastMet.Remove(pair);
    }

    /// <summary>Notes that two colliders meet in this step.</summary>
    public bool IsNew(Collider a, Collider b)
    {
        CollectionsMarshal.GetValueRefOrAddDefault(lastMet, (Math.Min(a.Id, b.Id), Math.Max(a.Id, b.Id)), out bool known) = step;
        return !known;
    }
}
