namespace Kestal.Match;

/// <summary>Takes the place of the level start popup once every level has been passed.</summary>
public sealed class PopupAllLevelComplete : PopupElement
{
    public ActionElement act = null!;

    private WidgetData? _widgetData;

    public override void OnEnter()
    {
        _widgetData = WidgetData.Create().ExitAll().Push();
        act.InitPlay(ActionElement.KeyEnter);
    }

    public override void OnExit()
    {
        _widgetData?.Pop();
        act.Play(ActionElement.KeyExit);
    }
}
