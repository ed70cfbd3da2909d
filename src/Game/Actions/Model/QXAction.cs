namespace Kestal.Actions;

/// <summary>Describes an animation. It holds nothing of a run, so one action can run on many objects at once.</summary>
public abstract class QXAction
{
    public const int InvalidTag = -1;

    /// <summary>Names the catalog that the action was last run in; see <see cref="ActionCatalogs"/>.</summary>
    public int Tag { get; set; } = InvalidTag;

    /// <summary>Begins a run, which reads its starting values from the target now.</summary>
    public abstract QXActionState StartAction(SceneObject target);
}
