/*
 * Waits until the board is stable and no tutorial runs, then trades each waiting booster for a
 * random plain cell through CreatePropReplacer. A booster entity is destroyed once placed, which
 * takes it out of the waiting group.
 */
namespace Kestal.Match;

/// <summary>Turns plain pieces into the boosters once the board rests: the activity's first, then the player's.</summary>
public sealed class PropReplaceTriggerSystem(Contexts contexts) : IExecuteSystem
{
    private readonly Services _services = contexts.Services;
    private readonly Group<GameEntity> _waiting = contexts.game.GetGroup(GameMatcher.PropBroughtIn);

    public void Execute()
    {
        if (_waiting.Count > 0 && contexts.game.isStable && !contexts.Global.isTutorial)
            PlaceNextBoosters();
    }

    private void PlaceNextBoosters()
    {
        var normals = contexts.Slots.Cells.Where(IsPlain).ToList();
        if (normals.Count == 0)
            return;

        var fromActivity = _waiting.Where(booster => booster.propBroughtIn.from == BringFrom.Ovela).ToList();
        // While any activity booster waits, only those are placed; the player's stay in the group
        // for a later run. Both lists are copies, since destroying boosters changes the group.
        var boosters = fromActivity.Count > 0 ? fromActivity : [.. _waiting];
        // With five boosters and three plain cells, three are placed and two keep waiting.
        foreach (var booster in boosters.Take(normals.Count))
        {
            var cell = normals[_services.gameService.RandomSequence.Next(0, normals.Count)];
            normals.Remove(cell);
            _services.entityService.CreatePropReplacer(booster.propBroughtIn.type, booster.propBroughtIn.from, cell.Pos);
            booster.Destroy();
        }

        if (fromActivity.Count > 0)
            ZentiMatch.Instance.Fire(new ZentiEvent(ZentiEventType.PropFromActTriggered));
    }

    private bool IsPlain(SlotEntity cell) =>
        cell.Piece?.Kind == ItemType.Jelly && !_services.slotService.IsWrapped(cell) && !_services.slotService.IsSealed(cell);
}
