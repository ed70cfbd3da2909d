namespace Kestal.Match;

/// <summary>Swings the armed hammer at the clicked cell. A click where it can do nothing puts it away.</summary>
public sealed class HammerTriggerSystem(Contexts contexts)
    : ToolTriggerSystem(contexts, GameMatcher.HammerTrigger, contexts.input.WhenAdded(InputMatcher.InputClick))
{
    protected override bool TakeInput(List<InputEntity> frame)
    {
        var cell = frame[0].inputClick.pos;
        if (Services.slotService.IsCanBeHammered(Services.slotService.GetSlotAt(cell)))
            Services.entityService.CreateHammer(cell);
        else
            ZentiMatch.Instance.Fire(ZentiEvent.HammerCanceled);
        return true;
    }
}
