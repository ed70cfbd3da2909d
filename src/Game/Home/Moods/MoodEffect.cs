namespace Kestal.Home;

/// <summary>A running mood. Unless it says otherwise, it runs until it is stopped.</summary>
public abstract class MoodEffect : Component
{
    public abstract void OnStart(MoodConfig config);

    public virtual RunningStatus OnUpdate(float deltaTime) => RunningStatus.Running;

    /// <summary>The effect is used again once it has called back.</summary>
    public virtual void OnEnd(Action ended) => ended();
}
