namespace Kelvra.Engine.Physics;

/// <summary>What a cast ran into. A miss leaves everything zero. Only a hit on a mesh has a triangle.</summary>
public readonly record struct RayHit(Vector3 Point, Vector3 Normal, float Distance, Collider? Collider, int TriangleIndex = 0)
{
    public RigidBody? Body => Collider?.Body;
}
