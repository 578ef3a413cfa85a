using Kelvra.Engine.Animation;
using Kelvra.Engine.Physics;

namespace Kelvra.Game;

/// <summary>
/// Carries the body up from where and how the ragdoll left it. The get-up clip starts lying as the body lies, face up or
/// face down; this turns and tilts it onto the body's heading and the ground under it, fades the ragdoll's own pose into
/// it, and keeps hands, knees and feet above the ground while the body rises.
/// </summary>
public sealed class GetUpPose : IPoseConstraint
{
    /// <summary>Seconds in which the ragdoll's pose gives way to the clip's.</summary>
    private const float BlendSeconds = 0.4f;

    /// <summary>Shares of the rise in which the body turns from its heading lying to the way the skater faces.</summary>
    private const float TurnFrom = 0.15f, TurnTo = 0.85f;

    /// <summary>Shares of the rise in which the body leaves the slope that it lay on for the upright.</summary>
    private const float LevelFrom = 0.1f, LevelTo = 0.6f;

    /// <summary>More upright than this, the body sits or leans rather than lies.</summary>
    private const float LyingAtMost = 0.7f;

    /// <summary>How far above and below a point the ground is looked for.</summary>
    private const float GroundReach = 1.5f;

    private Quaternion[] held = [];
    private Vector3 heldHips, heading, slope;
    private Quaternion heldHipsRotation;
    private float elapsed, seconds;
    private float? spineWeight;

    /// <summary>Parents first, the hips first of all: every bone that the skin follows.</summary>
    public required Node[] Bones { get; init; }

    /// <summary>The space that the body is modelled in. Standing, the body faces its +z.</summary>
    public required Node Body { get; init; }

    /// <summary>Points that stay clear of the ground by so many metres: the joints of hands, knees and feet, and the trunk.</summary>
    public required (Node Point, float Clearance)[] Extremities { get; init; }

    /// <summary>The spine's aim would twist a body that lies on its front, so it comes in as the body rises.</summary>
    public required SpineRig Spine { get; init; }

    /// <summary>How far under the ground the body's space sits when it stands on its spring.</summary>
    public required float StandingSink { get; init; }

    public required LayerMask Ground { get; init; }

    public bool Rising { get; private set; }

    /// <summary>The body lies on its back, or sits.</summary>
    public bool FaceUp { get; private set; }

    /// <summary>Seconds since the body began to rise.</summary>
    public float Elapsed => elapsed;

    /// <summary>0 lying, 1 standing.</summary>
    public float Progress => Rising ? elapsed / seconds : 1;

    /// <summary>Before the spine is aimed: see <see cref="Spine"/>.</summary>
    public IPoseConstraint EasingSpine => field ??= new SpineEasing(this);

    private Node Hips => Bones[0];

    /// <summary>Takes the pose that the body lies in now, before anything else moves it.</summary>
    public void Begin(float riseSeconds)
    {
        if (held.Length != Bones.Length) held = new Quaternion[Bones.Length];
        for (int i = 0; i < Bones.Length; i++) held[i] = Bones[i].LocalRotation;
        (heldHips, heldHipsRotation) = (Hips.Position, Hips.Rotation);

        Vector3 along = Hips.Up, front = Hips.Forward;
        bool lying = Abs(along.Y) < LyingAtMost;
        FaceUp = !lying || front.Y > 0;
        Vector3 facing = !lying ? front : FaceUp ? -along : along;
        heading = facing.OnPlane(Vector3.Up).Normalized;

        slope = Hips.World.Physics.Raycast(Hips.Position + Vector3.Up, Vector3.Down, GroundReach, Ground, out RayHit under)
            ? under.Normal
            : Vector3.Up;
        (elapsed, seconds, Rising) = (0, riseSeconds, true);
    }

    public void Cancel() => Rising = false;

    public void Solve()
    {
        if (spineWeight is { } weight) Spine.Weight = weight;
        spineWeight = null;
        if (!Rising) return;

        elapsed += Dt;
        if (elapsed >= seconds)
        {
            Rising = false;
            return;
        }

        float share = elapsed / seconds;
        StandOnTheGround(share);
        TurnOntoTheBody(share);
        FadeInFromTheRagdoll(SmoothStep(elapsed / BlendSeconds));
        KeepClearOfTheGround(SmoothStep(elapsed / BlendSeconds));
    }

    // The walker's spring bounces for a while after the body has been put where it lay; the clip stands on the ground.
    private void StandOnTheGround(float share)
    {
        if (!GroundBelow(Body.Position, out float ground)) return;

        float hold = 1 - SmoothStep(InverseLerp(0.8f, 1, share));
        Hips.Position += Vector3.Up * ((ground - StandingSink - Body.Position.Y) * hold);
    }

    private void TurnOntoTheBody(float share)
    {
        Vector3 facing = Body.Forward.OnPlane(Vector3.Up);
        float stillToTurn = 1 - SmoothStep(InverseLerp(TurnFrom, TurnTo, share));
        float tilt = 1 - SmoothStep(InverseLerp(LevelFrom, LevelTo, share));
        Quaternion turn = Slerp(Quaternion.Identity, Quaternion.FromTo(Vector3.Up, slope), tilt)
            * Quaternion.AngleAxis(facing.SignedAngleTo(heading, Vector3.Up) * stillToTurn, Vector3.Up);

        Vector3 pivot = Body.Position;
        Hips.SetPose(pivot + turn * (Hips.Position - pivot), turn * Hips.Rotation);
    }

    private void FadeInFromTheRagdoll(float weight)
    {
        for (int i = 1; i < Bones.Length; i++) Bones[i].LocalRotation = Slerp(held[i], Bones[i].LocalRotation, weight);
        Hips.SetPose(Lerp(heldHips, Hips.Position, weight), Slerp(heldHipsRotation, Hips.Rotation, weight));
    }

    // The whole body is lifted by the deepest point: a clip that is made for level ground puts a hand into a slope.
    private void KeepClearOfTheGround(float weight)
    {
        float lift = 0;
        foreach ((Node point, float clearance) in Extremities)
            if (GroundBelow(point.Position, out float ground)) lift = Max(lift, ground + clearance * weight - point.Position.Y);
        Hips.Position += Vector3.Up * lift;
    }

    private bool GroundBelow(Vector3 point, out float height)
    {
        bool found = Body.World.Physics.Raycast(point + Vector3.Up * GroundReach, Vector3.Down, 2 * GroundReach, Ground, out RayHit hit);
        height = hit.Point.Y;
        return found;
    }

    // Only for this pass: the head reads the weight that the walking pose gave it.
    private sealed class SpineEasing(GetUpPose rise) : IPoseConstraint
    {
        public void Solve()
        {
            if (!rise.Rising) return;
            rise.spineWeight = rise.Spine.Weight;
            rise.Spine.Weight *= SmoothStep(InverseLerp(0.3f, 0.8f, rise.Progress));
        }
    }
}
