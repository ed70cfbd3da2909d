using System.Collections;

namespace Kestal.Home;

/// <summary>How a page's sound repeats.</summary>
public enum SoundEffType
{
    Single,
    Loop,
    Interval,
    FixedTime,
}

/// <summary>A sound that plays while its page lies open.</summary>
public sealed class SceneSoundConfig : MoodSceneConfig
{
    public string[] soundEffects = [];
    public SoundEffType type;

    /// <summary>Picks one of the sounds for each play, in place of the first.</summary>
    public bool randomMode;

    public float interval;
    public int fixedTime;

    private AudioState? _audio;

    public override MoodEffectType MoodEffectType => MoodEffectType.Sound;

    public override MoodEffect CreateEffect() => new SceneSoundEffect();

    public override void OnBookFlipEnd()
    {
        if (type is SoundEffType.Single or SoundEffType.Loop)
            _audio = Play(isLoop: type == SoundEffType.Loop);
        else
            StartRoutine(Repeat(type == SoundEffType.FixedTime ? fixedTime : int.MaxValue));
    }

    public override void OnReadyToExit(SceneMoodConfigInfo? next)
    {
        StopRoutines();
        _audio?.Stop();
        base.OnReadyToExit(next);
    }

    /// <summary>Another variant of the page's moods can replace this one while it plays.</summary>
    protected override void OnDestroy()
    {
        if (MoodController.Instance.Exists())
            OnReadyToExit(next: null);
    }

    private AudioState? Play(bool isLoop) => soundEffects.Length == 0
        ? null
        : SoundManager.Instance.PlayEffect(soundEffects[randomMode ? World.Current.Random.Next(soundEffects.Length) : 0], isLoop);

    private IEnumerator Repeat(int times)
    {
        for (var played = 0; played < times; played++)
        {
            Play(isLoop: false);
            yield return Wait.Seconds(interval);
        }
    }
}

/// <summary>Marks a page's sound as active; its configuration does the playing.</summary>
public sealed class SceneSoundEffect : MoodEffect
{
    public override void OnStart(MoodConfig config) { }
}
