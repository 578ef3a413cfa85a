using Kelvra.Engine.Splines;

namespace Kelvra.Game;

/// <summary>The order of components within one kind of call: input, then the ride, then all that shows it.</summary>
public static class CallOrder
{
    public static Type[] Types =>
    [
        // These go first, so that a step records the skater as last drawn and keyframes have the last word on the camera.
        typeof(Camera),
        typeof(ActionReplay),

        typeof(Joystick),
        typeof(MicroController),
        typeof(ControllerSupport),

        typeof(Player),
        typeof(MicroTricks),
        typeof(SplineParent),
        typeof(RailSeat),
        typeof(SplineProjector),
        typeof(SplineProperties),

        typeof(Character),
        typeof(Vehicle),
        typeof(Suspension),

        typeof(IndependentSkateboard),
        typeof(SkateboardEffects),
        typeof(SkateboardSound),
        typeof(Score),
        typeof(Notification),
        typeof(Challenge),

        typeof(SceneStart),
        typeof(SpotMarkerBillboard),

        typeof(AudioManager),
        typeof(MusicPlayer),
        typeof(Menu),
        typeof(CharacterCustomization),

        // After the menu, which would take the button that leaves the editor as its own and close at once.
        typeof(ActionReplayController),
    ];
}
