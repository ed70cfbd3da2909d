namespace Kestal.Match;

/// <summary>Short ways to what nearly every rule needs from the contexts of a running level.</summary>
public static class ContextShortcuts
{
    extension(Contexts contexts)
    {
        public Services Services => contexts.game.serviceManager.services;

        public ContextGlobal Global => contexts.game.global.data;

        public Slots Slots => contexts.Global.slots;

        /// <summary>The length of this frame on the match's clock.</summary>
        public float DeltaTime => contexts.input.deltaTime.val;
    }

    extension(SlotEntity slot)
    {
        /// <summary>The piece that stands in the cell.</summary>
        public ItemEntity? Piece => slot.hasItemRef ? slot.itemRef.entity : null;

        /// <summary>The piece on its way into the cell.</summary>
        public ItemEntity? IncomingPiece => slot.hasItemRefReserved ? slot.itemRefReserved.entity : null;

        public Int2 Pos => slot.slotPosition.pos;
    }

    extension(ItemEntity item)
    {
        /// <summary>The cell that the piece stands in.</summary>
        public SlotEntity? HeldSlot => item.hasSlotRef ? item.slotRef.entity : null;

        public ItemType Kind => item.hasItem ? item.item.type : ItemType.None;

        public ItemController Controller => (ItemController)item.controllerHolder.controller;
    }
}
