/*
 * Offers moves for coins when they run out, at a tier set by how often the player has already
 * bought. Init fixes the tier and fills the panel. A click on the offer either pays, with the
 * goods delivered once the coin animation calls back, or leads to the shop and opens a fresh offer
 * afterwards. Closing goes through GiveUp in the base.
 */
using Kestal.Activities;
using Kestal.Analytics;
using Kestal.Shop;

namespace Kestal.Match;

/// <summary>Sells more moves to a player who has run out of them. Later offers cost more and add special pieces.</summary>
public sealed class PopupStepOver : GiveUpPopup
{
    private const int BombTier = 2;
    private const int BombAndStripeTier = 3;

    /// <summary>The line under the offer at each tier, which names the pieces that come with the moves.</summary>
    private static readonly string[] TipKeys = ["k.level_step_over_tip", "k.level_step_over_tip_bomb", "k.level_step_over_tip_bomb_stripe"];

    public Image imgCash = null!;
    public Text numLb = null!;
    public Image goodsIcon = null!;
    public LangText lbTip = null!;

    /// <summary>The colour of the numbers still to collect.</summary>
    public Color missingColor;
    public Action? onGiveupGame;
    public Action? onContinueGame;

    private PlayMatchInfo _matchInfo = null!;
    private AudioState? _state;
    private WidgetData? _widgetData;
    /// <summary>
    /// Runs from 1 to 3 and stays fixed after Init, so counting the purchase in Pay does not change
    /// which pieces Deliver places.
    /// </summary>
    private int _tier;

    /// <summary>
    /// With no earlier purchase the tier is 1 and the tip is TipKeys[0]; after one it is 2; after
    /// two or more it stays at 3, the last entry of TipKeys.
    /// </summary>
    public void Init(PlayMatchInfo matchInfo)
    {
        (_matchInfo, _tier) = (matchInfo, Math.Min(matchInfo.buyStepTimes + 1, BombAndStripeTier));
        Fill(matchInfo);
        numLb.Content = StringUtil.Coins(matchInfo.StepCost);
        goodsIcon.OverrideSprite = MatchSprites.Get(KString.Format("zengjiabushu_{0}", _tier));
        lbTip.LangKey = TipKeys[_tier - 1];
        BorrowWarning(ActivityScreen.StepOver);
    }

    public override void OnEnter()
    {
        SoundManager.Instance.PauseBgMusic();
        _state = SoundManager.Instance.PlayEffect(LoseJingle);
        // Leaves the cash widget alone on show and not clickable. OnExit pops this again, so the
        // two must stay paired.
        _widgetData = WidgetData.Create().ExitAll().Enter(WidgetType.W_Cash).Interactable(false).Push();
    }

    public override void OnExit()
    {
        _state?.Stop();
        _widgetData?.Pop();
    }

    public void OnBtnClicked()
    {
        // Decides before the cash is checked, so the way to the shop uses up this popup as well.
        if (!TryDecide())
            return;

        if (UserDataReader.Info.packageInfo.cash >= _matchInfo.StepCost)
        {
            Pay(_matchInfo.StepCost);
            return;
        }

        popup.Close();
        // Whatever the shop reports, the offer returns with the same match and callbacks, and its
        // Init works out price and tier anew.
        PopupUtils.Shop(onClose: (_, _) => PopupUtils.StepOver(_matchInfo, onContinueGame, onGiveupGame));
    }

    public void OnBtnClose() => GiveUp(onGiveupGame);

    protected override void ShowGoal(TargetItem counter, CollectTarget goal)
    {
        if (goal.Finish)
            counter.ShowResult(isCompleted: true);
        else
            counter.ShowNum(missingColor);
    }

    private static void Place(BombType piece) =>
        ZentiMatch.Instance.Services.gridService.CreatePropReplace(piece, BringFrom.User, count: 1);

    /// <summary>
    /// The price is handed in, read before BuyStep, so the amount taken, shown and reported stays
    /// the same even if StepCost changes with the purchase.
    /// </summary>
    private void Pay(int price)
    {
        UserDataService.UseCoinBuyStep(price);
        CashWidget.dataOwner.Refill();
        _matchInfo.BuyStep();
        // The coins are already taken and the moves bought here; the pieces, the save and the
        // return to play wait for Deliver.
        UICash.Spend(price, imgCash.Transform.Position, Deliver, UICash.DownThenAcross);
        BiMgr.Report(
        [
            new MoneyFlowInfo(CoinType.Coin, -price, ReasonType.Continue, _matchInfo.level) { Changed = true },
            new LevelReport(LevelMoment.Revive, _matchInfo),
        ]);
    }

    /// <summary>
    /// Tier 1 adds no piece, tier 2 a bomb, and tier 3 a bomb and one striped piece, horizontal or
    /// vertical. They are placed before the save and before play continues.
    /// </summary>
    private void Deliver()
    {
        if (_tier >= BombTier)
            Place(BombType.Bomb);
        if (_tier >= BombAndStripeTier)
        {
            SoundManager.Instance.PlayEffect("Match/n02_Bomb_propcreateout");
            Place(RandomManager.CreateApart().Pick([BombType.Horizontal, BombType.Vertical]));
        }

        UserInfoManager.Instance.SaveData();
        SoundManager.Instance.ResumeBgMusic();
        CloseWith(onContinueGame);
    }
}
