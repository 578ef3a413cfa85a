using Kelvra.Engine.Physics;

namespace Kelvra.Game;

/// <summary>Rolls up for good once its challenges are done, or when somebody steps into its trigger.</summary>
public sealed class RollerDoor : GameComponent, ITriggerListener
{
    /// <summary>The door's local height when it is open. It rises by 1 a second.</summary>
    public const float OpenHeight = 2;

    private const string Sound = "WarehouseDoor";

    public required Node door, roller;
    public required Node[] challenges;

    private bool actionInProgress;

    public bool IsOpen => door.LocalPosition.Y >= OpenHeight;

    public void OnTriggerEnter(Collider other)
    {
        if (other.Node.Root.Position.Y > Node.Position.Y - 0.5f) Open();
    }

    protected override void OnFrame()
    {
        if (Array.TrueForAll(challenges, static challenge => challenge.IsDestroyed)) Open();
    }

    // A level change in mid-roll must not leave the motor running.
    protected override void OnDisable()
    {
        if (actionInProgress) audioManager.Stop(Sound);
        actionInProgress = false;
    }

    private void Open()
    {
        if (!actionInProgress && !IsOpen) StartRoutine(RollUp());
    }

    private IEnumerable<float> RollUp()
    {
        actionInProgress = true;
        audioManager.Play(Sound);
        while (!IsOpen)
        {
            door.LocalPosition += Vector3.Up * Dt;
            roller.Rotate(0, 0, 30 * Dt);
            yield return 0;
        }
        actionInProgress = false;
        audioManager.Stop(Sound);
    }
}
