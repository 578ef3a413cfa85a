using Kelvra.Engine.Splines;

namespace Kelvra.Game;

/// <summary>The order of components within one kind of call: input, then the ride, then all that shows it.</summary>
public static class CallOrder
{
    public static Type[] Types =>
    [
        typeof(Joystick),
        typeof(MicroController),
        typeof(ControllerSupport),

        typeof(Player),
        typeof(MicroTricks),
        typeof(SplineParent),
        typeof(SplineProjector),
        typeof(SplineProperties),

        typeof(Character),
        typeof(Vehicle),

        typeof(IndependentSkateboard),
        typeof(SkateboardEffects),
        typeof(SkateboardSound),
        typeof(Score),
        typeof(Notification),
        typeof(Challenge),

        typeof(ActionReplayController),
        typeof(Camera),
        typeof(ActionReplay),

        typeof(SceneStart),
        typeof(SpotMarkerBillboard),

        typeof(AudioManager),
        typeof(Menu),
        typeof(CharacterCustomization),
    ];
}
