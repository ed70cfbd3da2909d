namespace Kestal.Match;

/// <summary>Makes qins and the notes that they send out.</summary>
public static class QinFactory
{
    /// <summary>The tag of the qin in a cell, which its notes carry.</summary>
    public static int TagOf(Int2 pos) => (pos.x * 100) + pos.y;

    extension(EntityService entities)
    {
        public ItemEntity CreateQin(Int2 pos)
        {
            var qin = entities.CreateBareItem(pos, ItemType.Qin, subType: 1, hp: 0);
            qin.AddQin(TagOf(pos), QinState.None);
            var view = (QinView)entities.Views.CreateItem(ItemType.Qin, 1);
            EntityService.Attach(qin, new QinController(entities.Contexts, view)).OnBorn(isBornAni: true);
            return qin;
        }

        /// <summary>A note that is not born yet: its maker starts that.</summary>
        public MusicNoteController CreateMusicNote(Int2 pos, int qinTag, int color)
        {
            var note = entities.CreateBareItem(pos, ItemType.MusicNote, color, ConfigUtil.GetHp(ItemType.MusicNote, color));
            note.AddMusicNote(qinTag, MusicNoteState.None);
            var view = (MusicNoteView)entities.Views.CreateItem(ItemType.MusicNote, color);
            return EntityService.Attach(note, new MusicNoteController(entities.Contexts, view));
        }
    }
}
