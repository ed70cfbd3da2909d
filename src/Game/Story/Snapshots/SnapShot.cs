namespace Kestal.Story;

/// <summary>Brings back one part of a task's presentation after an interruption, such as the stage or the book's page.</summary>
public class SnapShot
{
    /// <summary>The default weight; lower weights are played first.</summary>
    public const int DefaultWeight = 99;

    public virtual int Weight => DefaultWeight;

    public virtual void StartRecover()
    {
    }

    /// <summary>Asked once a frame after <see cref="StartRecover"/> until it answers <see cref="NodeResult.Success"/>.</summary>
    public virtual NodeResult OnUpdate() => NodeResult.Success;
}
