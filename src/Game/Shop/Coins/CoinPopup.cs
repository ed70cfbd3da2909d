namespace Kestal.Shop;

/// <summary>A popup that sells coins or sells for them: only the coin counter shows, and a level's bars are blocked.</summary>
public abstract class CoinPopup : PopupElement
{
    private WidgetData? _layout;

    public override void OnEnter()
    {
        _layout = WidgetData.Create().ExitAll().Enter(WidgetType.W_Cash).Interactable(false).Push();
        BlockLevelBars(true);
    }

    public override void OnExit()
    {
        _layout?.Pop();

        // One of these may open the next before it leaves.
        BlockLevelBars(Popups.Instance.stack.Any(other => other != popup && other.GetComponent<CoinPopup>() is not null));
    }

    /// <summary>A level's bars may already be gone while the way home begins.</summary>
    private static void BlockLevelBars(bool block) => UIManager.Instance.Find(ZentiCanvas.CollectKey)?.Block(block);
}
