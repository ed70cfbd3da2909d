namespace Kestal.Story;

/// <summary>Waits a number of seconds of game time; a delay of 0 or less passes at the first tick.</summary>
public sealed class DelayNode : BaseNode<TaskDelayNodeInfo>
{
    private float time;

    public override string NodeName => "延迟";

    public override void OnStart() => time = 0;

    public override NodeResult OnUpdate()
    {
        time += Clock.DeltaTime;
        return time >= Record.delay ? NodeResult.Success : NodeResult.Running;
    }
}
