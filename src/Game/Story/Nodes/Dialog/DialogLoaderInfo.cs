namespace Kestal.Story;

/// <summary>The record of a dialog loader, which says the line that belongs to the task's place.</summary>
public sealed class DialogLoaderInfo : BaseNodeInfo, ILintedNode
{
    public DialogLoaderType loaderType;

    public void Lint(IGraphLint lint)
    {
        if (loaderType == DialogLoaderType.Scene)
        {
            foreach (var line in DialogLoader.SceneDialogMap.Values)
                DialogLint.CheckLine(lint, line);
        }
    }
}
