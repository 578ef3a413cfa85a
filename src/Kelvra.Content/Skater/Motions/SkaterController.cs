/*
 * Sets up the states and transitions of each animator layer, with conditions that read the
 * animator's parameters. Within a layer the transitions are listed by rank, the urgent cases first
 * and, in three of the layers, an unconditional one last as the fallback, so moving a line can
 * change which motion wins. `WholeBody` is the base; the additive layers lean, flip and sway on
 * top of it, while `FullHands` and `BackFoot` take over the channels that their motions fill.
 */
using Kelvra.Engine.Animation;

namespace Kelvra.Content.Skater.Motions;

/// <summary>Which motion plays when: the five layers of the skater's animator, from the lowest up.</summary>
internal static class SkaterController
{
    private static readonly GrabType[] Grabs = [.. Enum.GetValues<GrabType>().Where(grab => grab != GrabType.None)];

    /// <summary>
    /// `WholeBody` reads `Grabs`, and static members are set in the order they are written, so that
    /// field has to stay above this one.
    /// </summary>
    public static IReadOnlyList<AnimatorLayer> Layers { get; } = [WholeBody(), Additions(), FullHands(), Sway(), BackFoot()];

    /// <summary>
    /// The on-foot cases come first, so no riding state is chosen off the board, and `F_jump`
    /// precedes the broader `F_move`. After them a grab outranks a pop, a pop a balance, and a
    /// balance a plain air. The first `roll` only shortens the blend from `F_move`, to 0.14 from
    /// 0.35, and must stay ahead of the general one.
    /// </summary>
    private static AnimatorLayer WholeBody() => new(
        [
            new("roll", Riding.Roll),
            new("pop", Riding.Pop),
            new("fly", Riding.Fly),
            new("balance", Riding.Balance),
            new("F_move", OnFoot.Move) { Speed = anim => Sign(anim.GetFloat("moveMultiplyer")) },
            new("F_jump", OnFoot.Jump),
            .. Grabs.Select(grab => new AnimatorState(grab.ToString(), Tricks.Grab(grab))),
        ],
        [
            new("F_jump", 0.18f, anim => anim.IsOnFoot && anim.GetFloat("onGround") < -0.13f),
            new("F_move", 0.14f, anim => anim.IsOnFoot),
            .. Grabs.Select(grab => new Transition(grab.ToString(), 0.18f, anim => anim.GetFloat("grabType") == (float)grab)),
            new("pop", 0.07f, anim => anim.GetFloat("popTrigger") == 1 || Abs(anim.GetFloat("popPitch")) > 25),
            new("balance", 0.25f, anim => anim.GetBool("balance") || Abs(anim.GetFloat("powerslideLean")) > 0.12f),
            new("fly", 0.14f, anim => anim.GetFloat("onGround") < -0.15f),
            new("roll", 0.14f) { From = "F_move" },
            new("roll", 0.35f),
        ]);

    /// <summary>
    /// `carve` is the fallback while riding, and adds nothing when `steer` is 0, where its tree
    /// holds an empty pose.
    /// </summary>
    private static AnimatorLayer Additions() => new(
        [new("none"), new("carve", Riding.Carve), new("flip", Tricks.Flip), new("handplant", Tricks.Handplant)],
        [
            new("none", 0.05f, anim => anim.IsOnFoot),
            new("handplant", 0.35f, anim => anim.GetBool("handplant")),
            new("flip", 0.1f, anim => anim.GetFloat("trickFlip") != 0 || anim.GetFloat("trickSpin") != 0),
            new("carve", 0.1f),
        ])
    { Additive = true };

    /// <summary>
    /// `F_aim` asks for both `aim` and `focus`, so it has to precede `F_item`, which `aim` alone
    /// satisfies. A `carryingHand` of 0 matches neither side and ends at `F_none`.
    /// </summary>
    private static AnimatorLayer FullHands() => new(
        [
            new("F_none"),
            new("F_lift", OnFoot.Lift),
            new("F_aim", OnFoot.AimItem),
            new("F_item", OnFoot.HoldItem),
            new("F_carryLeft", OnFoot.CarryLeft),
            new("F_carryRight", OnFoot.CarryRight),
        ],
        [
            new("F_none", 0.15f, anim => !anim.IsOnFoot),
            new("F_lift", 0.2f, anim => anim.GetBool("movableObject")),
            new("F_aim", 0.12f, anim => anim.GetBool("aim") && anim.GetBool("focus")),
            new("F_item", 0.3f, anim => anim.GetBool("aim")),
            new("F_carryLeft", 0.2f, anim => anim.GetFloat("carryingHand") < 0),
            new("F_carryRight", 0.2f, anim => anim.GetFloat("carryingHand") > 0),
            new("F_none", 0.2f),
        ]);

    private static AnimatorLayer Sway() => new([new("sway", Riding.Sway)], []) { Additive = true };

    /// <summary>
    /// Both stances share `WB_none` and one list. The rises lead it: each has an unconditional
    /// transition to itself, which matches before `cancel` or a push is tried.
    /// </summary>
    private static AnimatorLayer BackFoot()
    {
        var goofy = BackFoot(goofy: true, PushStates.GoofyKick, PushStates.GoofyPush, "WB_goofy_brake");
        var regular = BackFoot(goofy: false, PushStates.RegularKick, PushStates.RegularPush, "WB_regular_brake");
        return new(
            [
                new("WB_none"),
                new(PushStates.RiseFromFront, OnFoot.RiseFromFront),
                new(PushStates.RiseFromBack, OnFoot.RiseFromBack),
                .. goofy.States,
                .. regular.States,
            ],
            [
                .. Rising(PushStates.RiseFromFront),
                .. Rising(PushStates.RiseFromBack),
                new("WB_none", 0.12f, anim => anim.GetBool("cancel")),
                .. goofy.Transitions,
                .. regular.Transitions,
            ]);
    }

    // A rise plays to its end, standing, whatever the rest of the body is asked to do.
    private static Transition[] Rising(string rise) =>
        [new("WB_none", 0.1f) { From = rise, ExitTime = 0.97f }, new(rise, 0) { From = rise }];

    private static AnimatorLayer BackFoot(bool goofy, string kick, string push, string brake)
    {
        var clips = new Pushes(goofy);
        // The brake names no source state, so it can cut into a kick or a push. A kick becomes a
        // push once `pushHeld` is false, but not before 0.45 of its 0.26 seconds, about 0.12. If
        // the push is no longer wanted, the transition listed before that one returns to `WB_none`
        // instead.
        return new(
            [new(kick, clips.Kick), new(push, clips.Push), new(brake, clips.Brake)],
            [
                new(brake, 0.15f, anim => Leads(anim) && anim.GetBool("brake")),
                new("WB_none", 0.25f, anim => !anim.GetBool("brake")) { From = brake },

                new(kick, 0.1f, anim => Leads(anim) && anim.WantsPush) { From = "WB_none" },
                new("WB_none", 0.2f, anim => !anim.WantsPush) { From = kick },
                new(push, 0.08f, anim => !anim.GetBool("pushHeld")) { From = kick, ExitTime = 0.45f },

                // The next push swings straight through, without the foot returning to the board.
                new(kick, 0.2f, anim => anim.WantsPush) { From = push, ExitTime = 0.55f },
                new("WB_none", 0.2f) { From = push, ExitTime = 0.92f },
            ]);

        // Asks whether a positive direction agrees with the stance. A direction of 0 counts as
        // regular, so exactly one stance leads at a time.
        bool Leads(Animator anim) => anim.GetFloat("playerDir") > 0 == goofy;
    }

    extension(Animator anim)
    {
        private bool IsOnFoot => anim.GetFloat("playerMode") != (float)PlayerMode.Riding;
        private bool WantsPush => anim.GetFloat("pushAmount") > 0 && anim.GetBool("pushOrPump");
    }
}
