using Kestal.Activities;

namespace Kestal.Tests.Activities;

/// <summary>The served details of Ovela's gifts, the afternoon tea and the maid's roses, and a won or lost play.</summary>
public static class KindDetails
{
    public const string Gifts = "PRESENT_OF_OVELA";
    public const string Tea = "AFTERNOON_TEA_PARTY";
    public const string Rose = "MAID_AND_ROSE";

    public static KJSONObject Rewards(params (int Item, int Count)[] items) => KJSONObject.CreateDict().Set("rewards",
        KJSONObject.CreateList(items.Select(item => KJSONObject.CreateDict().Set("item_key", item.Item).Set("item_count", item.Count))));

    /// <summary>Set k's awards are k × 100 coins and one of item 103 + k.</summary>
    public static KJSONObject TeaDetail(params int[] inputNum)
    {
        var detail = KJSONObject.CreateDict().Set("input_num", KJSONObject.CreateList(inputNum));
        for (var set = 1; set <= 4; set++)
            detail.Set($"level{set}", Rewards((ZentiItems.Coin, set * 100), (103 + set, 1)));
        return detail;
    }

    /// <summary>Level l of circle c gives c × 1000 + l × 10 coins; level 4 begins with unlimited energy.</summary>
    public static KJSONObject RoseDetail(int circles = 2)
    {
        var detail = KJSONObject.CreateDict().Set("rewards_circle_count", circles);
        for (var circle = 1; circle <= circles; circle++)
        {
            for (var level = 1; level <= 3; level++)
                detail.Set($"level{circle}-{level}", Rewards((ZentiItems.Coin, (circle * 1000) + (level * 10))));
            detail.Set($"level{circle}-4", Rewards((109, 3600 * circle), (ZentiItems.Coin, (circle * 1000) + 40)));
        }

        return detail;
    }

    public static PlayMatchInfo Played(GameResult result, int level = 7)
    {
        var play = new PlayMatchInfo(level);
        typeof(PlayMatchInfo).GetProperty(nameof(PlayMatchInfo.result))!.SetValue(play, result);
        return play;
    }

    public static void Win() => EventManager.ExecuteEvent(EventKeys.On_LEVEL_PASSED, Played(GameResult.Success));

    public static void Lose() => EventManager.ExecuteEvent(EventKeys.On_LEVEL_Failed, Played(GameResult.Failed));
}
