using System.Collections;

namespace Kestal.Core;

/// <summary>The work of one scene switch. It runs as a routine on the root, which outlives the scene being left.</summary>
public abstract class SceneLoadAction : IntervalAction
{
    public override void OnStart()
    {
        base.OnStart();
        Zenti.Instance.StartRoutine(LoadAndComplete());
    }

    protected abstract IEnumerator Load();

    /// <summary>
    /// Collects what the scene just left behind, and hands the room it held back to the system. The frame that loads a
    /// scene is long anyway, and the heap never holds more garbage than then.
    /// </summary>
    protected static void CollectTheSceneLeft() =>
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);

    private IEnumerator LoadAndComplete()
    {
        yield return Load();
        Complete();
    }
}
