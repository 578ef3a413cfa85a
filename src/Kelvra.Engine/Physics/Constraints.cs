namespace Kelvra.Engine.Physics;

/// <summary>The world axes along and about which physics may not move a body. Its node can still be moved by hand.</summary>
[Flags]
public enum Constraints
{
    None = 0,
    FreezePositionX = 2,
    FreezePositionY = 4,
    FreezePositionZ = 8,
    FreezeRotationX = 16,
    FreezeRotationY = 32,
    FreezeRotationZ = 64,
    FreezePosition = FreezePositionX | FreezePositionY | FreezePositionZ,
    FreezeRotation = FreezeRotationX | FreezeRotationY | FreezeRotationZ,
    FreezeAll = FreezePosition | FreezeRotation,
    OnlyVertical = FreezeAll & ~FreezePositionY,
}
