namespace Kelvra.Content.Skater;

/// <summary>
/// The nodes that rider and board hang from:
/// root → spin → flip → vertical flip → board node → skateboard → tilt → deck.
/// </summary>
public sealed class SkaterRig
{
    /// <summary>The board node's height above the root, which lies at the wheels' underside.</summary>
    public const float BoardHeight = 0.2f;

    public const float TruckOffset = 0.45f;

    public SkaterRig(World world)
    {
        Root = world.CreateNode("Player");
        Root.Layer = Layers.Player;
        SpinTrans = Root.CreateChild("SpinTrans");
        FlipTrans = SpinTrans.CreateChild("FlipTrans");
        AnimTrans = SpinTrans.CreateChild("AnimTrans", Vector3.Up * BoardHeight);
        VerticalFlip = FlipTrans.CreateChild("VerticalFlip", Vector3.Up * BoardHeight);
        BoardNode = VerticalFlip.CreateChild("BoardNode");
        Skateboard = BoardNode.CreateChild("Skateboard");
        Tilt = Skateboard.CreateChild("Tilt");
        Deck = Tilt.CreateChild("DeckModel");
        FrontHanger = Deck.CreateChild("FrontTruckMount", Vector3.Forward * TruckOffset).CreateChild("FrontHanger", HangerDrop);
        BackHanger = Deck.CreateChild("BackTruckMount", -Vector3.Forward * TruckOffset).CreateChild("BackHanger", HangerDrop);
        Colliders = AnimTrans.CreateChild("Colliders");
        Colliders.Layer = Layers.Skateboard;
    }

    public Node Root { get; }

    /// <summary>Yaw of rider and board against the root: air spins, shifties, reverts.</summary>
    public Node SpinTrans { get; }

    /// <summary>Body flips.</summary>
    public Node FlipTrans { get; }

    /// <summary>Carries the colliders while the board rolls, level whatever the deck does.</summary>
    public Node AnimTrans { get; }

    /// <summary>Tilts the axis of a flip.</summary>
    public Node VerticalFlip { get; }

    /// <summary>Its roll is the board's flip and its yaw the board's spin.</summary>
    public Node BoardNode { get; }

    /// <summary>The board as a thing that can be dropped and carried.</summary>
    public Node Skateboard { get; }

    /// <summary>The deck's pitch in manuals and pops, and its pose in grabs.</summary>
    public Node Tilt { get; }

    /// <summary>The board's model.</summary>
    public Node Deck { get; }

    public Node FrontHanger { get; }
    public Node BackHanger { get; }
    public Node Colliders { get; }

    private static Vector3 HangerDrop => new(0, -0.12f, 0);
}
