namespace Tamberwick.Tools.Driving;

// A player's finger. Everything goes through the pointer's real events and hit testing.
public sealed partial class GameDriver
{
    // Long enough for any entrance or slide to finish.
    private const double Patience = 3;
    private const int DragFrames = 6;

    /// <summary>Whether a press on an object's middle would reach it or something in it, and not be turned down.</summary>
    public bool CanTap(SceneObject node)
    {
        var center = CenterOf(node);
        var hit = Camera.View.Contains(center) ? App.Pointer.HitTest(center) : null;
        return IsWithin(hit, node) && hit!.GetInParents<Button>() is not { Interactable: false };
    }

    public bool CanTap(string path) => FindAll(path).Any(CanTap);

    /// <summary>Waits for an object to come within reach, scrolling to it if need be, and taps it.</summary>
    public void Tap(string path) => Tap(Reach(() => FindAll(path), path));

    public void Tap(SceneObject node)
    {
        Press(node);
        Release();
    }

    public void TapAt(Vector2 world)
    {
        PressAt(world);
        Release();
    }

    public void Drag(string path, Vector2 world) => Drag(Reach(() => FindAll(path), path), world);

    public void Drag(SceneObject node, Vector2 world)
    {
        Press(node);
        MoveTo(world);
        Release();
    }

    public void Press(string path) => Press(Reach(() => FindAll(path), path));

    public void Press(SceneObject node) => PressAt(CenterOf(Reach(() => [node], node.Path)));

    public void PressAt(Vector2 world)
    {
        App.Pointer.MoveTo(world);
        App.Pointer.Press();
        Step();
    }

    /// <summary>Moves the pointer in a straight line over some frames.</summary>
    public void MoveTo(Vector2 world, int frames = DragFrames)
    {
        var from = App.Pointer.Position;
        for (var frame = 1; frame <= frames; frame++)
        {
            App.Pointer.MoveTo(Vector2.Lerp(from, world, frame / (float)frames));
            Step();
        }
    }

    public void Release()
    {
        App.Pointer.Release();
        App.Pointer.Leave();
        Step(2);
    }

    public void Wheel(Vector2 world, float notches)
    {
        App.Pointer.MoveTo(world);
        App.Pointer.Wheel(notches);
        App.Pointer.Leave();
        Step();
    }

    private static bool IsWithin(SceneObject? node, SceneObject ancestor) =>
        node is not null && (node == ancestor || IsWithin(node.Parent, ancestor));

    // An object counts as reached once it has stopped flying about, as it would for a player.
    private SceneObject Reach(Func<IEnumerable<SceneObject>> candidates, string path)
    {
        for (var frame = 0; frame < Patience * options.FramesPerSecond; frame++)
        {
            if (candidates().FirstOrDefault(CanTap) is { } node)
            {
                var (place, size) = (CenterOf(node), node.Rect?.WorldBox.Size ?? default);
                Step();
                var moved = Vector2.Distance(place, CenterOf(node)) + Vector2.Distance(size, node.Rect?.WorldBox.Size ?? default);
                if (moved < 0.05f && CanTap(node))
                    return node;
            }
            else if (candidates().FirstOrDefault() is not { } hidden
                || !(CloseOfferOver(hidden) || ScrollTowards(hidden)))
            {
                Step();
            }
        }

        var why = candidates().FirstOrDefault() is { } found
            ? $"it is off, out of view or covered (the pointer hits {App.Pointer.HitTest(CenterOf(found))?.Path ?? "nothing"})"
            : "there is no such active object";
        throw new GameFault($"\"{path}\" cannot be tapped in \"{SceneName}\": {why}.");
    }

    private bool ScrollTowards(SceneObject node)
    {
        if (node.GetInParents<ScrollView>() is not { } view || view.Owner.Rect!.Contains(CenterOf(node)))
            return false;

        var away = CenterOf(node) - CenterOf(view.Owner);
        Wheel(CenterOf(view.Owner), 0.3f * Math.Sign(view.Axis == Axis.Vertical ? away.Y : -away.X));
        return true;
    }
}
