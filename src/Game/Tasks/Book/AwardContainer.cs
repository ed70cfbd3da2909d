/*
 * Plays a closing scene for an award root that the caller has already built. Show takes the root
 * under this object, then a short delay leads to either ShowClothes or ShowGifts. Both move the
 * root to the resting place and hold it there; they differ in how the awards leave. Both paths
 * meet in Finish, which calls back, destroys this object and routes to the main page, so an
 * instance serves for one showing.
 */
using Kestal.Shop;

namespace Kestal.Tasks;

/// <summary>
/// Carries the claimed awards out of the closed book: clothes swell in their box and fade, other items fly to their counters;
/// then the home page comes back.
/// </summary>
public sealed class AwardContainer : BaseUI
{
    private const float StartDelay = 0.1f;
    private const float MoveSeconds = 0.5f;
    private const float ClothScale = 1.3f;
    private const float HoldSeconds = 0.7f;
    private const float WidgetsDelay = 0.6f;

    public Transform root = null!;

    private bool _isCloth;
    private Transform? _awardsRoot;
    private Action? _onComplete;

    public void Show(Transform awardRoot, bool isCloth, Action? completed)
    {
        WidgetData.Create().ExitAll().Set();
        (_awardsRoot, _isCloth, _onComplete) = (awardRoot, isCloth, completed);
        // World placement is kept so that the awards do not jump on changing parent; the later
        // move starts from where they stood.
        awardRoot.SetParent(Transform, keepWorldPlacement: true);
        SceneObject.RunAfter(StartDelay, _isCloth ? ShowClothes : ShowGifts);
    }

    private void ShowClothes()
    {
        var awards = _awardsRoot!;
        SoundManager.Instance.PlayEffect(StorySounds.ClothBoxShow);
        UIParticleUtil.PlayEffect("clothbox_show", awards, autoPlay: false);
        awards.SceneObject.RunAction(new QXSequence(
            new QXSpawn(new QXMoveTo(MoveSeconds, root.LocalPosition), new QXScaleTo(MoveSeconds, ClothScale)),
            new QXDelayTime(HoldSeconds),
            new QXCallFunc(() =>
            {
                foreach (var clips in awards.SceneObject.GetComponentsInChildren<ActionElement>())
                    clips.Play(ActionElement.KeyExit);
                SceneObject.RunAfter(HoldSeconds, Finish);
            })));
    }

    private void ShowGifts()
    {
        var awards = _awardsRoot!;
        awards.SceneObject.RunAction(new QXSequence(
            new QXMoveTo(MoveSeconds, root.LocalPosition),
            new QXDelayTime(HoldSeconds),
            new QXCallFunc(FlyItems)));
        // Counted from the start of the move, not its end: the counters are called in at 0.6 s,
        // while the items fly at 0.5 + 0.7 = 1.2 s, so the counters come before the items.
        SceneObject.RunAfter(WidgetsDelay, () =>
            WidgetData.Create().ExitAll().Enter(WidgetData.Award_Widgets).Interactable(false).Push());
    }

    private void FlyItems()
    {
        SoundManager.Instance.PlayEffect(StorySounds.BonusGet);
        foreach (var item in _awardsRoot!.SceneObject.GetComponentsInChildren<DailyAwardItem>())
            item.FlyToUi(null);
        SceneObject.RunAfter(HoldSeconds, Finish);
    }

    private void Finish()
    {
        // The field is emptied before the call, so the callback cannot run twice.
        var completed = _onComplete;
        _onComplete = null;
        completed?.Invoke();
        SceneObject.Destroy();
        Widgets.Instance.SetDefault();
        Pages.Instance.Go(Pages.Main, new MainPageRouteParam(MainPageEnterType.StoryAward));
    }
}
