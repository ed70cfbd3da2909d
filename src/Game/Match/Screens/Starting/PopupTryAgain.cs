/*
 * Lets the player pick boosters and retry a level, passing the new match parameters to onTryAgain,
 * or calls onExitGame when the player closes the popup or is left without energy.
 */
namespace Kestal.Match;

/// <summary>Offers another try at a level that was lost.</summary>
public sealed class PopupTryAgain : BoosterPopup
{
    private static readonly List<MatchBringType> _bombBroughts = [];

    public Action? onExitGame;
    public Action<MatchSceneParam>? onTryAgain;

    private PlayMatchInfo _matchInfo = null!;

    protected override List<MatchBringType> Chosen => _bombBroughts;

    public void Init(PlayMatchInfo matchInfo, IEnumerable<MatchBringType>? defaultBombs)
    {
        _matchInfo = matchInfo;
        // The defaults join Chosen before Fill, which reads the list to preselect the toggles.
        foreach (var booster in defaultBombs ?? [])
            Choose(booster);
        Fill(matchInfo.level, matchInfo.data);
    }

    public override void OnEnter()
    {
        SoundManager.Instance.PlayEffect("Match/match_again_jingle");
        PlayEntrance();
    }

    public void OnBtnTryAgain()
    {
        if (!popup.IsClosing)
            Launch(onTryAgain, onNoEnergy: onExitGame);
    }

    public void OnBtnClose()
    {
        if (popup.IsClosing)
            return;

        Chosen.Clear();
        popup.Close();
        onExitGame?.Invoke();
    }

    /// <summary>
    /// No brings are passed, since the static list still holds the picks.
    /// </summary>
    protected override void Reopen() => PopupUtils.TryAgain(_matchInfo, brings: null, onExitGame, onTryAgain);
}
