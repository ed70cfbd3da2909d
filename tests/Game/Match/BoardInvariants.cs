namespace Kestal.Tests.Match;

/// <summary>What must hold whenever a board is at rest.</summary>
public static class BoardInvariants
{
    public static void Check(PlayedLevel level)
    {
        var pieces = level.Contexts.item.GetGroup(ItemMatcher.Item);
        foreach (var slot in level.Contexts.Slots.Cells)
        {
            Assert.True(level.Services.matchService.FindMatchInfo(slot) is null, $"A match stands at {slot.Pos}:\n{level.Board}");
            Assert.Null(slot.IncomingPiece);
            Assert.False(slot.isSwapping || slot.isSwaped);
            Assert.True(slot.Piece is not { } held || held.HeldSlot == slot, $"The piece at {slot.Pos} holds another cell.");
        }

        // A bear that has found no cell yet waits by its gift box, as long as it must.
        foreach (var piece in pieces.Where(piece => !piece.isBearWaitTarget))
        {
            var pos = piece.slotPosition.pos;
            Assert.True(level.Contexts.Slots[pos]?.Piece == piece, $"No cell holds the piece at {pos}:\n{level.Board}");
            var offset = piece.Controller.View.Transform.LocalPosition - level.Services.viewService.GetPos(pos);
            Assert.True(offset.AsVector2().Length() < 0.01f, $"The view of the piece at {pos} is elsewhere.");
        }

        var views = level.Match.View.SceneObject.GetComponentsInChildren<ItemView>();
        Assert.Empty(views.Except(pieces.Select(piece => piece.Controller.View)));
    }
}
