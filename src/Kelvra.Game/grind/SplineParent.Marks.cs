namespace Kelvra.Game;

// The wax and scuffs that a grind leaves on the rail.
public sealed partial class SplineParent
{
    private const int MarkCount = 300;
    private const float FreeRailMarkScale = 0.25f;

    /// <summary>Makes one mark, which projects along its z axis.</summary>
    public required Func<Node> grindDecal { get; init; }

    /// <summary>A ring: once it is full the oldest mark moves to the newest place. Marks go with their level.</summary>
    public readonly Node?[] decals = new Node?[MarkCount];

    public int decalIndex;
    public float spawnDistance = 0.05f;
    public float minScale = 0.8f, maxScale = 1.2f;
    public Vector3 lastSpawnPos;

    private void GrindDecal()
    {
        if (!menu.grindDecals)
        {
            foreach (Node? mark in decals) mark?.Active = false;
        }
        else if (Vector3.Distance(Node.Position, lastSpawnPos) >= spawnDistance)
        {
            LayMark();
        }
    }

    private void LayMark()
    {
        lastSpawnPos = Node.Position;
        if (decals[decalIndex] is not { IsDestroyed: false } mark) decals[decalIndex] = mark = grindDecal();
        decalIndex = (decalIndex + 1) % MarkCount;

        // On a ledge the mark leans over the corner, to fall on both of its faces.
        Quaternion lean = Quaternion.Euler(0, 0, -35 * edgeSide);
        Quaternion facingDown = Quaternion.Euler(90, World.Random.Range(0f, 360f), 0);
        mark.SetPose(Node.Position + Vector3.Up * 0.05f, Node.Rotation * lean * facingDown);
        mark.LocalScale = new Vector3(OnLedge ? World.Random.Range(minScale, maxScale) : FreeRailMarkScale);
        mark.Active = true;
    }
}
