using Kelvra.Engine.Animation;
using Kelvra.Engine.Physics;

namespace Kelvra.Game;

/// <summary>
/// Carries the body up from where and how the ragdoll left it. The get-up clip starts lying as the body lies, face up or
/// face down; this turns and tilts it onto the body's heading and the ground under it, draws the ragdoll's own pose over
/// into it no faster than a quick hand moves, and keeps hands, knees and feet above the ground while the body rises.
/// </summary>
public sealed class GetUpPose : IPoseConstraint
{
    /// <summary>Metres per second that any joint moves at most while the ragdoll's pose gives way to the clip's.</summary>
    private const float FastestCatchUp = 3f;

    /// <summary>Seconds in which the catching up gathers speed: a limp body stirs before it moves.</summary>
    private const float CatchUpStirs = 0.25f;

    /// <summary>Tries at a share of the way that moves no joint too far: the joints swing on arcs, not straight.</summary>
    private const int CatchUpAttempts = 3;

    /// <summary>Shares of the rise in which the body turns from its heading lying to the way the skater faces.</summary>
    private const float TurnFrom = 0.1f, TurnTo = 1;

    /// <summary>Seconds that standing up may run over while the pose still closes on the clip's: it ends where walking starts.</summary>
    private const float Overtime = 0.5f;

    /// <summary>Shares of the rise in which the body leaves the slope that it lay on for the upright.</summary>
    private const float LevelFrom = 0.1f, LevelTo = 0.6f;

    /// <summary>More upright than this, the body sits or leans rather than lies.</summary>
    private const float LyingAtMost = 0.7f;

    /// <summary>How far above and below the skater the ground that he stands on is looked for.</summary>
    private const float GroundReach = 1.5f;

    /// <summary>
    /// How far above a joint the ground is looked for. Short, so that a joint by a ramp's face finds the face before it
    /// and not a deck high above it; deeper in than this, a joint is left where it is rather than the body thrown up.
    /// </summary>
    private const float LimbProbe = 0.8f;

    /// <summary>Metres per second at which the body is lifted off the ground, or let down: a ledge passed under a hand is no jolt.</summary>
    private const float FastestLift = 2.4f;

    /// <summary>Metres per second at which the clip's footing follows the walker's settling, or lets a falling one go.</summary>
    private const float FastestStand = 3;

    /// <summary>Seconds in which the joints come to keep their full distance from the ground: the ragdoll lies closer.</summary>
    private const float ClearingSeconds = 0.4f;

    // The pose on screen while it catches up, what it closes on, and room to try a step: local turns, world turns, joints.
    private Quaternion[] shown = [], aimed = [], turned = [], world = [];
    private Vector3[] from = [], to = [];
    private int[] parents = [];
    // The hips on screen: where the ragdoll left them, and once the clip stands somewhere, from there.
    private Vector3 shownHips, heading, slope;
    private Quaternion shownHipsRotation;
    private float elapsed, seconds, standing, lift;
    private bool carried, caughtUp;
    private float? spineWeight;

    /// <summary>Parents first, the hips first of all: every bone that the skin follows.</summary>
    public required Node[] Bones { get; init; }

    /// <summary>The space that the body is modelled in. Standing, the body faces its +z.</summary>
    public required Node Body { get; init; }

    /// <summary>Points that stay clear of the ground by so many metres: the joints of hands, knees and feet, and the trunk.</summary>
    public required (Node Point, float Clearance)[] Extremities { get; init; }

    /// <summary>
    /// The skater's root, which the walking body stands on. It is the steadier of the two while the body rises: the body's
    /// space is still placed for the board in the first moment.
    /// </summary>
    public required Node Walker { get; init; }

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
    public float Progress => Rising ? Min(elapsed / seconds, 1) : 1;

    /// <summary>Before the spine is aimed: see <see cref="Spine"/>.</summary>
    public IPoseConstraint EasingSpine => field ??= new SpineEasing(this);

    private Node Hips => Bones[0];

    /// <summary>Takes the pose that the body lies in now, before anything else moves it, and tells which way up it lies.</summary>
    public void Begin(float fromFrontSeconds, float fromBackSeconds)
    {
        if (shown.Length != Bones.Length) MeasureBones();
        for (int i = 0; i < Bones.Length; i++) shown[i] = Bones[i].LocalRotation;
        (shownHips, shownHipsRotation) = (Hips.Position, Hips.Rotation);

        Vector3 along = Hips.Up, front = Hips.Forward;
        bool lying = Abs(along.Y) < LyingAtMost;
        FaceUp = !lying || front.Y > 0;
        Vector3 facing = !lying ? front : FaceUp ? -along : along;
        heading = facing.OnPlane(Vector3.Up).Normalized;

        slope = Hips.World.Physics.Raycast(Hips.Position + Vector3.Up, Vector3.Down, GroundReach, Ground, out RayHit under)
            ? under.Normal
            : Vector3.Up;
        (elapsed, seconds, lift, Rising, carried, caughtUp) = (0, FaceUp ? fromBackSeconds : fromFrontSeconds, 0, true, false, false);
    }

    public void Cancel() => Rising = false;

    public void Solve()
    {
        if (spineWeight is { } weight) Spine.Weight = weight;
        spineWeight = null;
        if (!Rising) return;

        elapsed += Dt;
        if (elapsed >= seconds && (caughtUp || elapsed >= seconds + Overtime))
        {
            Rising = false;
            return;
        }

        float share = Progress;
        StandOnTheGround(share);
        TurnOntoTheBody(share);
        if (!caughtUp) CatchUpFromTheRagdoll();
        KeepClearOfTheGround(SmoothStep(elapsed / ClearingSeconds));
    }

    private void MeasureBones()
    {
        int count = Bones.Length;
        (shown, aimed, parents) = (new Quaternion[count], new Quaternion[count], new int[count]);
        (from, to, turned, world) = (new Vector3[count], new Vector3[count], new Quaternion[count], new Quaternion[count]);
        for (int i = 0; i < count; i++) parents[i] = Array.IndexOf(Bones, Bones[i].Parent);
    }

    // The walker's spring bounces for a while after the body has been put where it lay; the clip stands on the ground.
    // A walker who slides off an edge takes the clip along, as smoothly as the ground beneath him is given up.
    private void StandOnTheGround(float share)
    {
        Vector3 feet = Walker.Position;
        float needed = GroundBelow(feet, GroundReach, out float ground) ? ground - StandingSink - feet.Y : 0;
        float hold = 1 - SmoothStep(InverseLerp(0.8f, 1, share));
        standing = carried ? standing + Clamp(needed * hold - standing, -FastestStand * Dt, FastestStand * Dt) : needed * hold;
        Hips.Position += Vector3.Up * standing;
    }

    /// <summary>Where the clip stands: the walker's root, held on the ground while it settles.</summary>
    private Vector3 Carrier => Walker.Position + Vector3.Up * standing;

    private void TurnOntoTheBody(float share)
    {
        Vector3 facing = Body.Forward.OnPlane(Vector3.Up);
        float stillToTurn = 1 - SmoothStep(InverseLerp(TurnFrom, TurnTo, share));
        float tilt = 1 - SmoothStep(InverseLerp(LevelFrom, LevelTo, share));
        Quaternion turn = Slerp(Quaternion.Identity, Quaternion.FromTo(Vector3.Up, slope), tilt)
            * Quaternion.AngleAxis(facing.SignedAngleTo(heading, Vector3.Up) * stillToTurn, Vector3.Up);

        Vector3 pivot = Walker.Position;
        Hips.SetPose(pivot + turn * (Hips.Position - pivot), turn * Hips.Rotation);
    }

    // The pose on screen closes on the clip's by the same share of the way at every joint, a share small enough that no
    // joint moves faster than a quick hand; however far apart the two poses began, nothing jumps or spins.
    private void CatchUpFromTheRagdoll()
    {
        for (int i = 1; i < Bones.Length; i++) aimed[i] = Bones[i].LocalRotation;
        (Vector3 aimedHips, Quaternion aimedHipsRotation) = (Hips.Position, Hips.Rotation);
        if (!carried) (carried, shownHips) = (true, shownHips - Carrier);
        Vector3 shownAt = Carrier + shownHips;
        Place(shownAt, shownHipsRotation, shown, from);
        float step = FastestCatchUp * Dt * SmoothStep(elapsed / CatchUpStirs), share = 1;
        for (int attempt = 0; attempt < CatchUpAttempts; attempt++)
        {
            for (int i = 1; i < Bones.Length; i++) turned[i] = Slerp(shown[i], aimed[i], share);
            Place(Lerp(shownAt, aimedHips, share), Slerp(shownHipsRotation, aimedHipsRotation, share), turned, to);
            float moved = 0;
            for (int i = 0; i < Bones.Length; i++) moved = Max(moved, Vector3.Distance(from[i], to[i]));
            if (moved <= step) break;
            share *= step / moved;
        }

        caughtUp = share >= 1;
        for (int i = 1; i < Bones.Length; i++) Bones[i].LocalRotation = shown[i] = Slerp(shown[i], aimed[i], share);
        (shownAt, shownHipsRotation) = (Lerp(shownAt, aimedHips, share), Slerp(shownHipsRotation, aimedHipsRotation, share));
        Hips.SetPose(shownAt, shownHipsRotation);
        shownHips = shownAt - Carrier;
    }

    // Where the joints would be with these turns, each bone at its own length from its parent.
    private void Place(Vector3 hips, Quaternion hipsRotation, Quaternion[] turns, Vector3[] joints)
    {
        (joints[0], world[0]) = (hips, hipsRotation);
        for (int i = 1; i < Bones.Length; i++)
        {
            int parent = parents[i];
            world[i] = world[parent] * turns[i];
            joints[i] = joints[parent] + world[parent] * Bones[i].LocalPosition;
        }
    }

    // The whole body is lifted by the deepest point: a clip that is made for level ground puts a hand into a slope.
    private void KeepClearOfTheGround(float weight)
    {
        float needed = 0;
        foreach ((Node point, float clearance) in Extremities)
            if (GroundBelow(point.Position, LimbProbe, out float ground)) needed = Max(needed, ground + clearance * weight - point.Position.Y);
        lift += Clamp(needed - lift, -FastestLift * Dt, FastestLift * Dt);
        Hips.Position += Vector3.Up * lift;
    }

    private bool GroundBelow(Vector3 point, float above, out float height)
    {
        bool found = Body.World.Physics.Raycast(point + Vector3.Up * above, Vector3.Down, above + GroundReach, Ground, out RayHit hit);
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
