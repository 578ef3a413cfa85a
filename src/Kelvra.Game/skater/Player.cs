/*
 * Holds the ride state shared by the board, its effects and the controls, with the current mode
 * exposed as three exclusive tests.
 */
namespace Kelvra.Game;

/// <summary>
/// The numbers skip 2, so they can't serve as consecutive indexes.
/// </summary>
public enum PlayerMode { Riding = 0, Walking = 1, Driving = 3 }

/// <summary>The skater's one rigid body and the state of the ride.</summary>
public sealed partial class Player : GameComponent
{
    public required Node flipTrans, spinTrans, skateboard, predictedRayHitObj;
    public Node hips = null!, leftHand = null!, rightHand = null!;
    public LayerMask ground = Layers.GroundMask;
    public PlayerMode playerMode;
    public Vector3 groundNormals, localVelocity;
    /// <summary>
    /// The sign of onGround matters: callers read above zero as grounded and below zero as
    /// airborne, and exactly zero passes neither test.
    /// </summary>
    public float rot, spin, spinRecoil, maxPushSpeed, onGround, pumpResetTime, orientationGreatest, impact, impactRem;
    public float straightenOut, kickturnLerp, bodyFlipDir, stanceRem = 1;
    public string terrainType = "";
    public Node? item;
    public bool skateboardReturn, revert, drift;

    public bool Riding => playerMode == PlayerMode.Riding;
    public bool Walking => playerMode == PlayerMode.Walking;
    public bool Driving => playerMode == PlayerMode.Driving;

    public void Fall() { }

    /// <summary>Takes the glow off whatever was in reach.</summary>
    public void ClearHighlight() { }
}
