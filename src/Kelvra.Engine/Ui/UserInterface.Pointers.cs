using Kelvra.Engine.Input;

namespace Kelvra.Engine.Ui;

public sealed partial class UserInterface
{
    /// <summary>How far a finger on a scrolling page moves before it is clear whether it means to scroll.</summary>
    private const float ScrollSlop = 12;

    private readonly Dictionary<int, Capture> captures = new(InputState.UsualFingers);

    /// <summary>Where a mouse rests, so that buttons can light up under it; nothing on a touch screen.</summary>
    public Vector2? Hover { get; set; }

    internal Node? Hovered { get; private set; }

    /// <summary>The node that would take a finger landing there.</summary>
    public Node? TargetAt(Vector2 position)
    {
        for (int i = canvases.Count - 1; i >= 0; i--)
            if (TargetAt(canvases[i], position) is { } target) return target;
        return null;
    }

    /// <summary>A mouse wheel: moves further down the scrolling page that is open. False when there is none.</summary>
    public bool Scroll(float distance)
    {
        foreach (ScrollView view in world.All<ScrollView>())
        {
            if (!view.IsActive) continue;
            view.Glide(distance);
            return true;
        }
        return false;
    }

    internal void DispatchPointers()
    {
        foreach ((int finger, PointerAction action, Vector2 position) in world.Input.PointerEvents)
        {
            if (action == PointerAction.Down) Press(finger, position);
            else if (action == PointerAction.Move) Drag(finger, position);
            else Release(finger, position);
        }
        Hovered = Hover is { } mouse ? TargetAt(mouse) : null;
    }

    private void Press(int finger, Vector2 position)
    {
        if (TargetAt(position) is not { } target) return;
        if (target.Require<IPointerHandler>().TakesOneFinger && HoldsAFinger(target)) return;

        captures[finger] = new Capture(target, position, target.Parent?.GetAbove<ScrollView>());
        Tell(target, position, static (handler, at) => handler.OnPointerDown(at));
    }

    private bool HoldsAFinger(Node target)
    {
        foreach ((_, Capture capture) in captures)
            if (capture.Target == target) return true;
        return false;
    }

    private void Drag(int finger, Vector2 position)
    {
        if (!captures.TryGetValue(finger, out Capture capture)) return;

        if (capture.Rival is not null)
        {
            if (Vector2.Distance(position, capture.Start) < ScrollSlop) return;
            captures[finger] = capture = SettleRivalry(capture, capture.Rival, position);
        }
        if (capture.Target.IsActive) Tell(capture.Target, position, static (handler, at) => handler.OnDrag(at));
    }

    private void Release(int finger, Vector2 position)
    {
        if (captures.Remove(finger, out Capture capture))
            Tell(capture.Target, position, static (handler, at) => handler.OnPointerUp(at));
    }

    /// <summary>
    /// A node that is hidden lets go of its fingers for good: it hears of them no more, and once it is back any finger may
    /// take it, whichever was on it before.
    /// </summary>
    internal void LetGo(Node node)
    {
        foreach ((int finger, Capture capture) in captures)
        {
            if (capture.Target != node) continue;
            captures.Remove(finger);
            Tell(node, capture.Start, static (handler, _) => handler.OnPointerCancel());
        }
    }

    private static Capture SettleRivalry(Capture capture, ScrollView page, Vector2 position)
    {
        Vector2 moved = Vector2.Abs(position - capture.Start);
        if (moved.X >= moved.Y) return capture with { Rival = null };

        Tell(capture.Target, position, static (handler, _) => handler.OnPointerCancel());
        page.OnPointerDown(capture.Start);
        return new Capture(page.Node, capture.Start, Rival: null);
    }

    private static void Tell(Node target, Vector2 position, Action<IPointerHandler, Vector2> call)
    {
        for (int i = 0; i < target.Components.Length; i++)
            if (target.Components[i] is IPointerHandler handler) call(handler, position);
    }

    private static Node? TargetAt(Node node, Vector2 position)
    {
        if (!node.IsActive) return null;

        Box? box = node.Get<Box>();
        if (box is { Clips: true } && !box.Contains(position)) return null;
        for (int i = node.Children.Length - 1; i >= 0; i--)
            if (TargetAt(node.Children[i], position) is { } target) return target;

        bool listens = node.Get<IPointerHandler>() is Component { Enabled: true };
        return listens && box is not null && box.Contains(position) ? node : null;
    }

    /// <summary>Who holds a finger, and the scrolling page that may still take it over.</summary>
    private readonly record struct Capture(Node Target, Vector2 Start, ScrollView? Rival);
}
