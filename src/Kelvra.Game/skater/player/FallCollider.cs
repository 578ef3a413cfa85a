using Kelvra.Engine.Physics;

namespace Kelvra.Game;

public enum FallType { bodyCollision = 0, boardCollision = 1 }

/// <summary>A volume around the body or the board that ends the ride when it runs into the level.</summary>
public sealed class FallCollider : GameComponent, ITriggerListener
{
    /// <summary>Any slower and a clipped board only puts the skater on foot.</summary>
    private const float BailSpeed = 10;

    public required FallType fallType;

    /// <summary>For a volume that reaches ahead of the body, where a walker's hands hold things.</summary>
    public bool onlyWhileRiding;

    private Collider Volume => field ??= Node.Require<Collider>();

    // Take-offs, touchdowns and the first moments on and off a rail all graze things, and are let off.
    private bool BoardCanBeClipped =>
        microTricks.pop1 == 0
        && ((splineParent.grind < -0.3f && player.onGround < -0.25f)
            || (splineParent.grind < -0.5f && player.onGround > 0.1f)
            || splineParent.grind > 0.3f);

    public void OnTriggerEnter(Collider other)
    {
        // A replay only shows what happened; it cannot bail anew.
        if (microTricks.Bailing || splineParent.handplant || actionReplay.isInReplayMode) return;

        if (fallType == FallType.bodyCollision)
        {
            if (splineParent.handplantTimer < -0.1f && other.Node.Layer != Layers.SplineParent) microTricks.TriggerFall();
        }
        else if (BoardCanBeClipped)
        {
            ClipBoard();
        }
    }

    protected override void OnFrame()
    {
        if (fallType == FallType.bodyCollision)
        {
            // On foot the body is solid, and is what keeps the skater out of walls.
            if (!player.Driving) Volume.IsTrigger = player.Riding;
            if (onlyWhileRiding) Volume.Enabled = player.Riding;
        }
        else if (Volume is BoxCollider box)
        {
            (float height, Vector3 size) = BoardShape();
            (box.Center, box.Size) = (Vector3.Up * height, size);
        }
    }

    private void ClipBoard()
    {
        if (player.Speed < BailSpeed && !splineParent.Grinding)
        {
            player.playerMode = PlayerMode.Walking;
            microTricks.DetatchSkateboard();
        }
        else
        {
            microTricks.TriggerFall();
        }
    }

    private (float Height, Vector3 Size) BoardShape()
    {
        if (!player.Riding) return (1.5f, new(0.01f));
        if (splineParent.Grinding) return (0.3f, new(0.1f, 0.01f, 1.45f));
        if (microTricks.BoardTurning) return (0, new(0.45f, 0.2f, 1.45f));
        if (player.onGround < 0) return (microTricks.BoardUpsideDown ? -0.1f : 0.1f, new(0.4f, 0.01f, 1.1f));
        return (0.3f, new(0.2f, 0.4f, 0.8f));
    }
}
