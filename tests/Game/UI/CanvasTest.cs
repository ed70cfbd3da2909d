namespace Kestal.Tests.UI;

/// <summary>An overlay canvas in the shared game, on which a test builds its elements, and a pointer to work them.</summary>
public abstract class CanvasTest : IDisposable
{
    protected static readonly PointerDriver Pointer = new(() => TestGame.Tick());

    protected CanvasTest()
    {
        TestGame.Boot();
        Canvas = new SceneObject("TestCanvas").AddComponent(new Canvas { SortingOrder = short.MaxValue }).Transform;
    }

    protected static Vector2 Middle => Display.Size / 2;

    protected Transform Canvas { get; }

    public void Dispose()
    {
        Canvas.SceneObject.DestroyNow();
        TestGame.Tick();
        GC.SuppressFinalize(this);
    }

    /// <summary>An element of 100 by 100 in the middle of the screen, in front of those added before.</summary>
    protected T Add<T>(T component, params Component[] others)
        where T : Component
    {
        var element = new SceneObject(typeof(T).Name, Canvas);
        element.Transform.Box.Size = new Vector2(100);
        foreach (var each in others.Append(component))
            element.AddComponent(each);
        return component;
    }
}
