namespace Kestal.Home;

/// <summary>Hides parts of a page while it is nearly closed.</summary>
public sealed class SceneFrag() : PageFragments(PageHideFlags.Fragments, startsVisible: true)
{
    /// <summary>How far open the page must be; 0 for the flip machine's value.</summary>
    public float hideFragPercent;

    private bool _isOpening;

    public float HideFragPercent => OwnOr(hideFragPercent, Page.Manager.sceneState.hideFragPercent);

    public float HideHouseFragPercent => OwnOr(hideFragPercent, Page.Manager.houseState.hideFragPercent);

    private bool IsOnHouse => Page.bookSceneType == BookSceneType.House;

    public override void OnStartFlip(FlipDir bookDir, FlipDir dir)
    {
        // A page that turns to itself hears of both sides, and must end up open.
        _isOpening = bookDir == dir || (bookDir == FlipDir.Right && !IsVisible);
        SetHideFlag(PageHideFlags.Turning, isVisible: false);
    }

    public override void InFlipUpdate(float step) => ShowIfAbove(_isOpening ? step : 1 - step, HideFragPercent);

    public override void OnPostFlip() => SetHideFlag(PageHideFlags.Turning, isVisible: true);

    public override void OnStartFlipHouse(FlipDir bookDir, FlipDir dir)
    {
        _isOpening = bookDir == FlipDir.Down && dir == FlipDir.Up;
        if (IsOnHouse && _isOpening)
            IsVisible = false;
    }

    public override void InFlipUpdateHouse(float step)
    {
        if (IsOnHouse)
            ShowIfAbove(_isOpening ? step : 1 - step, HideHouseFragPercent);
    }
}
