using Kelvra.Engine.Physics;
using Kelvra.Engine.Rendering;

namespace Kelvra.Game;

// What the walking skater can reach, and lifting and turning it with both hands.
public sealed partial class Player
{
    private const float Reach = 5;
    private const float CarrySpeed = 10;
    private const float SpinDrag = 200;
    private const float SpinRate = 200;

    /// <summary>The object in reach, or the car being driven.</summary>
    public RigidBody? targetedObject;

    /// <summary>The object held with both hands.</summary>
    public RigidBody? selectedObject;

    /// <summary>The object that glows while anything is in reach.</summary>
    public RigidBody? lastObject;

    /// <summary>The renderers that glow now.</summary>
    public readonly List<MeshRenderer> allRenderers = [];

    public Vector3 movableObjectSize;

    /// <summary>How far ahead of the skater the object is held.</summary>
    public float movableObjectPosition;

    /// <summary>The held object follows the finger (0) or spins (±1).</summary>
    public float mMode;

    /// <summary>The finger's x and the object's yaw that a turn is measured from.</summary>
    public float mPosX, mRot;

    private RigidBody? highlightedObject;

    public void MovableObjectInteraction()
    {
        if (World.Physics.Raycast(Node.Position + Vector3.Up * 0.5f, Node.Forward, Reach, ground, out RayHit hit))
        {
            if (hit.Body is { } body) Target(body, hit);
            if (lastObject != highlightedObject) Highlight(lastObject);
        }
        else
        {
            targetedObject = null;
            if (selectedObject is null) ForgetReach();
        }

        if (microController.walkAmount > 0.2f && microController.pressTimer > 0)
        {
            if (selectedObject is null && targetedObject is not null && !IsCar(targetedObject)) Take(targetedObject);
            if (selectedObject is not null) Hold(selectedObject);
        }
        else if (selectedObject is not null)
        {
            selectedObject.Velocity = selectedObject.AngularVelocity = Vector3.Zero;
            selectedObject = null;
            ShowHolding(false);
        }
    }

    /// <summary>Lets go of whatever was in reach or in the hands.</summary>
    public void ForgetReach()
    {
        ShowHolding(false);
        ClearHighlight();
        selectedObject = targetedObject = null;
        if (lastObject is { IsDestroyed: true }) lastObject = null;
    }

    public void ClearHighlight()
    {
        foreach (MeshRenderer renderer in allRenderers) renderer.Highlighted = false;
        allRenderers.Clear();
        highlightedObject = null;
    }

    private void Target(RigidBody body, in RayHit hit)
    {
        if (body.Node.Tag == Tags.Item)
        {
            microController.movableObject = true;
            targetedObject = body;
            return;
        }

        if (body.Node.Tag != Tags.Vehicle)
        {
            if (selectedObject is not null) return;
            movableObjectSize = (body.Node.Get<Collider>() ?? hit.Collider!).Bounds.Size;
        }
        microController.movableObject = true;
        targetedObject = lastObject = body.Node.Parent?.Get<RigidBody>() ?? body;
    }

    // A car is got into with a tap; no one lifts it, and steering it at the skater only shoves the skater away.
    private static bool IsCar(RigidBody body) => body.Node.Tag == Tags.Vehicle;

    private void Highlight(RigidBody? body)
    {
        ClearHighlight();
        if (body is null) return;

        highlightedObject = body;
        allRenderers.AddRange(body.Node.AllBelow<MeshRenderer>());
        for (Node? above = body.Node.Parent; above is not null; above = above.Parent)
            if (above.Get<MeshRenderer>() is { } renderer) allRenderers.Add(renderer);
        foreach (MeshRenderer renderer in allRenderers) renderer.Highlighted = true;
    }

    private void Take(RigidBody body)
    {
        ShowHolding(true);
        selectedObject = lastObject = body;
        body.Kinematic = false;
        (mMode, mRot, mPosX) = (0, body.Node.Euler.Y, microController.pos.X);
        movableObjectPosition = 0.7f * Max(movableObjectSize.X, movableObjectSize.Z);
    }

    private void Hold(RigidBody body)
    {
        float raised = (microController.pos.Y - microController.p0.Y) * 0.01f;
        float lift = raised < 0.5f ? 0.8f : Min(raised, 2.5f) + 0.3f;
        Vector3 gap = Node.Position + Node.Forward * movableObjectPosition + Vector3.Up * lift - body.Node.Position;
        body.Velocity = gap.Length() > 0.1f ? gap.Normalized * CarrySpeed : Vector3.Zero;
        TurnHeld(body.Node);
    }

    // A short drag turns the object with the finger; a long one sets it spinning until the finger moves back.
    private void TurnHeld(Node held)
    {
        float drag = microController.pos.X - mPosX;
        if (mMode == 0)
        {
            held.Euler = new Vector3(0, mRot - 0.5f * drag, 0);
            if (Abs(drag) > SpinDrag) mMode = Sign(drag);
            return;
        }

        held.Euler -= Vector3.Up * mMode * SpinRate * Dt;
        if (drag * mMode < -10) (mMode, mRot) = (0, held.Euler.Y);
        mPosX = microController.pos.X;
    }

    private void ShowHolding(bool holding)
    {
        microController.movableObject = holding;
        character.anim.SetBool("movableObject", holding);
    }
}
