/*
 * Shows and edits the current player's record from the debug menu. A refresh takes the record from
 * UserDataReader into _info and fills the fields from it; each save handler then parses only its
 * own fields, changes the record and calls UserDataService.Save. Coins, stars and lesson progress
 * are written straight into the record, while attributes and items go through the user data
 * services. The copy handlers read _info, so a refresh or SaveCommon has to come before them.
 */
using Kestal.Shop;
using Kestal.Tutorial;

namespace Kestal.DevTools;

/// <summary>Coins, stars, attributes, items and lesson progress of the player's record, typed and saved on the spot.</summary>
/// <remarks>A field that is not a whole number changes nothing and says so; the other fields of the same save apply.</remarks>
public sealed class DebugCommonMenuItem : DebugMenuBaseItem
{
    private const string LabelledIdKey = "k.debug_labelled_id";
    private const string PlayerIdKey = "k.ui_devinfo_user";
    private const string AccountIdKey = "k.ui_devinfo_sdk";

    /// <summary>
    /// Paired by position with AttrInputs when saving and when refreshing. A different order would
    /// write one attribute's value into another, and since Zip stops at the shorter list, an entry
    /// added to only one of them is silently skipped.
    /// </summary>
    private static readonly UserAttr[] AttrOrder = [UserAttr.Letter, UserAttr.Art, UserAttr.Music, UserAttr.Fashion, UserAttr.Reputation];

    public TextField goldInput = null!;
    public TextField starInput = null!;
    public TextField letterInput = null!;
    public TextField artInput = null!;
    public TextField musicInput = null!;
    public TextField fashionInput = null!;
    public TextField reputationInput = null!;
    public TextField clothIdInput = null!;
    public TextField clothCountInput = null!;
    public TextField turtorInput = null!;
    public Text userIdText = null!;
    public Text sdkIdText = null!;

    private UserInfo _info = null!;

    /// <summary>
    /// Built on each access, because the fields are still null while the item is being constructed.
    /// </summary>
    private TextField[] AttrInputs => [letterInput, artInput, musicInput, fashionInput, reputationInput];

    public void CopyUserId() => World.Current.Host.Clipboard = _info.userId;

    public void CopySDKId() => World.Current.Host.Clipboard = _info.sdk_open_id;

    public void SaveCommon()
    {
        // Fetched again so that the values go into the record the reader holds now, not the one
        // seen at the last refresh.
        _info = UserDataReader.Info;
        if (DebugFields.Whole(goldInput, "cash") is { } cash)
            _info.packageInfo.cash = cash;
        if (DebugFields.Whole(starInput, "star") is { } star)
            _info.packageInfo.star = star;
        // The record in memory already holds the new values here. If Save throws one of these
        // exceptions, they stay there, the widgets are not refilled, and the menu still closes.
        try
        {
            UserDataService.Save();
            CashWidget.dataOwner.Refill();
            StarWidget.dataOwner.Refill();
        }
        catch (Exception e) when (e is IOException or InvalidOperationException)
        {
            KLog.W("Saving coins and stars failed: {0}", e.Message);
        }

        _CloseMenu();
    }

    public void SaveAttr()
    {
        foreach (var (attr, input) in AttrOrder.Zip(AttrInputs))
        {
            if (DebugFields.Whole(input, attr.ToString()) is { } value)
                UserDataService.debug_SetUserAttr(attr, value);
        }

        UserDataService.Save();
        _CloseMenu();
    }

    /// <summary>
    /// Leaves the menu open, so several items can be added in a row.
    /// </summary>
    public void AddCloth() => UserDataWriter.package_add(DebugFields.WholeOrZero(clothIdInput), DebugFields.WholeOrZero(clothCountInput));

    public void SaveBg() => _CloseMenu();

    /// <summary>
    /// Counts every lesson below the entered id as completed, and none other; 0 clears all progress. The lessons of
    /// levels already passed are left as typed, not recorded again.
    /// </summary>
    public void OnUpdateTutorId()
    {
        if (DebugFields.Whole(turtorInput, "tutorial") is not { } below)
            return;

        var bases = new[]
        {
            (TutorialMgr.TASK_CASE_INDEX_BASE, Tutorial.Tutorial.TaskCases),
            (TutorialMgr.LEVEL_CASE_INDEX_BASE, Tutorial.Tutorial.LevelCases),
            (TutorialMgr.MATCH_ENTER_CASE_INDEX_BASE, Tutorial.Tutorial.MatchEnterCases),
            (TutorialMgr.DYNAMIC_CASE_INDEX_BASE, Tutorial.Tutorial.DynamicCases),
        };
        var info = UserDataReader.Info.tutorialInfo;
        info.CompletedCases.Clear();
        // A lesson's id is its group's base plus its position in the group. With a base of 100 and
        // three lessons the ids are 100 to 102, and entering 102 keeps 100 and 101.
        info.CompletedCases.AddRange(bases.SelectMany(row => Enumerable.Range(row.Item1, row.Item2.Count)).Where(id => id < below));
        // Recomputed both ways, so lowering the progress also reopens a finished tutorial.
        info.IsEnd = info.CompletedCases.Count == Tutorial.Tutorial.CaseCount;
        UserDataService.Save();
        TutorialMgr.Instance.InitAsWritten();
    }

    public void OnComplpeteTutorial() => TutorialMgr.Instance.ClearAllTuto();

    public void UnlockAll() => TutorialMgr.Instance.UnLockAll();

    public void CloseMenu() => _CloseMenu();

    protected override void _RefreshContent()
    {
        _info = UserDataReader.Info;
        goldInput.SetQuietly(DebugFields.Text(_info.packageInfo.cash));
        starInput.SetQuietly(DebugFields.Text(_info.packageInfo.star));
        foreach (var (attr, input) in AttrOrder.Zip(AttrInputs))
            input.SetQuietly(DebugFields.Text(UserDataReader.basic_get_attr(attr)));
        userIdText.Content = LangUtil.Format(LabelledIdKey, LangUtil.Get(PlayerIdKey), _info.userId);
        sdkIdText.Content = LangUtil.Format(LabelledIdKey, LangUtil.Get(AccountIdKey), _info.sdk_open_id);
    }
}
