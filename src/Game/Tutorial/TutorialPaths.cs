namespace Kestal.Tutorial;

/// <summary>Where the lessons find the screen elements they point at, by the names the screens give them.</summary>
public static class TutorialPaths
{
    public const string MagicToolBar = "CollectCanvas/Adapter/Default/MagicToolBar";
    public const string Hammer = MagicToolBar + "/prop_hammer";
    public const string Glove = MagicToolBar + "/prop_glove";
    public const string FirstGoal = "CollectCanvas/Adapter/Default/LevelTargetBar/TargetRoot/TargetItem_1";
    public const string Moves = "CollectCanvas/Adapter/Default/LevelTargetBar/StepRoot";
    public const string EnterGameBooster = "PopUpEnterGame(Clone)/MainContent/props/PropSelectItem_{0}";
    public const string EnterGameSign = "PopUpEnterGame(Clone)/MainContent/diaopai";
    public const string EnterGamePopup = "PopUpEnterGame(Clone)";

    public const string DailyWidget = "Canvas/Adapter/Widget/Daily";
    public const string ClothersWidget = "Canvas/Adapter/Widget/Clothers";
    public const string ClothersPage = "Canvas/Adapter/Default/ClothersPage(Clone)";
    /// <summary>What the story asks of the look, which fills as the outfit comes closer to it.</summary>
    public const string DressBar = "Canvas/Adapter/Default/UIDress(Clone)/Top/Score";

    public static string Tool(MagicToolType type) => type == MagicToolType.MagicWand ? Hammer : Glove;

    /// <summary>The booster toggle of the level-start popup, in the order bomb, colour ball, double square.</summary>
    public static string Booster(int index) => KString.Format(EnterGameBooster, index);
}
