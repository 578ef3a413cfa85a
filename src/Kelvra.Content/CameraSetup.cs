/*
 * Builds the camera's node tree and hands it to the Camera component. The rig sits on the eye and
 * both follows and looks at the target, while the rain hangs under the eye and so moves with it.
 * Subject returns a delegate, so the player and the skater are looked up when the avoidance asks,
 * not while Build runs.
 */
using Kelvra.Engine.Cameras;
using Kelvra.Engine.Physics;
using Kelvra.Engine.Rendering;
using Kelvra.Engine.Ui;

namespace Kelvra.Content;

/// <summary>The follow camera, its rig and the rain that falls around it.</summary>
public static class CameraSetup
{
    private const float CarRoof = 3;

    public static void Build(World world, RigidBody chest, Node characterDragBox, Text modeLabel)
    {
        Node root = world.CreateNode("Camera");
        Node target = root.CreateChild("CameraTarget");
        Node eye = root.CreateChild("Eye");
        Node rain = eye.CreateChild("Rain");
        rain.Active = false;
        // The node is switched off before this is added, so the rain starts inactive; Camera gets
        // the node, not the component.
        rain.Add<Rain>();

        root.Add(new Camera
        {
            regularCamera = eye.Add(new CameraRig
            {
                Follow = target,
                LookAt = target,
                FollowOffset = new Vector3(0, 80, -100),
                Headroom = 4,
                Avoidance = new ObstacleAvoidance { Obstacles = Layers.GroundMask, Subject = Subject(world, target) },
            }),
            cameraTarget = target,
            cameraFollow = target.CreateChild("CameraFollow"),
            chest = chest,
            rain = rain,
            CharacterCustomizationBox = characterDragBox,
            camModeTxt = modeLabel,
            lagTime = 0.3f,
            camSide = 1,
            camSideAmount = 0.5f,
        });
    }

    /// <summary>The middle of the skater, or a point just above the car that is being driven.</summary>
    private static Func<Vector3> Subject(World world, Node target) => () =>
        world.Require<Player>().Driving ? target.Position + Vector3.Up * CarRoof : world.Require<Character>().hips.Position;
}
