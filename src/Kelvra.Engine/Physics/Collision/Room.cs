namespace Kelvra.Engine.Physics.Collision;

/// <summary>What the working lists are made ready to hold, so that none has to grow in play.</summary>
internal static class Room
{
    public const int Colliders = 64;
    public const int Contacts = 64;
    public const int Faces = 1024;
}
