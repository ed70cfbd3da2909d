namespace Kestal.Story;

/// <summary>The record of a mood of the home world that a story starts or stops by its key.</summary>
public sealed class MoodEffectInfo : BaseNodeInfo, ILintedNode
{
    /// <summary>Kept for the editor; the mood's own settings say how long it plays.</summary>
    public float delay;
    public float duration;
    public EffectSignal signal;

    /// <summary>The key of one of the moods that come with the task's graph; blanks around it do not count.</summary>
    public string moodKey = "";

    public void Lint(IGraphLint lint)
    {
        // A nested graph plays with the moods of whichever task runs it.
        if (lint.Role == GraphRole.Nested)
            return;

        var path = MoodController.MoodOfGraph(lint.GraphName);
        var key = moodKey.Trim();
        if (lint.Load<SceneObject>(path)?.Components.OfType<MoodConfig>().Any(mood => mood.key == key) != true)
            lint.Fault(KString.Format("there is no mood '{0}' in {1}", key, path));
    }
}
