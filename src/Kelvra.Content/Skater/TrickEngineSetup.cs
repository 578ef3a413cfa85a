using Kelvra.Engine.Physics;
using Kelvra.Engine.Rendering;

namespace Kelvra.Content.Skater;

/// <summary>Puts the trick engine on the rig, with the board's colliders, its life when loose, and its trails.</summary>
public static class TrickEngineSetup
{
    private const float RideRadius = 0.15f, RideLength = 0.8f;

    /// <summary>How far under the root the rolling capsule reaches, which keeps the root just clear of the ground.</summary>
    private const float RideSink = 0.02f;

    /// <summary>Just enough that a runaway board stops within a short walk.</summary>
    private const float BearingDrag = 0.14f;

    private static readonly ParticleLook Sparks = new()
    {
        Color = Color.Hex(0xFF9A30),
        Glows = true,
        PerSecond = 90,
        Lifetime = 0.35f,
        Speed = 4,
        Spread = 75,
    };

    private static readonly ParticleLook Clippings = new()
    {
        Color = Color.Hex(0xC2D65A),
        PerSecond = 40,
        Lifetime = 0.6f,
        Speed = 3.5f,
        Spread = 45,
        Carry = 0.6f,
    };

    public static void Build(SkaterRig rig, BoardModel board)
    {
        var underside = new GrindColliders(rig.Colliders);
        rig.BoardNode.Add(new MicroTricks
        {
            flipBounds = 60,
            switchStanceTimer = 0.6f,
            tilt = rig.Tilt,
            verticalFlip = rig.VerticalFlip,
            colliders = rig.Colliders,
            animTrans = rig.AnimTrans,
            frontHanger = rig.FrontHanger,
            backHanger = rig.BackHanger,
            rideCollider = RideCollider(rig.Colliders),
            frontTruck = underside.Front,
            backTruck = underside.Back,
            deck = underside.Deck,
            noseWorn = board.NoseWorn,
            deckWorn = board.DeckWorn,
            tailWorn = board.TailWorn,
        });

        rig.BoardMount.Add<LedgeSeat>();
        rig.FrontHanger.Add<TruckHanger>();
        rig.BackHanger.Add<TruckHanger>();
        AddLooseBoard(rig.Skateboard);
        rig.Skateboard.Add(new WheelSpin
        {
            wheels = board.Wheels,
            radius = BoardModel.WheelRadius,
            rideHeight = SkaterRig.BoardHeight,
            markSpacing = 360f / BoardModel.WheelMarks,
        });
        AddEffects(rig.FrontHanger, EffectSide.front);
        AddEffects(rig.BackHanger, EffectSide.back);
    }

    private static Node RideCollider(Node parent)
    {
        Node node = parent.CreateChild("RideCollider");

        // Out of the rail carriage's sight: it reaches far ahead, and would lock onto a coping from well below the lip.
        node.Layer = Layers.Player;
        Vector3 centre = Vector3.Up * (RideRadius - RideSink - SkaterRig.BoardHeight);
        node.Add(new CapsuleCollider { Axis = Vector3.Forward, Radius = RideRadius, Length = RideLength, Center = centre });

        // At shin height and a step's travel ahead of the capsule, or a ledge would stop the board dead under its rider.
        var shins = new CapsuleCollider { Axis = Vector3.Forward, Radius = 0.08f, Length = 0.68f };
        RidingSetup.AddVolume(node, "Shins", height: 0.2f, FallType.boardCollision, shins).Node.Add(new ShinGuard(shins));
        return node;
    }

    private static void AddLooseBoard(Node skateboard)
    {
        Node wheels = skateboard.CreateChild("LooseWheels", Vector3.Down * (SkaterRig.BoardHeight - 0.05f));
        wheels.Active = false;
        skateboard.Add(new IndependentSkateboard
        {
            wheels = wheels.Add(new BoxCollider { Size = new Vector3(0.38f, 0.1f, 2 * SkaterRig.TruckOffset + 0.1f) }),
            frictionlessPhysicMaterial = new PhysicMaterial(Friction: BearingDrag),
            deckPhysicMaterial = new PhysicMaterial(Friction: 0.7f, Bounciness: 0.3f),
            boardSideHitSounds = ["boardSideHit1", "boardSideHit2", "boardSideHit3"],
            boardTopHitSounds = ["boardTopHit1", "boardTopHit2"],
            boardBottomHitSounds = ["boardBottomHit1", "boardBottomHit2"],
        });
    }

    private static void AddEffects(Node hanger, EffectSide side)
    {
        Node truck = hanger.CreateChild("Effects", Vector3.Down * 0.05f);
        truck.Add(new SkateboardEffects
        {
            effectSide = side,
            tr = truck.CreateChild("Trail").Add(new TrailRenderer { Width = 0.14f, Color = Color.Hex(0x0D0D0F, 0.35f) }),
            ps = truck.Add(new ParticleEmitter { Look = Sparks }),
            sparks = Sparks,
            grass = Clippings,
        });
    }
}
