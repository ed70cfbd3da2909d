/*
 * Reports a choice of dress as a dress_up_flow event in one of two shapes. Process picks by DType:
 * Evaluation takes the story, scores and chosen dress from the task and the player's record, while
 * Free sends the two dress ids it was given and leaves the task's fields blank. Both end in Model,
 * so they carry the same keys.
 */
using Kestal.Dress;
using Kestal.Tasks;

namespace Kestal.Analytics;

/// <summary>A dress has been chosen: against a task's requirement, or freely in the wardrobe.</summary>
public sealed record DressUpInfo : PlotInfo
{
    /// <summary>Where the dress was chosen.</summary>
    public enum DressUpType
    {
        Free = 0,
        Evaluation = 1,
    }

    /// <summary>
    /// Free is the default when this is not set. The number itself is sent as dress_up_type.
    /// </summary>
    public DressUpType DType { get; init; }
    /// <summary>
    /// An evaluation throws without it; a free choice does not read it.
    /// </summary>
    public TaskContext? Context { get; init; }
    public ClothRequire? Require { get; init; }
    /// <summary>
    /// Read only for a free choice, as is TargetDress. An evaluation takes the original dress from
    /// the player's record and the chosen one from the task's dress holder.
    /// </summary>
    public int OriginDress { get; init; }
    public int TargetDress { get; init; }

    protected internal override BiEventModel Process() => DType == DressUpType.Evaluation ? Evaluation() : Free();

    private BiEventModel Evaluation()
    {
        var context = Context ?? throw new InvalidOperationException("A dress evaluation needs its task.");
        var dress = context.GetHolder<DressDataHolder>();
        // Without a requirement, the type, style and color go out as 0.
        var detail = Require?.Detail;
        // Looked up for every kind of task, though only visits and dates put the name in
        // sub_dungeon_id.
        var npc = BiUtil.NpcName((int)context.NPCHolder.NPC);
        var task = KJSONObject.CreateDict().Set("style", detail?.style ?? 0).Set("color", detail?.color ?? 0);
        return Model(
            PlotId,
            CurrentStoryId,
            context.Task.TaskType switch
            {
                TaskType.Common => "Story",
                TaskType.Visit => $"Visit_{npc}",
                TaskType.Date => $"Date_{npc}",
                var other => $"{other}",
            },
            BiUtil.Digits(detail?.type ?? 0),
            task,
            BiUtil.Digits(Player.dressInfo.dressId),
            BiUtil.Digits(dress.DressId),
            BiUtil.Digits(dress.DressScore),
            BiUtil.Digits(dress.TotalScore));
    }

    private BiEventModel Free() =>
        Model("", "", "", "", KJSONObject.CreateDict(), BiUtil.Digits(OriginDress), BiUtil.Digits(TargetDress), "", "");

    /// <summary>
    /// Most parameters are neighbouring strings, so two swapped arguments would still compile;
    /// check the order against the keys below.
    /// </summary>
    private BiEventModel Model(
        string? plot,
        string story,
        string subType,
        string battleType,
        KJSONObject task,
        string origin,
        string target,
        string stars,
        string required) => new("dress_up_flow")
        {
            ["battle_id"] = plot,
            ["dungeon_id"] = story,
            ["sub_dungeon_id"] = subType,
            ["dress_up_type"] = BiUtil.Digits((int)DType),
            ["dress_up_battle_type"] = battleType,
            ["dress_up_task"] = task,
            ["original_dress_id"] = origin,
            ["dress_id"] = target,
            ["stars"] = stars,
            ["required_stars"] = required,
            ["is_qualified"] = null,
        };
}
