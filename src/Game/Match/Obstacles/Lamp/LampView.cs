/*
 * Gives the lamp its own clip and sound for being lit, and adjusts how it appears and leaves.
 */
namespace Kestal.Match;

/// <summary>A lamp, which a hit lights and does not break.</summary>
public sealed class LampView : ItemView
{
    /// <summary>
    /// Plays the birth animation even when the caller asks for none.
    /// </summary>
    public override void PlayBorn(bool isBornAni) => base.PlayBorn(isBornAni: true);

    public void OnLighted()
    {
        SoundManager.Instance.PlayEffect("Match/n16_Lamp_light");
        rigController?.Play("light");
    }

    public override void PlayOut(Action? releaseCB, Action? destroyCB)
    {
        // Raised first, so that it leaves in front of the other pieces.
        SetAxisZ(TransformUtil.AXIS_Z_ITEM_OVER_OTHER_ITEM);
        base.PlayOut(releaseCB, destroyCB);
    }
}
