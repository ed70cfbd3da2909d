namespace Kestal.Config;

/// <summary>The constants of the game's rules, and the level thresholds that follow from the tables.</summary>
public static class CommonConfig
{
    public const int initCash = 2000;
    public const int initStar = 1;
    public const int InitEnergy = 5;

    public const int energyMax = 5;

    /// <summary>Seconds to recover one point of energy.</summary>
    public const int recoverInterval = 1200;
    public const int EnergyFullPrice = 600;

    /// <summary>A nickname must be shorter than this.</summary>
    public const int NickLength = 16;

    public const int DEFAULT_CLOTH_ID = 1501;
    public const int NO_CLOTH_ID = 100;

    public const int QuestionWeightIncrement = 10;
    public const int QuestionWeightDecrement = 20;
    public const int QuestionMinWeight = 2;
    public const int QuestionScore = 2;

    public const int Unlock_Level_Bomb_Hor = 10;
    public const int Unlock_Level_Color = 18;
    public const int Unlock_Level_Square = 24;
    public const int Unlock_level_MagicWand = 12;
    public const int Unlock_level_Glove = 30;

    /// <summary>Failures of a level before a booster is recommended for the next try.</summary>
    public const int Recommend_Bomb_Min_Fail_Cnt = 4;

    public static int[] SkillLevels
    {
        get => field ??= [.. Tables.dataUpgrades.datas.Select(row => row.condition)];
        internal set;
    }

    public static int[] ReputationLevels => field ??= [.. Tables.dataReputationUpGrades.datas.Select(row => row.value)];
    public static int[] FavorLevels => field ??= [.. Tables.favorUpgrades.datas.Select(row => row.favor)];

    private static DataManager Tables => DataManager.Instance;

    public static int[] GetLevelCfgOfAttr(UserAttr attr) => attr == UserAttr.Reputation ? ReputationLevels : SkillLevels;
}
