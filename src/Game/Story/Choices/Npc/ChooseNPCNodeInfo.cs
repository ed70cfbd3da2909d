using Kestal.Tasks;

namespace Kestal.Story;

/// <summary>The record of a character choice: who asks, the line that asks, and the kind of task that draws the cards.</summary>
public sealed class ChooseNPCNodeInfo : AskedNodeInfo
{
    public TaskType taskType;

    public override void Lint(IGraphLint lint)
    {
        base.Lint(lint);
        if (taskType is not (TaskType.Date or TaskType.Salon))
            lint.Fault(KString.Format("it draws cards for a {0} task: only a date or a salon has a rule", taskType));
    }
}
