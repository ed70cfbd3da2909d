namespace Kestal.Audio;

/// <summary>One sound that plays or has played. Once it has given back its source, nothing asked of it has any effect.</summary>
public sealed class AudioState(ZentiAudioSource source)
{
    private float _scale = 1;
    private float _volumn = 1;
    private float _timeElapse;
    private int _playedTimes;
    private bool _isFinished;

    public ZentiAudioSource? ZentiAudio { get; private set; } = source;

    public AudioData? Data { get; set; }

    public AudioTag Tag { get; set; }

    public bool IsLoop { get; set; }

    /// <summary>How many clip lengths it lives; below 1 for no limit.</summary>
    public int Times { get; set; } = 1;

    /// <summary>The most seconds it lives; 0 for no limit.</summary>
    public float Duration { get; set; }

    /// <summary>Keeps its source when it stops, to be started again. Clear this and call <see cref="Stop"/> when done.</summary>
    public bool IsGlobal { get; set; }

    public bool IsPlay => !_isFinished;

    public bool IsFinish => _isFinished && !IsGlobal;

    /// <summary>Its own volume, from 0 to 1, whether muted or not.</summary>
    public float Volumn
    {
        get => _volumn;
        set
        {
            _volumn = value;
            _RefreshVolumn();
        }
    }

    /// <summary>Starts its clip. One that is still sounding goes on from where it is.</summary>
    public void Start(float volume = 1)
    {
        if (ZentiAudio?.Source is not { } output)
            return;

        _isFinished = false;
        _timeElapse = 0;
        _playedTimes = 0;
        _volumn = volume;
        output.Clip = Data?.clip;
        output.Loop = IsLoop;
        Mute(!SoundManager.Instance.IsEnabled(Tag));
        if (!output.IsPlaying)
            output.Play();
    }

    public void Stop()
    {
        _isFinished = true;
        ZentiAudio?.Source.Stop();
        if (IsGlobal)
            return;

        DespawnSource();
        Data = null;
        IsLoop = false;
        Times = 0;
        Duration = 0;
    }

    public void Pause() => ZentiAudio?.Source.Pause();

    public void Resume() => ZentiAudio?.Source.Resume();

    public void Mute(bool isMute)
    {
        if (IsFinish)
            return;

        _scale = isMute ? 0 : 1;
        _RefreshVolumn();
    }

    public void DoUpdate(float deltaTime)
    {
        if (_isFinished || IsLoop || Data is null)
            return;

        _timeElapse += deltaTime;
        if (Duration > 0 && _timeElapse > Duration)
        {
            Stop();
        }
        else if (Times >= 1 && _timeElapse > Data.clip.Length)
        {
            _timeElapse = 0;
            if (++_playedTimes >= Times)
                Stop();
        }
    }

    private void DespawnSource()
    {
        if (ZentiAudio is { IsAlive: true })
            ZentiPool.Instance.Despawn(ZentiAudio.SceneObject);
        ZentiAudio = null;
    }

    private void _RefreshVolumn() => ZentiAudio?.Source.Volume = _volumn * _scale;
}
