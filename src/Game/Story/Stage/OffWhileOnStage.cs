namespace Kestal.Story;

/// <summary>
/// Keeps the player's small figure on a page out of sight while her full figure stands on the dialog's stage, so that she is
/// never on the screen twice. She steps back onto the page once her figure has left the stage.
/// </summary>
public sealed class OffWhileOnStage : Component
{
    protected override void OnLateFrame(float deltaTime)
    {
        var shown = !OnStage();
        foreach (var component in SceneObject.Components)
        {
            if (component is Drawable drawable && drawable.Enabled != shown)
                drawable.Enabled = shown;
        }
    }

    /// <summary>Whether the player's figure is on the stage, coming in, standing or not yet gone.</summary>
    public static bool OnStage() =>
        UIDialog.Current?.RoleData.allItems.Any(role => role.GetNPCType == NPCType.Me && role.View is not null) ?? false;
}
