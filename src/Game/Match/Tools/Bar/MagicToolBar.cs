using Kestal.Analytics;
using Kestal.Shop;
using Kestal.Tutorial;

namespace Kestal.Match;

/// <summary>Offers the hammer and the glove. It arms one at a time, and charges for it when it has been used.</summary>
public sealed class MagicToolBar : BaseUI, IMatchEventListener
{
    private const float SecondsToNoticeBadge = 0.3f;

    private static MagicToolBar? instance;

    public ActionElement aeBar = null!;
    public HardLook hardLook = null!;
    public MagicToolButton hammer = null!;
    public MagicToolButton glove = null!;

    private ZentiMatch _zentiMatch = null!;
    private MagicToolButton? _selected;
    private MagicToolBlack? _magicMask;
    private SceneObject? _freeGo;
    private bool _isMagicDisabled;

    /// <summary>The running level's bar, which is made when it is first asked for.</summary>
    public static MagicToolBar Instance => instance = instance.IfAlive() ?? ZentiPool.Instance.Spawn<MagicToolBar>(
        new PrefabUIPath("Elements/MagicToolBar"),
        UIManager.Instance[ZentiCanvas.CollectKey].group[UILayerNames.Default].Transform);

    /// <summary>The bar of the match in play, without making one.</summary>
    public static MagicToolBar? Current => instance.IfAlive();

    public bool IsHammerToUse => _selected == hammer;

    /// <summary>The dimming of an armed tool, while it is shown.</summary>
    public MagicToolBlack? ShownMask => _magicMask.IfAlive() is { SceneObject.IsActive: true } mask ? mask : null;

    public bool IsGloveToUse => _selected == glove;

    private static bool IsTrial => MatchGameController.Instance is null;

    private MagicToolBlack MagicMask => _magicMask = _magicMask.IfAlive() ?? MagicToolBlack.Create(onClicked: Deselect);

    private bool IsHardMode => _zentiMatch.PlayMatchInfo.mode == LevelMode.Hard;

    /// <summary>While the badge shows, the next use of either tool is free.</summary>
    private bool IsFree => _freeGo is not null;

    public void Init(ZentiMatch match)
    {
        _zentiMatch = match;
        _isMagicDisabled = false;
        Deselect();
        TryRemoveFreeSignForTutorial();
        hammer.Init(IsTrial);
        glove.Init(IsTrial);
        hardLook.Apply(IsHardMode);
        match.RegisterEventListener(this);
    }

    public void OnHammerClick() => OnClick(hammer);

    public void OnGloveClick() => OnClick(glove);

    public void Refresh()
    {
        hammer.Refresh();
        glove.Refresh();
    }

    /// <summary>Presents a tool at the start of its lesson, with one free use.</summary>
    public void DoUnlock(MagicToolType type, Action endCB)
    {
        if (ButtonOf(type).IsUnlock)
        {
            ShowFreeForTutorial(type);
            SceneObject.RunAfter(SecondsToNoticeBadge, endCB);
            return;
        }

        // The badge is on before the lesson goes on, so that the lesson lights it with the button.
        ButtonOf(type).Unlock(onShown: () =>
        {
            ShowFreeForTutorial(type);
            endCB();
        });
    }

    public void ShowFreeForTutorial(MagicToolType type)
    {
        TryRemoveFreeSignForTutorial();
        _freeGo = AssetsUtil.Get<Image>("Prefabs/UI/Tutorial/Free.prefab", ButtonOf(type).rootFree).SceneObject;
    }

    public void OnEvent(ZentiEvent evt)
    {
        switch (evt)
        {
            case { Type: ZentiEventType.MatchStop }:
                Disable();
                break;
            case { Type: ZentiEventType.MatchResume }:
                _isMagicDisabled = false;
                break;
            case { Type: ZentiEventType.HammerCanceled } when IsHammerToUse:
            case { Type: ZentiEventType.GloveCanceled } when IsGloveToUse:
                Deselect();
                break;
            case ValEvent<MagicToolType> { Type: ZentiEventType.MagicToolUsed } used:
                OnUsed(ButtonOf(used.val1));
                break;
        }
    }

    public override void OnEnter()
    {
        SoundManager.Instance.PlayEffect(UISounds.Enter);
        hammer.Enter();
        glove.Enter();
    }

    public override void OnExit()
    {
        Disable();
        _zentiMatch.UnRegisterEventListener(this);
    }

    public override void OnDespawn()
    {
        instance = null;
        ZentiPool.Instance.Despawn(SceneObject);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        SceneObject.Name = nameof(MagicToolBar);
        ActionHolder.Register(EnterKey, done => aeBar.InitPlay(ActionElement.KeyEnter, done));
        ActionHolder.Register(ExitKey, done => aeBar.Play(ActionElement.KeyExit, done));
    }

    private MagicToolButton ButtonOf(MagicToolType type) => type == MagicToolType.Glove ? glove : hammer;

    private void OnClick(MagicToolButton button)
    {
        if (_isMagicDisabled || _selected == button || button.IsUnlocking)
            return;

        // A locked tool stays on the bar even with uses in stock: armed, its button would leave the place where its lesson
        // opens the lock.
        if (!button.IsUnlock)
        {
            button.RattleLock();
            return;
        }

        if (_selected is not null)
            Deselect();
        else if (IsFree || button.Stock > 0)
            Select(button);
        else
            OfferToBuy(button);
    }

    private void Select(MagicToolButton button)
    {
        _selected = button;
        MagicMask.Show(button, _zentiMatch.Contexts.Slots, IsHardMode);
        SoundManager.Instance.PlayEffect("Match/t_click_magictool");
        _zentiMatch.UseMagicTool(button.tool);
        button.SceneObject.SetActive(false);
        TutorialMgr.Instance.OnMsg(button == glove ? TutoMsgType.GloveToUse : TutoMsgType.HammerToUse);
    }

    /// <summary>Puts the armed tool back on the bar, if one is armed.</summary>
    public void PutAway() => Deselect();

    private void Deselect()
    {
        if (_selected is not { } button)
            return;

        _selected = null;
        _zentiMatch.CancelMagicTool(button.tool);
        _magicMask.IfAlive()?.Hide();
        button.Refresh();
    }

    private void Disable()
    {
        _isMagicDisabled = true;
        Deselect();
    }

    private void OfferToBuy(MagicToolButton button)
    {
        SoundManager.Instance.PlayEffect(ClickSound.DefaultClip);
        PopupUtils.PopupBuyItem(Utils.GetShopId(button.tool), title: null, IsHardMode, onPurchase: Refresh, onClose: Refresh);
    }

    private void OnUsed(MagicToolButton button)
    {
        if (!IsFree && !IsTrial)
            Charge(button);
        Deselect();
        button.Refresh();
        TryRemoveFreeSignForTutorial();
    }

    private void Charge(MagicToolButton button)
    {
        UserDataService.UseMagicTool(button.ItemId, 1);
        BiMgr.Report(
        [
            new DungeonItemUseInfo(button.tool, _zentiMatch.PlayMatchInfo),
            new ItemFlowInfo(button.ItemId, -1, MainReason.UseBooster, _zentiMatch.Level) { Changed = true },
        ]);
    }

    private void TryRemoveFreeSignForTutorial()
    {
        _freeGo?.Destroy();
        _freeGo = null;
    }
}
