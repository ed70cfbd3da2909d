namespace Kestal.Story;

/// <summary>The record of a sound effect played once.</summary>
public sealed class EffectPlayInfo : BaseNodeInfo, ILintedNode
{
    /// <summary>Where the sound manager looks for sounds.</summary>
    public const string Folder = "Sounds";

    /// <summary>The sound's name below <see cref="Folder"/>, such as "UI/ui_enter".</summary>
    public string clipPath = "";

    /// <summary>Kept for the editor; the node plays at once.</summary>
    public float delay;

    public void Lint(IGraphLint lint)
    {
        if (ContentNames.Resolve(Folder, clipPath) is not { } path)
            lint.Fault(KString.Format("the sound '{0}' is not a plain name below {1}", clipPath, Folder));
        else if (!lint.HasResource(typeof(AudioClip), path))
            lint.Fault(KString.Format("there is no sound {0}", path));
    }
}
