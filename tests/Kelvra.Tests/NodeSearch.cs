namespace Kelvra.Tests;

internal static class NodeSearch
{
    /// <summary>The first active node of a name, in or under anything that carries a component.</summary>
    public static Node? FindNode(this World world, string name) => world.All<Component>().ToArray()
        .Select(component => component.Node.Root).Distinct().SelectMany(root => root.Subtree())
        .FirstOrDefault(node => node.IsActive && node.Name == name);
}
