namespace Kelvra.Tests;

public sealed class GetUpTests : IDisposable
{
    /// <summary>Metres a joint moves in a tick at most while the body gets up: about 5 m/s, a quick hand's speed.</summary>
    private const float FastestJoint = 0.085f;

    /// <summary>Ticks after standing in which the walking pose takes over, and must not jump either.</summary>
    private const int Handover = 10;

    private readonly GameSession game = GameSession.In("TestMap");

    private Character Character => game.Character;

    public void Dispose() => game.Dispose();

    // A joint that rides along with a walker who slides off a coping is as smooth as his fall, and one held still while the
    // walker settles under it is still: a cut or a flip is fast both over the ground and against the skater.
    [Theory]
    [InlineData(0, -60, 0, 6, false)] // on the flat, face down
    [InlineData(0, -60, 180, -6, false)] // the other stance
    [InlineData(-40, 0, 0, 12, true)] // thrown back off the wall, face up
    [InlineData(-40, 0, 180, -12, true)] // the same in the other stance
    [InlineData(60, 0, 0, 9, false)] // on the half pipe's slope
    [InlineData(60, 0, 0, 12, true)] // up the slope, face up
    [InlineData(60, -3, 180, 11, false)] // low on the slope in the other stance, the walker leaning as the rider did
    [InlineData(60, -3, 180, 12, false)] // thrown up to the coping, legs over the edge
    [InlineData(80, 10, 0, 9, false)] // high on the face of the spine
    public void The_body_rises_from_where_it_lies_without_a_jump_or_a_limb_in_the_ground(
        float x, float z, float yaw, float speed, bool faceUp)
    {
        game.Place(new Vector3(x, 0.02f, z), yaw, speed);
        game.Wait(40);
        game.Tricks.TriggerFall();
        game.Wait(330);
        Node[] bones = Character.getUp.Bones;
        Vector3[] last = [.. bones.Select(bone => bone.Position)];
        Vector3 root = game.Position;
        (float fastest, string where) = (0f, "");

        game.Throughout(() => { game.GetUp(); game.WaitUntil(() => !Character.getUp.Rising, 200); game.Wait(Handover); }, () =>
        {
            bool lying = Character.isRagdoll;
            Vector3 carried = lying ? Vector3.Zero : game.Position - root;
            for (int i = 0; i < bones.Length; i++)
            {
                float moved = Min(Vector3.Distance(last[i], bones[i].Position), Vector3.Distance(last[i] + carried, bones[i].Position));
                if (!lying && moved > fastest) (fastest, where) = (moved, $"{bones[i].Name} at {Character.getUp.Progress:F2}");
                last[i] = bones[i].Position;
            }
            root = game.Position;
            foreach (var limb in game.Legs.Concat(game.Arms))
                foreach (Node joint in (Node[])[limb.Mid, limb.Tip])
                    Assert.True(game.OverGround(joint.Position) > -0.01f, $"{joint.Name} in the ground at {Character.getUp.Progress:F2}");
        });

        Assert.Equal(faceUp, Character.getUp.FaceUp);
        Assert.True(fastest < FastestJoint, $"{where} moved {fastest:F2} m in a tick");
        Assert.True(game.Player.Walking && !Character.getUp.Rising);
        Assert.InRange(Character.headTrans.Position.Y - game.Position.Y, 2.55f, 2.8f);
    }
}
