/*
 * Asks one question in three steps: OnStart keeps the speaker and asks, Offer builds the options
 * for that speaker, and OnPick writes the choice into the task's holders and ends the node. Offer
 * and OnPick are tied together by position in Configs.
 */
using Kestal.Tasks;

namespace Kestal.Story;

/// <summary>
/// Offers the four kinds of salon, always in the same order, once the question's last page has appeared. The pick is the
/// salon's subject and the domain of its questions.
/// </summary>
public sealed class ChooseSalonNode : ChoiceNode<ChooseSalonTypeInfo>
{
    /// <summary>
    /// The order matters, as a pick comes back as a position here: 2 gives SalonType.Fasion, which
    /// DomainOf turns into DomainType.Fashion.
    /// </summary>
    public static readonly IReadOnlyList<SalonConfig> Configs =
    [
        new(SalonType.Letter, "k.ui_literature_salon", UserAttr.Letter),
        new(SalonType.Art, "k.ui_art_salon", UserAttr.Art),
        new(SalonType.Fasion, "k.ui_fashion_salon", UserAttr.Reputation),
        new(SalonType.Music, "k.ui_music_salon", UserAttr.Music),
    ];

    private NPCType _npc;

    public override string NodeName => "挑选沙龙";

    public override void OnStart()
    {
        _npc = Real(Record.role);
        var text = DataManager.Instance.dataDialogs.Get(Record.dialogId)?.Content_i18n ?? "";
        Ask(Dialog.NewContentData.NPC(_npc).Origin(text));
    }

    protected override void Offer()
    {
        var options = Dialog.NewChooseData.NPC(_npc);
        foreach (var config in Configs)
            options.AddOption(LangUtil.Get(config.name));
        ShowOptions(options);
    }

    protected override void OnPick(int index)
    {
        // An index outside the list stores nothing and leaves the node unfinished.
        if (index < 0 || index >= Configs.Count)
            return;

        var type = Configs[index].type;
        if (Context is { } context)
        {
            // Without a SalonInfo the type is dropped, but the domain is still set.
            context.GetHolder<TaskInfoDataHolder>().GetInfo<SalonInfo>()?.salonType = type;
            var domain = SalonConfig.DomainOf(type);
            context.GetHolder<QuestionDataHolder>().DomainType = domain;
            if (domain != DomainType.None)
                context.PushToDialog(ChooseDomainNode.DomainKey, Utils.DomainName(domain).ToLowerInvariant());
        }

        IsFinish = true;
    }
}
