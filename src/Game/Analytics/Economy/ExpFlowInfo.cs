/*
 * Reports an award as an exp_flow event with the value held before and after it. Process picks the
 * type, name and held value by the kind of award, Around turns the held value into a pair, and
 * LevelOf maps both ends to levels to see whether one was crossed.
 */
using Kestal.Tasks;

namespace Kestal.Analytics;

/// <summary>An award of a task. Only attributes and favour have amounts and a name in its event.</summary>
public sealed record ExpFlowInfo(AwardConf Award, TaskType TaskType) : BiParam
{
    private int Favor => UserDataReader.relation_get(Award.ItemId)?.favor ?? 0;

    private string Reason => TaskType switch
    {
        TaskType.Common => "Story",
        TaskType.Study or TaskType.Visit or TaskType.Date or TaskType.Salon => $"{TaskType}",
        _ => "Undefined",
    };

    protected internal override BiEventModel Process()
    {
        var (type, name, (original, current)) = Award.Type switch
        {
            AwardType.Attr => ("1", $"{Award.Attr}", Around(UserDataReader.basic_get_attr(Award.Attr))),
            AwardType.Favor => ("2", $"Favor_{BiUtil.NpcName(Award.ItemId)}", Around(Favor)),
            _ => ("0", "", (0, 0)),
        };
        return new("exp_flow")
        {
            ["type"] = type,
            ["reason_id"] = Reason,
            ["original_exp"] = original,
            ["exp_amount"] = Award.Type is AwardType.Attr or AwardType.Favor ? Award.Num : 0,
            ["current_exp"] = current,
            ["if_levelup"] = (LevelOf(current) > LevelOf(original)).ToIntStr(),
            ["original_level"] = LevelOf(original),
            ["current_level"] = LevelOf(current),
            ["sub_type"] = name,
        };
    }

    /// <summary>
    /// When Changed is set, the held value already includes the award, so the earlier one is found
    /// by subtraction, with 0 as its floor. With 50 held and an award of 10, the pair is (40, 50)
    /// if changed and (50, 60) if not.
    /// </summary>
    private (int Before, int After) Around(int held) =>
        Changed ? (Math.Max(0, held - Award.Num), held) : (held, held + Award.Num);

    /// <summary>
    /// Awards other than attributes have no ladder here and stay at level 0, so they never report a
    /// level-up.
    /// </summary>
    private int LevelOf(int value) =>
        Award.Type == AwardType.Attr ? new LevelLadder(CommonConfig.GetLevelCfgOfAttr(Award.Attr)).LevelOf(value) : 0;
}
