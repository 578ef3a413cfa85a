namespace Kelvra.Engine.Physics.Collision;

/// <summary>Walks the active listeners on a collider's node and then on its body's, which they may change meanwhile.</summary>
internal struct Listeners<T>(Collider collider) where T : class
{
    private readonly Node bodyNode = collider.Body?.Node ?? collider.Node;
    private Node node = collider.Node;
    private int next;

    public T Current { get; private set; } = null!;

    public readonly Listeners<T> GetEnumerator() => this;

    public bool MoveNext()
    {
        while (next < node.Components.Length)
        {
            if (node.Components[next++] is not ({ IsActive: true } and T listener)) continue;
            Current = listener;
            return true;
        }

        if (node == bodyNode) return false;
        (node, next) = (bodyNode, 0);
        return MoveNext();
    }
}
