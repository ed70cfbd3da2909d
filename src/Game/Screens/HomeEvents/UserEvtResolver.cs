using System.Collections;
using Kestal.Activities;
using Kestal.Shop;
using Kestal.Tasks;
using Kestal.Tutorial;

namespace Kestal.Screens;

/// <summary>Plays what the features want to show when the player comes home, one at a time and the most urgent first.</summary>
public sealed class UserEvtResolver : Singleton<UserEvtResolver>
{
    private Resolver? currentResolver;

    private const int FirstLevel = 1;
    private const string PlayerPopupEvent = "player_popup";

    public CakeRemindEventProvider CakeRemindEventProvider { get; } = new();

    /// <summary>The lessons' own events: back into an interrupted lesson, or on to the story book.</summary>
    public TutorTriggerEventProvider TutorTriggerEventProvider =>
        field ??= new TutorTriggerEventProvider(() => PopupUtils.EnterGame(FirstLevel), () => PopupUtils.Story());

    private List<ResolveEventProvider> providers =>
        field ??=
        [
            CakeRemindEventProvider,
            TutorTriggerEventProvider,
            new DailyRewardResolveEventProvider(),
            new ActivityIconEventResolveProvider(),
            new ActivityResolveProvider(),
            new EvaluateResolveEventProvider(),
            new UserSyncResolveEventProvider(),
            new UserForbiddenEventProvider(),
        ];

    /// <summary>A provider whose id is taken is dropped.</summary>
    public void Register(ResolveEventProvider provider)
    {
        if (!providers.Exists(known => known.Id == provider.Id))
            providers.Add(provider);
    }

    public void UnRegister(ResolveEventProvider provider) => providers.RemoveAll(known => known.Id == provider.Id);

    /// <summary>
    /// Plays the pending events while the game stays at home. A switch to a level breaks the chain at its next event, and
    /// a chain asked for once the switch has begun plays nothing: what it would show belongs to the scene that is going.
    /// The page's buttons answer while the chain runs: a popup that the player opened meanwhile, such as the story book, is
    /// left to close before the next event shows its own, and a player who leaves the page through it ends the chain there.
    /// </summary>
    /// <param name="onComplete">Told whether an event or the switch ended the chain before it ran out.</param>
    public void Resolve(Action<bool> onComplete)
    {
        if (currentResolver is not null)
            KLog.D("resolver not complete {0}", currentResolver);

        var isFirst = true;
        currentResolver = new Resolver(
            () =>
            {
                var opened = !isFirst && Popups.Instance.HasPopup;
                isFirst = false;
                return opened ? new ResolveEvent(PlayerPopupEvent, int.MinValue, AfterThePlayersPopup) : PickResolveEvent();
            },
            () => GameSceneManager.Instance.curSceneType != SceneType.Match);
        currentResolver.StartResolve(isBreak =>
        {
            CakeRemindEventProvider.changedToHome = false;
            currentResolver = null;
            onComplete(isBreak);
        });
    }

    private static bool IsOnThePage => GameSceneManager.Instance.curSceneType == SceneType.Home && Pages.Instance.IsIn(Pages.Main);

    private void AfterThePlayersPopup(Resolver resolver) => StartRoutine(WaitForThePage(resolver));

    private static IEnumerator WaitForThePage(Resolver resolver)
    {
        yield return Wait.Until(() => !Popups.Instance.HasPopup || !IsOnThePage);
        resolver.Resolve(IsOnThePage);
    }

    /// <summary>Asks every provider anew, so one must stop offering its event once the matter is settled.</summary>
    public ResolveEvent? PickResolveEvent() => providers.Select(provider => provider.GetEvent()).MinBy(evt => evt?.Priority);
}
