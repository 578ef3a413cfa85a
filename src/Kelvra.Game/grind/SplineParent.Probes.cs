using Kelvra.Engine.Physics;

namespace Kelvra.Game;

public enum AirType { None = 0, Coping = 1 }

// Feeling out what lies beside the rail: nothing, a ledge's top, or a ramp.
public sealed partial class SplineParent
{
    private const float ProbeOffset = 0.2f;
    private const float RampProbeLength = 5;

    /// <summary>A face is a ramp's when the upward part of its normal is less than this: steeper than 26°.</summary>
    private const float CopingFaceUp = 0.9f;

    /// <summary>The side on which a ledge drops away; 0 on a free rail, and where there is ground on both sides.</summary>
    public float edgeSide;

    /// <summary>Whether a ramp leads up to the rail on the skater's side.</summary>
    public AirType airType;

    public bool OnLedge => edgeSide != 0;

    public void DynamicEdgeSideDetetion()
    {
        Vector3 across = RailHeading * Vector3.Right;
        bool groundOnRight = HasGroundBeside(across), groundOnLeft = HasGroundBeside(-across);
        edgeSide = groundOnRight == groundOnLeft ? 0 : groundOnRight ? -1 : 1;

        bool overRamp = FindRamp(Node.Right * Sign(SkaterOffset), CopingFaceUp, out Vector3 normal) && normal.Y < CopingFaceUp;
        airType = overRamp ? AirType.Coping : AirType.None;
    }

    private bool HasGroundBeside(Vector3 side) =>
        Probe(Node.Position + Vector3.Up * 0.25f + side * ProbeOffset, Vector3.Down, 0.35f, out _);

    /// <summary>Looks down beside the rail for a steep face, then back at the wall just under the rail for its normal.</summary>
    private bool FindRamp(Vector3 side, float steeperThanUp, out Vector3 wallNormal)
    {
        wallNormal = Vector3.Zero;
        return Probe(Node.Position + Vector3.Up * 0.5f + side * ProbeOffset, Vector3.Down, RampProbeLength, out Vector3 below)
            && below.Y < steeperThanUp
            && Probe(Node.Position + side + Vector3.Down * 0.2f, -side, RampProbeLength, out wallNormal);
    }

    private bool Probe(Vector3 origin, Vector3 toward, float length, out Vector3 normal)
    {
        bool found = World.Physics.Raycast(origin, toward, length, player.ground, out RayHit hit);
        normal = hit.Normal;
        return found;
    }
}
