namespace Kelvra.Content.Levels;

/// <summary>A place on a level's plan, written as <c>(x, y, z)</c>, or as <c>(x, z)</c> on the floor.</summary>
public readonly record struct Point(float X, float Y, float Z)
{
    public static implicit operator Point((float X, float Y, float Z) at) => new(at.X, at.Y, at.Z);

    public static implicit operator Point((float X, float Z) at) => new(at.X, 0, at.Z);

    public static implicit operator Point(Vector3 at) => new(at.X, at.Y, at.Z);

    public static implicit operator Vector3(Point at) => new(at.X, at.Y, at.Z);
}
