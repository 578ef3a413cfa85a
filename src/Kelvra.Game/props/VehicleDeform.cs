/*
 * Pushes the vertices near each contact point toward the mesh's centre, further for a faster
 * impact. OnCreate has to store the collider and centre before OnContact uses them. OnContact
 * dents once per contact point in the node's local space, then refreshes the normals and, if
 * asked, the collision shape.
 */
using Kelvra.Engine.Physics;
using Kelvra.Engine.Rendering;

namespace Kelvra.Game;

/// <summary>Dents the mesh of its node's collider, which must be the car's own copy, where it is hit. Dents stay.</summary>
public sealed class VehicleDeform : Component, IContactListener
{
    private const float LeastDentingSpeed = 2;

    public float deformRadius = 0.5f, baseDeformStrength = 0.3f, velocityMultiplier = 0.05f;
    public bool updateCollider = true;

    private MeshCollider meshCollider = null!;
    private Vector3 meshCenter;

    public void OnContact(in Contact contact)
    {
        float impactSpeed = contact.RelativeVelocity.Length();
        if (impactSpeed < LeastDentingSpeed) return;

        Mesh mesh = meshCollider.Mesh;
        foreach (Vector3 point in contact.Points)
            Dent(mesh, Node.InverseTransformPoint(point), baseDeformStrength + impactSpeed * velocityMultiplier);
        mesh.RecalculateNormals();
        mesh.MarkChanged();
        if (updateCollider) meshCollider.Rebuild();
    }

    protected override void OnCreate()
    {
        meshCollider = Node.Require<MeshCollider>();
        // Read once, before any dent, so later hits still pull toward the undamaged centre.
        meshCenter = meshCollider.Mesh.Bounds.Center;
    }

    private void Dent(Mesh mesh, Vector3 point, float depth)
    {
        foreach (ref Vector3 vertex in mesh.Positions.AsSpan())
        {
            float distance = Vector3.Distance(vertex, point);
            // The push fades linearly to nothing at the radius: by default, an impact at speed 10
            // gives depth 0.8, and a vertex 0.25 away moves 0.4.
            if (distance < deformRadius) vertex += (meshCenter - vertex).Normalized * depth * (1 - distance / deformRadius);
        }
    }
}
