namespace Kestal.Story;

/// <summary>Plays a sound effect once, under the sound manager's switch for effects.</summary>
public sealed class PlaySoundNode : BaseNode<EffectPlayInfo>
{
    public override string NodeName => "音效播放";

    public override void OnStart()
    {
        if (ContentNames.IsSafe(Record.clipPath))
            SoundManager.Instance.PlayEffect(Record.clipPath);
        else
            KLog.W("[{0}] '{1}' is not a sound's name", NodeName, Record.clipPath);
    }
}
