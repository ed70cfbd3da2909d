namespace Kestal.Story;

/// <summary>Starts or stops one of the moods that came with the task's graph, by its key.</summary>
public sealed class MoodEffectNode : BaseNode<MoodEffectInfo>
{
    public override string NodeName => "氛围效果节点";

    public override void OnStart()
    {
        if (MoodController.Instance is not { IsAlive: true } moods)
        {
            KLog.W("[{0}] there is no home world for the mood '{1}'", NodeName, Record.moodKey);
            return;
        }

        var key = Record.moodKey.Trim();
        if (Record.signal is EffectSignal.Start or EffectSignal.ActiveAndAutoKill)
            moods.StartMood(key);
        else
            moods.StopMood(key);
    }
}
