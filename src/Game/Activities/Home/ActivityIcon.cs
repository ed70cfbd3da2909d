namespace Kestal.Activities;

/// <summary>Base of the activities' icons in the home page's columns.</summary>
public abstract class ActivityIcon : BaseUI
{
    public abstract Activity? Activity { get; }

    public abstract void Init(Activity activity);
}
