namespace Kestal.Home;

/// <summary>A marker in a sequence: raises its handlers once each time its object is activated.</summary>
public sealed class TimelineEvent : Component
{
    public Signal listener = new();

    protected override void OnEnable()
    {
        listener.Raise();
        SceneObject.SetActive(false);
    }
}
