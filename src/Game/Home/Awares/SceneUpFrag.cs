namespace Kestal.Home;

/// <summary>Hides parts of a scene while a house covers it.</summary>
public sealed class SceneUpFrag() : PageFragments(PageHideFlags.UpperFragments, startsVisible: false)
{
    /// <summary>How far the house must have come; 0 for the flip machine's value.</summary>
    public float hideUpFragPercent;

    private FlipDir _flipDir;

    public float HideFragPercent => OwnOr(hideUpFragPercent, Page.Manager.sceneState.hideUpFragPercent);

    public override void OnStartFlipHouse(FlipDir bookDir, FlipDir dir) => _flipDir = dir;

    public override void InFlipUpdateHouse(float step) => ShowIfAbove(HideFragPercent, _flipDir == FlipDir.Up ? step : 1 - step);
}
