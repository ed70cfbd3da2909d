namespace Kestal.Engine;

/// <summary>Works the interface through the real input, as a player would, for tests and tools.</summary>
/// <param name="tick">Runs one frame.</param>
public sealed class PointerDriver(Action tick)
{
    private const int DragFrames = 8;

    /// <summary>Clicks the active object at a path, as <see cref="World.Find"/> reads it.</summary>
    /// <exception cref="InvalidOperationException">It is not there, or a player could not reach it.</exception>
    public void Click(string path) => Click(Require(path));

    public void Click(SceneObject target) => Click(Reach(target));

    /// <summary>Clicks whatever is at a screen point.</summary>
    public void Click(Vector2 point)
    {
        Press(point);
        Release();
    }

    public void Drag(string path, Vector2 by)
    {
        var from = Reach(Require(path));
        Drag(from, from + by);
    }

    /// <summary>Presses, moves evenly over some frames and lets go while still moving.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames = DragFrames)
    {
        Press(from);
        for (var frame = 1; frame <= frames; frame++)
            MoveTo(Vector2.Lerp(from, to, (float)frame / frames));
        Release();
    }

    /// <summary>Turns the wheel over an object; positive steps are away from the player.</summary>
    public void Wheel(string path, float steps)
    {
        MoveTo(Reach(Require(path)));
        Send(new InputEvent.Wheel(new Vector2(0, steps)));
    }

    public void MoveTo(Vector2 point) => Send(new InputEvent.PointerMoved(point));

    public void Press(Vector2 point) => Send(new InputEvent.PointerButton(point, IsDown: true));

    public void Release() => Send(new InputEvent.PointerButton(Input.PointerPosition, IsDown: false));

    public void Type(string text) => Send(new InputEvent.Typed(text));

    public void Hit(KeyCode key)
    {
        Input.Post(new InputEvent.Key(key, IsDown: true));
        Send(new InputEvent.Key(key, IsDown: false));
    }

    /// <summary>Whether a click on the middle of an object would get to it now.</summary>
    public static bool CanReach(SceneObject target) => ObstacleTo(target) is null;

    private static SceneObject Require(string path) =>
        World.Current.Find(path) ?? throw new InvalidOperationException($"There is no active object '{path}'.");

    private static Vector2 Reach(SceneObject target) => ObstacleTo(target) is { } obstacle
        ? throw new InvalidOperationException($"The pointer cannot reach '{target}': {obstacle}.")
        : target.Transform.ScreenCenter();

    /// <summary>What keeps a player's pointer from the object; null when nothing does.</summary>
    public static string? ObstacleTo(SceneObject target)
    {
        var point = target.Transform.ScreenCenter();
        if (!PointerRouter.Current.Enabled)
            return "input is blocked";
        if (!new Rect(Vector2.Zero, Display.Size).Contains(point))
            return "it is off screen";
        if (PointerRouter.Current.TopAt(point) is not { } top)
            return "nothing takes the pointer there";
        return top.Transform.IsWithin(target.Transform) ? null : $"'{top.SceneObject}' is there instead";
    }

    private void Send(InputEvent happened)
    {
        Input.Post(happened);
        tick();
    }
}
