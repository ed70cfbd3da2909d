/*
 * Draws one goal and keeps its remaining count in an immutable record that OnChanged replaces.
 * Init may be called again on the same counter, so it first removes what the last goal left
 * behind, then draws the icon and the count. OnCollect subtracts what arrived, while OnChanged
 * sets the number outright; both end in ShowMark, which shows either the number or the mark.
 */
namespace Kestal.Match;

/// <summary>The counter of one goal: its icon, and the number still wanted or a mark.</summary>
public sealed class TargetItem : Component
{
    private const float LightSeconds = 1;

    private static readonly string[] CountSounds = ["Match/all_count1", "Match/all_count2", "Match/all_count3"];

    public Text lb_count = null!;
    public Image icon_over = null!;
    public Image icon = null!;
    public ActionElement actionElemIcon = null!;
    public ActionElement actionElemDesc = null!;

    /// <summary>Laid over the icon of a palette goal; it carries an <see cref="IGoalOverlay"/>.</summary>
    public SceneObject? paletteOverlay;

    /// <summary>Its place in the goal bar, from 1, which chooses its note.</summary>
    public int id;

    private TargetItemData _targetData = null!;
    private SceneObject? _overlay;

    public UIAnimationAware AniAware => SceneObject.GetOrAddComponent<UIAnimationAware>();

    public int Count => _targetData.count;

    public static TargetItem Create(Transform parent) => AssetsUtil.GetUiNormal<TargetItem>("TargetItem.prefab", parent);

    public void Init(TargetItemData data)
    {
        _targetData = data;
        // Without this, a counter that is used again would answer each animation event twice.
        AniAware.RemoveAllListeners();
        AniAware.AddListener(OnAniEvent);
        actionElemIcon.Init(ActionElement.KeyEnter);
        actionElemDesc.Init(ActionElement.KeyEnter);
        DrawIcon();
        OnChanged(data.count);
    }

    public void OnCollect(int count)
    {
        // A goal already met ignores further pieces, so its sounds and pulse do not repeat.
        if (Count <= 0)
            return;

        // May fall below 0, as when 3 arrive for the last 2; the mark then hides the number.
        OnChanged(Count - count);
        icon.SceneObject.RunEffect(MatchEffects.Named("item_collect_lightend").Duration(LightSeconds));
        icon.StopAllActions();
        icon.SceneObject.RunMatchAction(
            new QXSequence(new QXScaleTo(0.08f, scale: 0.8f), new QXScaleTo(0.08f, scale: 1.1f), new QXScaleTo(0.1f, scale: 1)));
        // Counters 1 to 3 have their own note. An id outside that range, such as 4 or an unset 0,
        // falls back to the first.
        SoundManager.Instance.PlayEffect(CountSounds.ElementAtOrDefault(id - 1) ?? CountSounds[0]);
        if (Count <= 0)
            SoundManager.Instance.PlayEffect("Match/all_goalachieve");
    }

    public void OnChanged(int count)
    {
        _targetData = _targetData with { count = count };
        lb_count.Content = KString.Format("{0}", count);
        // Takes off a picture set by ShowResult, so that the mark is the image's own again.
        icon_over.OverrideSprite = null;
        ShowMark(count <= 0);
    }

    /// <summary>
    /// Shows the number even where the count is 0 and OnChanged had put up the mark. Without a
    /// colour the present one stays.
    /// </summary>
    public void ShowNum(Color? colour = null)
    {
        ShowMark(false);
        lb_count.Color = colour ?? lb_count.Color;
    }

    public void ShowResult(bool isCompleted)
    {
        ShowMark(true);
        icon_over.OverrideSprite = MatchSprites.Get(isCompleted ? "wancheng_yes" : "wancheng_no");
    }

    private void ShowMark(bool isShown)
    {
        icon_over.SceneObject.SetActive(isShown);
        lb_count.SceneObject.SetActive(!isShown);
    }

    private void DrawIcon()
    {
        var (type, subType, _, other) = _targetData;
        var isPalette = type == ItemType.Palette;
        icon.OverrideSprite = isPalette ? MatchSprites.Get("prop_special_colour") : Utils.GetUISprite(type, subType);
        // The overlay belongs to the previous goal and would otherwise stay on the icon when the
        // counter is used again.
        _overlay?.DestroyNow();
        _overlay = isPalette ? paletteOverlay?.Instantiate(icon.Transform) : null;
        _overlay?.RequireComponent<IGoalOverlay>().Refresh(other);
    }

    private void OnAniEvent(int type, float delay, Action callback)
    {
        if (type == UIAnimationAware.CommonEnter)
        {
            // Only the icon gets the callback, so the end of the entry is reported once, not once
            // for each element.
            actionElemIcon.Play(ActionElement.KeyEnter, delay, callback);
            actionElemDesc.Play(ActionElement.KeyEnter, delay);
        }
        else if (type == UIAnimationAware.CommonExit)
        {
            // Nothing is played on exit, so the counter reports that it is done at once.
            callback();
        }
    }
}
