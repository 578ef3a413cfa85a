/*
 * Checks the life of nodes and components in a World: the order of calls, level changes, kept
 * components, routines and parenting. Probe components write their calls to a shared list, which
 * the tests compare with the expected order. Loading a level only requests it; the next Tick
 * clears the old one and builds the new one, here a single node named after the level.
 */
using System.Runtime.CompilerServices;

namespace Kelvra.Tests;

public class WorldTests
{
    private readonly List<string> calls = [];
    private readonly World world = new(new WorldOptions
    {
        CallOrder = [typeof(Early), typeof(Probe)],
        BuildLevel = (world, name) => world.CreateNode(name),
    });

    [Fact]
    public void A_tick_makes_its_calls_in_order_and_only_to_what_is_active()
    {
        // The late node is created first, so the expected order can only come from CallOrder.
        world.CreateNode("late").Add(new Probe(calls));
        world.CreateNode("early").Add(new Early(calls));
        Node hidden = world.CreateNode("parent");
        hidden.CreateChild("hidden").Add(new Probe(calls));
        hidden.Active = false;

        world.Tick();
        // A phase runs through the active components before the next phase begins. The hidden
        // probe is silent because its parent is inactive.
        Assert.Equal(
            ["early start", "late start", "early step", "late step", "early frame", "late frame", "early after", "late after"],
            calls);

        hidden.Active = true;
        world.Tick();
        Assert.Single(calls, "hidden start");
    }

    [Fact]
    public void A_level_takes_its_own_nodes_with_it_and_no_others_whoever_carries_what()
    {
        Probe skater = world.CreateNode("skater").Add(new Probe(calls));
        Node board = skater.Node.CreateChild("board");
        Assert.True(world.KeepOnlyInstance(skater));
        Node crate = world.CreateNode("crate"), car = world.CreateNode("car");
        // The level's crate now hangs on the kept skater, and the skater's board on the level's
        // car. What goes is decided by where a node belongs, not by who carries it.
        crate.SetParent(skater.Node);
        board.SetParent(car);

        world.LoadLevel("next");
        // The old level is still whole until the next tick.
        Assert.False(crate.IsDestroyed);
        world.Tick();

        Assert.True(crate.IsDestroyed && car.IsDestroyed);
        Assert.True(board is { IsActive: true, Parent: null });
        // The skater, the board and the new level's node are left.
        Assert.Equal(3, world.NodeCount);

        // A destroyed node must not find its way back into the tree.
        crate.SetParent(board);
        Assert.True(board.Children.IsEmpty);
    }

    [Fact]
    public void Between_two_levels_nothing_of_the_last_is_held_and_nothing_of_the_next_is_built()
    {
        WeakReference left = PlayALevel();
        // Stays at -1 if LevelCleared is not raised, and becomes int.MaxValue if the old probe is
        // still held, so either failure shows.
        int nodesBetween = -1;
        world.LevelCleared += () =>
        {
            GC.Collect();
            nodesBetween = left.IsAlive ? int.MaxValue : world.NodeCount;
        };

        world.LoadLevel("next");
        world.Tick();
        Assert.Equal(0, nodesBetween);
        Assert.Equal(1, world.NodeCount);
    }

    /// <summary>
    /// Inlined, this method could leave its reference to the probe on the caller's stack and keep
    /// the probe alive through the collection.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private WeakReference PlayALevel()
    {
        world.LoadLevel("first");
        world.Tick();
        var thing = world.CreateNode("thing").Add(new Probe(calls));
        world.Tick();
        return new WeakReference(thing);
    }

    [Fact]
    public void A_second_copy_of_a_kept_component_loses_its_node()
    {
        Probe first = world.CreateNode("first").Add(new Probe(calls)), second = world.CreateNode("second").Add(new Probe(calls));

        Assert.True(world.KeepOnlyInstance(first));
        Assert.False(world.KeepOnlyInstance(second));
        Assert.Equal([first], world.All<Probe>().ToArray());
    }

    [Fact]
    public void Routines_and_delayed_removals_wait_whole_frames()
    {
        Probe probe = world.CreateNode("probe").Add(new Probe(calls));
        probe.Run(Countdown());
        probe.Node.DestroyAfter(0.1f);

        for (int i = 0; i < 20; i++) world.Tick();

        // At 60 ticks a second, 0.05 seconds are 3 frames and a wait of 0 lasts until the next
        // frame. The wait of 0.2 would end at frame 16, but the node is gone after 0.1 seconds,
        // which is 6 frames.
        Assert.Equal(["at 0", "at 3", "at 4"], calls.Where(call => call.StartsWith("at ")));
        Assert.Equal(6, calls.Count(call => call == "probe frame"));

        IEnumerable<float> Countdown()
        {
            foreach (float wait in new[] { 0.05f, 0, 0.2f, 0 })
            {
                calls.Add($"at {world.Frame}");
                yield return wait;
            }
        }
    }

    [Fact]
    public void Changing_parents_keeps_the_world_pose_and_a_moved_parent_takes_its_children_along()
    {
        Node parent = world.CreateNode("parent"), child = world.CreateNode("child");
        parent.SetPose(new Vector3(1, 2, 3), Quaternion.Euler(0, 90, 0));
        parent.LocalScale = new Vector3(2);
        child.Position = new Vector3(5, 2, 3);

        child.SetParent(parent);
        // The child is 4 away along x, which is the parent's forward after a quarter turn; the
        // scale of 2 halves that to 2.
        Assert.True(child.LocalPosition.IsAt(new Vector3(0, 0, 2)));

        // Forward is z again, so the child swings to 3 + 2 * 2 = 7.
        parent.Rotation = Quaternion.Identity;
        Assert.True(child.Position.IsAt(new Vector3(1, 2, 7)));
    }

    private class Probe(List<string> calls) : Component
    {
        public void Run(IEnumerable<float> routine) => StartRoutine(routine);

        protected override void OnStart() => calls.Add($"{Node} start");

        protected override void OnStep() => calls.Add($"{Node} step");

        protected override void OnFrame() => calls.Add($"{Node} frame");

        protected override void OnAfterFrame() => calls.Add($"{Node} after");
    }

    /// <summary>
    /// Adds nothing to Probe; a type of its own lets CallOrder place it first.
    /// </summary>
    private sealed class Early(List<string> calls) : Probe(calls);
}
