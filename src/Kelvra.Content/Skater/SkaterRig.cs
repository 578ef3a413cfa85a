namespace Kelvra.Content.Skater;

/// <summary>
/// The nodes that rider and board hang from:
/// root → spin → flip → stand → board mount → tilt → vertical flip → board node → skateboard → deck.
/// </summary>
public sealed class SkaterRig
{
    /// <summary>The board node's height above the root, which lies at the wheels' underside.</summary>
    public const float BoardHeight = 0.2f;

    public const float TruckOffset = 0.4f;

    /// <summary>Body flips turn about the crouched rider's middle, which also puts a handplant's hand on the coping.</summary>
    private const float FlipHeight = 0.98f;

    public SkaterRig(World world)
    {
        Root = world.CreateNode("Player");
        Root.Layer = Layers.Player;
        SpinTrans = Root.CreateChild("SpinTrans");
        FlipTrans = SpinTrans.CreateChild("FlipTrans", Vector3.Up * FlipHeight);
        Stand = FlipTrans.CreateChild("Stand", Vector3.Down * FlipHeight);
        AnimTrans = SpinTrans.CreateChild("AnimTrans", Vector3.Up * BoardHeight);
        BoardMount = Stand.CreateChild("BoardMount", Vector3.Up * BoardHeight);
        Tilt = BoardMount.CreateChild("Tilt");
        VerticalFlip = Tilt.CreateChild("VerticalFlip");
        BoardNode = VerticalFlip.CreateChild("BoardNode");
        Skateboard = BoardNode.CreateChild("Skateboard");
        Deck = Skateboard.CreateChild("DeckModel");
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

    /// <summary>At the root until the body flips. Rider and board both hang from it.</summary>
    public Node Stand { get; }

    /// <summary>At the deck's height. It is level, except in slides across a ledge.</summary>
    public Node BoardMount { get; }

    /// <summary>The deck's pitch and grab pose. The feet follow it, and the board flips and spins under it.</summary>
    public Node Tilt { get; }

    /// <summary>Tilts the axis of a flip.</summary>
    public Node VerticalFlip { get; }

    /// <summary>Its roll is the board's flip and its yaw the board's spin.</summary>
    public Node BoardNode { get; }

    /// <summary>The board as a thing that can be dropped and carried.</summary>
    public Node Skateboard { get; }

    /// <summary>The board's model.</summary>
    public Node Deck { get; }

    public Node FrontHanger { get; }
    public Node BackHanger { get; }
    public Node Colliders { get; }

    private static Vector3 HangerDrop => new(0, -0.12f, 0);
}
