/*
 * Checks built templates for rigs and animators set to a clip or skin that they lack, and for a
 * LangText without a Text, reporting each under its template's source.
 */
using Kestal.I18n;

namespace Kestal.Tools;

/// <summary>Finds components whose fields each make sense, but not together or on their object.</summary>
internal sealed class ComponentRule : ILintRule
{
    /// <summary>
    /// Base templates are skipped, and those that cannot be built are not among the subject's
    /// templates.
    /// </summary>
    public IEnumerable<string> Check(LintSubject subject) =>
        from template in subject.Templates
        where !template.Resource.IsBase
        from component in template.Root.SelfAndDescendants().SelectMany(part => part.Components)
        let fault = FaultOf(component)
        where fault is not null
        select $"{template.Resource.Source}: {component} {fault}.";

    /// <summary>
    /// The first matching arm wins, so a rig lacking both its clip and its skin reports only the
    /// clip. An empty clip name is no fault, nor is a rig without data.
    /// </summary>
    private static string? FaultOf(Component component) => component switch
    {
        Rig { Data: { } data, Clip: { Length: > 0 } clip } when data.FindClip(clip) is null => $"has no clip '{clip}'",
        Rig { Data: { } data } rig when !data.HasSkin(rig.Skin) => $"has no skin '{rig.Skin}'",
        Animator { Clip: { Length: > 0 } clip } animator when animator.LengthOf(clip) is null => $"has no clip '{clip}'",
        LangText when component.GetComponent<Text>() is null => "needs a Text beside it",
        _ => null,
    };
}
