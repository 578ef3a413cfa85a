/*
 * Resolves dotted paths by reflection, starting at a component found by its class name and going
 * through public instance members. Read walks the whole path, while Write and Call use Split to
 * read up to the last dot and then act on the final name. Names are case-sensitive, and a path
 * that cannot be followed throws a UsageException.
 */
using System.Reflection;
using Kelvra.Engine.Physics;

namespace Kelvra.Playtest;

/// <summary>Reaches into the game by paths such as <c>Player.rb.velocity</c>: a component's class, then its members.</summary>
internal sealed class MemberPaths(World world)
{
    private const BindingFlags Public = BindingFlags.Public | BindingFlags.Instance;

    public object? Read(string path)
    {
        string[] names = path.Split('.');
        // A null part way makes the whole result null, so printing through an empty reference is
        // not a mistake.
        return names[1..].Aggregate((object?)First(names[0]), (owner, name) => owner is null ? null : Member(owner, name));
    }

    public void Write(string path, string json)
    {
        (object owner, string name) = Split(path);
        // Reflection hands a struct over as a boxed copy, so setting one coordinate of a vector
        // would change only that copy.
        if (owner.GetType().IsValueType) throw new UsageException($"Set the whole value, not {path}.");

        if (owner.GetType().GetField(name, Public) is { IsInitOnly: false } field)
            field.SetValue(owner, JsonValues.Parse(json, field.FieldType));
        else if (owner.GetType().GetProperty(name, Public) is { SetMethod.IsPublic: true } property)
            property.SetValue(owner, JsonValues.Parse(json, property.PropertyType));
        else
            throw new UsageException($"{path} cannot be set.");
    }

    public void Call(string path)
    {
        (object owner, string name) = Split(path);
        // The empty type list selects the overload without parameters, even when others share the
        // name.
        MethodInfo method = owner.GetType().GetMethod(name, Public, [])
            ?? throw new UsageException($"{path} is not an operation without arguments.");
        // An exception from the game comes through as itself, not inside a
        // TargetInvocationException.
        method.Invoke(owner, BindingFlags.DoNotWrapExceptions, null, null, null);
    }

    private static object? Member(object owner, string name)
    {
        Type type = owner.GetType();
        if (type.GetField(name, Public) is { } field) return field.GetValue(owner);
        if (type.GetProperty(name, Public) is { } property) return property.GetValue(owner);

        // Fallback names for reading only; Write does not know them.
        return (owner, name) switch
        {
            (Node node, "position") => node.Position,
            (Component component, "position") => component.Node.Position,
            (RigidBody body, "velocity") => body.Velocity,
            _ => throw new UsageException($"{type.Name} has no {name}."),
        };
    }

    private (object Owner, string Name) Split(string path)
    {
        int dot = path.LastIndexOf('.');
        if (dot < 0) throw new UsageException($"{path} names no member.");
        // "Player.rb.velocity" gives the value of Player.rb as owner and "velocity" as name.
        return (Read(path[..dot]) ?? throw new UsageException($"{path[..dot]} is null."), path[(dot + 1)..]);
    }

    /// <summary>
    /// Compares the exact class name, so a derived class does not answer to its base's name.
    /// </summary>
    private Component First(string className)
    {
        foreach (Component component in world.All<Component>())
            if (component.GetType().Name == className) return component;
        throw new UsageException($"The scene has no {className}.");
    }
}
