namespace Kestal.Home;

/// <summary>What a new level of decoration replaces.</summary>
public enum ChangeType
{
    Material,
    Model,
}

/// <summary>The spot in a house where the suite of the current level stands.</summary>
public sealed class SuiteLink : Component
{
    public ChangeType changeType;
    public string linkName = "";

    public Suite? suite { get; private set; }

    public int Level
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            if (changeType == ChangeType.Model)
                ChangeModel();
        }
    }

    public void SyncAmin(string clip, float normalize) => suite?.SyncAmin(clip, normalize);

    private void ChangeModel()
    {
        var isCleared = Level == 0 && suite is not null;
        suite?.SceneObject.Destroy();
        suite = isCleared ? null : AssetsUtil.GetSuite(linkName, Level)?.Instantiate(Transform).RequireComponent<Suite>();
    }
}
