using Kelvra.Engine.Physics;

namespace Kelvra.Content.Skater;

/// <summary>
/// The board's underside in the air and on rails. The colliders follow the model closely, since they are what rests on a
/// rail, and their names tell the rail carriage which part has touched.
/// </summary>
public static class GrindColliders
{
    /// <summary>Thin, so that a truck clears the rail that the tail beside it slides on.</summary>
    private const float TruckRadius = 0.035f;

    /// <summary>Between the hanger's underside and the wheels', so that it suits a rail and a ledge's top alike.</summary>
    private const float TruckUnderside = -0.182f;

    private const float PlankThickness = 0.08f;
    private const float KickStart = 0.47f, KickAngle = 19;

    /// <summary>Stops short of the rounded tip, which would catch the coping on the way back into a ramp.</summary>
    private const float KickLength = 0.14f;

    /// <summary>The node to hang the others from.</summary>
    public static Node Underside(Node parent) => parent.CreateChild("Underside").Add<PopLeveller>().Node;

    public static Node Deck(Node parent) => Plank(parent.CreateChild("D.collider"), 2 * KickStart, centre: 0);

    public static Node Front(Node parent) => End(parent.CreateChild("FrontTruck"), truck: "F.collider", tip: "N.collider");

    public static Node Back(Node parent)
    {
        Node group = End(parent.CreateChild("BackTruck"), truck: "B.collider", tip: "T.collider");
        group.Rotate(0, 180, 0);
        return group;
    }

    private static Node End(Node group, string truck, string tip)
    {
        group.CreateChild(truck, new Vector3(0, TruckUnderside + TruckRadius, SkaterRig.TruckOffset))
            .Add(new CapsuleCollider { Axis = Vector3.Right, Radius = TruckRadius, Length = DeckShape.Width - 2 * TruckRadius });

        Plank(group.CreateChild(tip, Vector3.Forward * KickStart), KickLength, centre: KickLength / 2).Rotate(-KickAngle, 0, 0);
        return group;
    }

    private static Node Plank(Node node, float length, float centre) => node.Add(new BoxCollider
    {
        Size = new Vector3(DeckShape.Width, PlankThickness, length),
        Center = new Vector3(0, PlankThickness / 2 - DeckShape.Thickness, centre),
    }).Node;

    /// <summary>Keeps the colliders out of the pop's pitch, or the hanging tail would snag on whatever is being jumped onto.</summary>
    private sealed class PopLeveller : GameComponent
    {
        protected override void OnAfterFrame()
        {
            Node.LocalRotation = Quaternion.Identity;
            if (player.onGround > 0 || microController.Grabbing) return;

            float heldPitch = microTricks.manual2 * microTricks.microTricksDir;
            float popPitch = SignedAngle(microTricks.tilt.LocalEuler.X) - heldPitch;
            Node.Rotation = Quaternion.AngleAxis(-popPitch, microTricks.tilt.Right) * Node.Rotation;
        }
    }
}
