using Kelvra.Content.Skater;
using Kelvra.Engine.Animation;
using Kelvra.Engine.Physics;

namespace Kelvra.Tests;

/// <summary>What a player sees of the skater's body, read from the solved bones.</summary>
internal static class BodyMeasures
{
    /// <summary>From a flat foot's ankle to the middle of its sole.</summary>
    private static readonly Vector3 AnkleToSole = new(0, -Skeleton.AnkleHeight, (Skeleton.ToeReach - Skeleton.HeelReach) / 2);

    extension(TwoBoneIk limb)
    {
        public Vector3 Sole => limb.Tip.TransformPoint(Skeleton.FlatFoot.Inverted * AnkleToSole);
        public Vector3 Knuckles => limb.Tip.TransformPoint(Vector3.Up * Skeleton.PalmLength);

        /// <summary>Degrees that the knee or elbow is bent; negative when it bends the wrong way.</summary>
        public float Bend => Vector3.Up.SignedAngleTo(limb.Mid.LocalRotation * Vector3.Up, limb.Hinge);
    }

    extension(GameSession game)
    {
        public TwoBoneIk[] Legs => [game.Character.leftLegIK, game.Character.rightLegIK];
        public TwoBoneIk[] Arms => [game.Character.leftArmIK, game.Character.rightArmIK];

        /// <summary>Rolls along +z until settled in a stance: goofy with the right foot ahead, or regular.</summary>
        public void RollAlong(Vector3 from, float speed, Stance stance = Stance.Goofy, int frames = 100)
        {
            game.Place(from + Vector3.Up * 0.02f, yaw: stance == Stance.Goofy ? 0 : 180, stance == Stance.Goofy ? speed : -speed);
            game.Wait(frames);
        }

        public void StepOffAt(Vector3 position, float yaw = 0)
        {
            game.Place(position + Vector3.Up * 0.02f, yaw);
            game.Wait(30);
            game.Tap(game.WalkButton);
            game.Wait(70);
        }

        /// <summary>Metres from a point to the deck, 1.4 by 0.4 with both ends kicked up.</summary>
        public float OffDeck(Vector3 point)
        {
            Vector3 local = game.Player.skateboard.InverseTransformPoint(point), half = new(0.2f, 0, 0.7f);
            Vector3 nearest = Vector3.Clamp(local, -half, half);
            return Vector3.Distance(local, nearest with { Y = 0.3f * Max(Abs(nearest.Z) - 0.47f, 0) });
        }

        public float OverGround(Vector3 point) =>
            game.World.Physics.Raycast(point + Vector3.Up, Vector3.Down, 100, Layers.GroundMask, out RayHit hit)
                ? hit.Distance - 1
                : float.NegativeInfinity;

        /// <summary>Runs some play, checking something after each of its frames.</summary>
        public void Throughout(Action play, Action check)
        {
            game.FrameEnded += check;
            play();
            game.FrameEnded -= check;
        }
    }
}
