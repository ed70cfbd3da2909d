namespace Kestal.Engine;

/// <summary>
/// Plays one clip at a time while it is enabled. What it reports follows the frame clock, never the device,
/// so a game runs the same with and without sound.
/// </summary>
public sealed class AudioSource : Component
{
    private Voice? _voice;
    private bool _isPaused;

    /// <summary>Another clip stops the one that plays.</summary>
    [Authored]
    public AudioClip? Clip
    {
        get;
        set
        {
            if (field != value)
                Stop();
            field = value;
        }
    }

    [Authored]
    public bool Loop
    {
        get;
        set
        {
            field = value;
            _voice?.Loop = value;
        }
    }

    /// <summary>From 0 to 1.</summary>
    [Authored]
    public float Volume
    {
        get;
        set
        {
            field = Scalar.Clamp01(value);
            _voice?.Volume = field;
        }
    } = 1;

    /// <summary>False while paused, and from the frame in which a clip that does not loop has run out.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>Seconds into the clip.</summary>
    public float Time { get; private set; }

    /// <summary>Plays the clip from its beginning.</summary>
    public void Play()
    {
        Stop();
        if (Clip is null || !IsActiveAndEnabled)
            return;

        IsPlaying = true;
        _voice = World.Current.Get<Mixer>().Play(Clip, Volume, Loop);
    }

    public void Pause()
    {
        if (IsPlaying)
            SetPaused(true);
    }

    public void Resume()
    {
        if (_isPaused)
            SetPaused(false);
    }

    public void Stop()
    {
        _voice?.IsStopped = true;
        _voice = null;
        IsPlaying = _isPaused = false;
        Time = 0;
    }

    protected override void OnAnimate(float deltaTime)
    {
        if (!IsPlaying || Clip is null)
            return;

        // Sound does not speed up with the game. The device lags a little behind, so its voice is left to run out.
        Time += Clock.RealDeltaTime;
        if (Loop)
            Time %= Clip.Length;
        else if (Time >= Clip.Length)
            (IsPlaying, Time) = (false, 0);
    }

    protected override void OnDisable() => Stop();

    private void SetPaused(bool paused)
    {
        _isPaused = paused;
        IsPlaying = !paused;
        _voice?.IsPaused = paused;
    }
}
