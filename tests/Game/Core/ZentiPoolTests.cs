/*
 * Checks how ZentiPool hands out, takes back, preloads and refuses objects. Each test makes a
 * template under a shelf, spawns clones of it through the shared pool, and finds them in the whole
 * scene by the name "Toy(Clone)". The pool and the world outlive the test, so Dispose removes the
 * clones as well as the shelf.
 */
namespace Kestal.Tests.Core;

public sealed class ZentiPoolTests : IDisposable
{
    private readonly SceneObject _shelf;
    private readonly SceneObject _template;

    public ZentiPoolTests()
    {
        TestGame.Boot();
        _shelf = new SceneObject("Shelf");
        _template = new SceneObject("Toy", _shelf.Transform);
    }

    private static ZentiPool Pool => ZentiPool.Instance;

    /// <summary>
    /// Gathered into a list first, so that destroying the clones does not disturb the walk through
    /// the scene.
    /// </summary>
    private static List<SceneObject> Clones =>
        [.. World.Current.Roots.SelectMany(root => root.SelfAndDescendants()).Where(o => o.Name == "Toy(Clone)")];

    public void Dispose()
    {
        // Clones given back may hang under the pool's own object, where destroying the shelf would
        // not reach them.
        Clones.ForEach(clone => clone.DestroyNow());
        _shelf.DestroyNow();
    }

    [Fact]
    public void TheLastObjectGivenBackIsReusedOnceAndADestroyedOneNever()
    {
        SceneObject first = Spawn(), second = Spawn(), third = Spawn();
        // second is given back twice but may be handed out only once. With third destroyed, the
        // spawns return second, then first, then a new clone.
        foreach (var toy in new[] { first, second, second, third })
            Pool.Despawn(toy, changeParent: true);
        Assert.Equal((false, Pool.SceneObject), (second.IsActive, second.Parent));
        third.DestroyNow();

        Assert.Equal([second, first], new[] { Spawn(), Spawn() });
        Assert.True(second.IsActiveInScene);
        Assert.DoesNotContain(Spawn(), new[] { first, second, third });
    }

    [Fact]
    public void AnObjectsOwnHooksRunBeforeItIsSwitchedOnOrOff()
    {
        // Added to the template before spawning, so that the clone carries the hooks too.
        _template.AddComponent<CustomPoolStrategy>();
        var toy = Spawn();
        var story = new List<string>();
        var hooks = toy.RequireComponent<CustomPoolStrategy>();
        hooks.onPoolClean += () => story.Add($"clean, active {toy.IsActive}");
        hooks.onPoolReuse += () => story.Add($"reuse, active {toy.IsActive}");

        Pool.Despawn(toy);
        Spawn();
        Assert.Equal(["clean, active True", "reuse, active False"], story);
    }

    [Fact]
    public void PreloadingTopsUpTheFreeObjects()
    {
        Spawn();
        foreach (var count in new[] { 3, 5, 2 })
            Pool.Register<SimplePoolStrategy>(_template, count);

        // The count is a target for free objects, not an amount to add: 3 makes three, 5 adds two,
        // and 2 changes nothing. With the one in use that makes six.
        Assert.Equal((6, 1), (Clones.Count, Clones.Count(clone => clone.IsActive)));
    }

    [Fact]
    public void WhatThePoolDoesNotKnowIsNotKept()
    {
        Assert.Null(Pool.Spawn<SceneObject>(new PrefabRef(null)));

        // The template never came from the pool, so giving it back destroys it, which shows after
        // the next frame.
        Pool.Despawn(_template);
        TestGame.Tick();
        Assert.False(_template.IsAlive);
    }

    private SceneObject Spawn() => Pool.Spawn<SceneObject>(new PrefabRef(_template), _shelf.Transform);
}
