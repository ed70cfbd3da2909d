namespace Kestal.Match;

/// <summary>Turns plain pieces into the boosters once the board rests: the activity's first, then the player's.</summary>
public sealed class PropReplaceTriggerSystem(Contexts contexts) : IExecuteSystem
{
    private const float EffectSeconds = 1;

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
        var boosters = fromActivity.Count > 0 ? fromActivity : [.. _waiting];
        foreach (var booster in boosters.Take(normals.Count))
        {
            var cell = normals[_services.gameService.RandomSequence.Next(0, normals.Count)];
            normals.Remove(cell);
            Replace(cell, booster.propBroughtIn.type);
            booster.Destroy();
        }

        if (fromActivity.Count > 0)
            ZentiMatch.Instance.Fire(new ZentiEvent(ZentiEventType.PropFromActTriggered));
    }

    private bool IsPlain(SlotEntity cell) =>
        cell.Piece?.Kind == ItemType.Jelly && !_services.slotService.IsWrapped(cell) && !_services.slotService.IsSealed(cell);

    private void Replace(SlotEntity cell, BombType type)
    {
        _services.itemService.AddDeadMark(cell.Piece, DeadType.Immediate);
        var special = _services.entityService.CreateItem(cell.Pos.x, cell.Pos.y, ItemType.Bomb, (int)type, isBornAni: true);
        _services.slotService.HoldSlot(special, cell);

        var views = _services.viewService;
        var place = views.ToWorld(cell.position.pos) with { Z = views.Layers.topRoot.WorldZ };
        MatchEffects.RunAt("replace_bomb_from_ui", place, EffectSeconds);
    }
}
