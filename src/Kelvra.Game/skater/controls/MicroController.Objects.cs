using Kelvra.Engine.Physics;
using Kelvra.Engine.Rendering;

namespace Kelvra.Game;

// Carried items and cars.
public sealed partial class MicroController
{
    /// <summary>Makes what a carried item fires, at a place and facing along a rotation.</summary>
    public required Action<Vector3, Quaternion> bulletPrefab;

    private RigidBody? drivenCar;

    // While driving, the skater waits at the world's origin, where nobody should see it or drive into it.
    private Component[] hiddenWhileDriving = [];

    /// <summary>Drops the carried item in front of the skater.</summary>
    public void ReleaseItem()
    {
        if (player.item is not { } item) return;

        character.anim.SetBool("aim", false);
        player.item = null;
        if (item.IsDestroyed) return;

        item.SetParent(null);
        item.Position = player.Node.Position + 3 * (player.Node.Forward + player.Node.Up);
        SetCarried(item, false);
    }

    /// <summary>
    /// Stands the driver beside the car, able to move. Every way out of a car comes through here; otherwise it does
    /// nothing.
    /// </summary>
    public void LeaveVehicle()
    {
        if (drivenCar is not { } car) return;

        drivenCar = player.targetedObject = null;
        foreach (Component part in hiddenWhileDriving) part.Enabled = true;
        if (player.Driving) player.playerMode = PlayerMode.Walking;
        player.rb.Kinematic = actionReplay.isInReplayMode;
        player.drift = movableObject = false;
        audioManager.Stop("engineIdle");
        audioManager.Stop("vehicleBrake");
        if (car.IsDestroyed) return;

        // The door of a car that lies on its side may be underneath.
        Vector3 door = car.Node.Position - 3 * car.Node.Right;
        player.Node.Position = door with { Y = Max(door.Y, car.Node.Position.Y) };
        audioManager.Play("exitVehicle");
    }

    private void EnterVehicle(RigidBody car)
    {
        drivenCar = car;
        player.playerMode = PlayerMode.Driving;
        player.rb.Kinematic = true;
        player.Node.Position = Vector3.Zero;
        hiddenWhileDriving =
            [.. player.Node.AllBelow<Component>().Where(part => part is MeshRenderer or Collider && part.Enabled)];
        foreach (Component part in hiddenWhileDriving) part.Enabled = false;
        audioManager.Play("engineStart");
        player.ClearHighlight();
    }

    private void TakeItem(RigidBody item)
    {
        // The hand holds one thing at a time.
        ReleaseItem();
        character.anim.SetBool("aim", true);
        microTricks.DetatchSkateboard();

        player.item = item.Node;
        player.targetedObject = null;
        SetCarried(item.Node, true);
        item.Node.SetParent(player.rightHand);
        item.Node.SetLocalPose(new Vector3(-0.08f, 0.4f, 0.08f), Quaternion.Euler(-80, 0, 80));
    }

    private static void SetCarried(Node item, bool carried)
    {
        item.Require<RigidBody>().Kinematic = carried;
        item.Get<Collider>()?.Enabled = !carried;
    }

    private void FireOnSecondTap()
    {
        if (focusPressTimer > 0 && player.item is { } item)
            bulletPrefab(item.Position + 0.07f * item.Up + 0.6f * item.Forward, item.Rotation);
        focusPressTimer = 0;
    }
}
