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

    private IEnumerator LoadAndComplete()
    {
        yield return Load();
        Complete();
    }
}
