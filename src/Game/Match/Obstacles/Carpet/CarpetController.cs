namespace Kestal.Match;

/// <summary>The carpet as a whole: its picture, and the one sound for however many cells it grows into at a time.</summary>
public sealed class CarpetController(Contexts contexts, AreaView view) : AreaController(contexts, view)
{
    private AudioState? _audioState;

    /// <summary>Lays carpet that the level starts with, which counts for nothing.</summary>
    public void InitSlot(SlotEntity slot)
    {
        slot.ReplaceCarpetRef(CarpetItemState.Carpeted);
        Refresh();
    }

    public void HideCarpet(SlotEntity slot)
    {
        slot.RemoveCarpetRef();
        Refresh();
    }

    public void OnCarpetExpand()
    {
        if (_audioState is not { IsPlay: true })
            _audioState = SoundManager.Instance.PlayEffect("Match/n03_Carpet_grow");
    }

    public override void Destroy()
    {
        if (_audioState is { IsPlay: true })
            _audioState.Stop();
        base.Destroy();
    }

    protected override bool IsDrawn(SlotEntity slot) => slot is { hasCarpetRef: true, carpetRef.state: CarpetItemState.Carpeted };
}
