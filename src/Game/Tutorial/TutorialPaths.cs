namespace Kestal.Tutorial;

/// <summary>Where the lessons find the screen elements they point at, by the names the screens give them.</summary>
public static class TutorialPaths
{
    public const string MagicToolBar = "CollectCanvas/Adapter/Default/MagicToolBar";
    public const string Hammer = MagicToolBar + "/prop_hammer";
    public const string Glove = MagicToolBar + "/prop_glove";
    public const string GoalBar = "CollectCanvas/Adapter/Default/LevelTargetBar";
    public const string FirstGoal = GoalBar + "/TargetRoot/TargetItem_1";
    public const string Moves = GoalBar + "/StepRoot";
    public const string EnterGameBooster = "PopUpEnterGame(Clone)/MainContent/props/PropSelectItem_{0}";
    public const string EnterGameSign = "PopUpEnterGame(Clone)/MainContent/diaopai";
    public const string EnterGamePopup = "PopUpEnterGame(Clone)";

    public const string DailyWidget = "Canvas/Adapter/Widget/Daily";
    public const string ClothersWidget = "Canvas/Adapter/Widget/Clothers";
    public const string ClothersPage = "Canvas/Adapter/Default/ClothersPage(Clone)";
    public const string ShowComposeButton = ClothersPage + "/MainContent/ButtonToCompose/btn_show_compose";
    public const string ComposeLeft = "RootCompose/Left";
    public const string ComposeButton = ComposeLeft + "/btncompose";
    public const string ComposeTitle = ComposeLeft + "/Title";
    public const string ComposeBack = "RootCompose/ToDress";
    public const string FirstComposeCard = "RootCompose/Right/DressTable/Viewport/Content/ClothCategory_0/Clothers/ClothItem_0/content";
    public const string ComposeResult = "PopUpComposeResult(Clone)/MainContent";

    /// <summary>The story book's title background; a lesson lifts the title that holds it.</summary>
    public const string TitleBgMarker = "TutoSign_TitleBg";

    /// <summary>Inside the story book's start button; a lesson lifts the button that holds it.</summary>
    public const string DoButtonMarker = "TutoSign_DoBtn";

    public const string ArtCard = "StoryRequireItem_Art";
    public const string AwardRoot = "AwardItemRoot";

    /// <summary>What the story asks of the look, which fills as the outfit comes closer to it.</summary>
    public const string DressBar = "Canvas/Adapter/Default/UIDress(Clone)/Right/DressBar";

    public static string Tool(MagicToolType type) => type == MagicToolType.MagicWand ? Hammer : Glove;

    /// <summary>The booster toggle of the level-start popup, in the order bomb, colour ball, double square.</summary>
    public static string Booster(int index) => KString.Format(EnterGameBooster, index);
}
