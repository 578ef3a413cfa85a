using Kelvra.Engine.Physics;

namespace Kelvra.Content.Skater;

/// <summary>
/// The board's underside in the air and on rails. The colliders follow the model closely, since they are what rests on a
/// rail, and their names tell the rail carriage which part has touched.
/// </summary>
public sealed class GrindColliders
{
    /// <summary>Thin, so that a truck clears the rail that the tail beside it slides on.</summary>
    private const float TruckRadius = 0.035f;

    /// <summary>Between the hanger's underside and the wheels', so that it suits a rail and a ledge's top alike.</summary>
    private const float TruckUnderside = -0.182f;

    private const float PlankThickness = 0.08f;
    private const float KickStart = 0.47f, KickLength = 0.16f, KickAngle = 19;

    public GrindColliders(Node parent)
    {
        Node underside = parent.CreateChild("Underside");
        Front = underside.CreateChild("FrontTruck");
        Back = underside.CreateChild("BackTruck");
        Back.Rotate(0, 180, 0);
        Deck = Plank(underside.CreateChild("D.collider"), 2 * KickStart, centre: 0);
        underside.Add(new SnagGuard
        {
            FrontTruck = Truck(Front, "F.collider"),
            BackTruck = Truck(Back, "B.collider"),
            Kicks = [Kick(Front, "N.collider"), Kick(Back, "T.collider")],
        });
    }

    public Node Front { get; }
    public Node Back { get; }
    public Node Deck { get; }

    private static Node Truck(Node end, string name) =>
        end.CreateChild(name, new Vector3(0, TruckUnderside + TruckRadius, SkaterRig.TruckOffset))
            .Add(new CapsuleCollider { Axis = Vector3.Right, Radius = TruckRadius, Length = DeckShape.Width - 2 * TruckRadius })
            .Node;

    private static Node Kick(Node end, string name)
    {
        Node kick = end.CreateChild(name, Vector3.Forward * KickStart);
        kick.Rotate(-KickAngle, 0, 0);
        return Plank(kick, KickLength, centre: KickLength / 2);
    }

    private static Node Plank(Node node, float length, float centre) => node.Add(new BoxCollider
    {
        Size = new Vector3(DeckShape.Width, PlankThickness, length),
        Center = new Vector3(0, PlankThickness / 2 - DeckShape.Thickness, centre),
    }).Node;
}
