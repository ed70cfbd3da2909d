/*
 * Turns a clip name into a playing sound: Get loads and caches the clip, Play puts it on an
 * AudioState, and the state drives a pooled source. Init must run first, since it builds the
 * template that sources are spawned from and the one lasting state that music reuses. DoUpdate
 * then ages the states and drops the finished ones. The two switches mute by tag, so a sound that
 * is switched off runs on silently.
 */
namespace Kestal.Audio;

/// <summary>Plays one tune and any number of effects, named by their path below "Sounds/" without the extension.</summary>
public sealed class SoundManager : Component, IUpdate
{
    public const float VOLUME_FADE_SPEED = 3.3333333f;
    /// <summary>
    /// 1 / 3.3333333 gives about 0.3 seconds for a full fade.
    /// </summary>
    public const float FadeSeconds = 1 / VOLUME_FADE_SPEED;

    private const string MusicKey = "musicOn";
    private const string EffectKey = "effectOn";

    /// <summary>
    /// Holds only clips that loaded, so a missing name is looked up again at the next request.
    /// </summary>
    private readonly Dictionary<string, AudioData> globalMap = [];
    private readonly List<AudioState> states = [];
    private PrefabRef sourcePrefab = null!;
    private bool isMusicEnable = true;
    private bool isEffectEnable = true;

    public static SoundManager Instance => Zenti.Instance.soundManager;

    /// <summary>The music.</summary>
    public AudioState globalState { get; private set; } = null!;

    public SceneObject sourcePool { get; private set; } = null!;

    public bool IsMusicEnable
    {
        get => isMusicEnable;
        set
        {
            isMusicEnable = value;
            OnSwitched(AudioTag.Music);
        }
    }

    public bool IsEffectEnable
    {
        get => isEffectEnable;
        set
        {
            isEffectEnable = value;
            OnSwitched(AudioTag.Effect);
        }
    }

    /// <summary>Sets the switch for music started later, without saving it.</summary>
    public bool IsMusicEnableTemp
    {
        // Bypasses OnSwitched, so music that is already sounding keeps its present loudness.
        set => isMusicEnable = value;
    }

    /// <summary>Sets the switch for effects started later, without saving it.</summary>
    public bool IsEffectEnableTemp
    {
        set => isEffectEnable = value;
    }

    private static Preferences Preferences => World.Current.Host.Preferences;

    public void Init()
    {
        sourcePool = new SceneObject(nameof(sourcePool), Transform);
        var template = new SceneObject(nameof(ZentiAudioSource), sourcePool.Transform);
        template.AddComponent<AudioSource>();
        template.AddComponent<ZentiAudioSource>();
        sourcePrefab = new PrefabRef(template);

        Zenti.Instance.RegisterUpdate(this);
        isMusicEnable = Preferences.GetInt(MusicKey, 1) == 1;
        isEffectEnable = Preferences.GetInt(EffectKey, 1) == 1;

        // AddState spawns from sourcePrefab, and the pool strategy hangs the source under
        // sourcePool, so both must be set by now.
        globalState = AddState();
        // Keeps IsFinish false even after Stop, so DoUpdate does not drop this state and its
        // source stays for the next tune.
        globalState.IsGlobal = true;
        globalState.Tag = AudioTag.Music;
    }

    public bool IsEnabled(AudioTag tag) => tag == AudioTag.Effect ? isEffectEnable : isMusicEnable;

    /// <summary>
    /// Writes both switches as they stand, including a value set through a Temp property.
    /// </summary>
    public void SaveSettings()
    {
        Preferences.Set(MusicKey, isMusicEnable ? 1 : 0);
        Preferences.Set(EffectKey, isEffectEnable ? 1 : 0);
    }

    public AudioData? Get(string name)
    {
        if (globalMap.TryGetValue(name, out var data))
            return data;

        var resources = ResManager.Instance;
        // The .mp3 is tried silently and only the .ogg attempt reports a missing resource, so a
        // clip in either format loads without complaint.
        if ((resources.TryLoad<AudioClip>($"Sounds/{name}.mp3") ?? resources.Load<AudioClip>($"Sounds/{name}.ogg")) is { } clip)
            return globalMap[name] = new AudioData(name, clip);

        KLog.W("Sound clip not exist : " + name);
        return null;
    }

    /// <summary>Starts a clip on the given state or a new one. Null when it is missing or already began in this frame.</summary>
    public AudioState? Play(
        AudioData? data, AudioState? state, AudioTag tag, float duration = 0, bool isLoop = false, int times = 1)
    {
        if (data is not { CanPlay: true })
            return null;

        state ??= AddState();
        // Start reads the clip, the loop flag and the tag, so they must be set before it is
        // called.
        state.Data = data;
        state.Duration = duration;
        state.IsLoop = isLoop;
        state.Times = times;
        state.Tag = tag;
        data.OnPlayed();
        state.Start();
        return state;
    }

    public AudioState? PlayEffect(string name, bool isLoop = false) => Play(Get(name), null, AudioTag.Effect, isLoop: isLoop);

    public AudioState? PlayBgMusic(string name) => Play(Get(name), globalState, AudioTag.Music, isLoop: true, times: 0);

    public void PauseBgMusic() => globalState.Pause();

    public void ResumeBgMusic() => globalState.Resume();

    public void StopBgMusic() => globalState.Stop();

    /// <summary>Fades the music to a pause and plays a clip in its place. A duration above 0 cuts the clip short.</summary>
    public void PlayFadeOut(string clipName, float duration) => Run(new SequenceAction(Interruption(clipName, duration)));

    /// <summary>As <see cref="PlayFadeOut"/>, and then the music comes back from its beginning.</summary>
    public void PlayFadeBgMusic(string clipName, float duration) =>
        Run(new SequenceAction([.. Interruption(clipName, duration), new AudioFadeIn(globalState, FadeSeconds)]));

    public void Run(FXAction action) => SceneObject.RunFXAction(action);

    public void DoUpdate(float deltaTime)
    {
        for (var i = 0; i < states.Count;)
        {
            // Removal leaves the index where it is, because another state may now stand there. A
            // state that ends during its own DoUpdate is dropped on the next pass.
            if (states[i].IsFinish)
                states.SwapRemoveAt(i);
            else
                states[i++].DoUpdate(deltaTime);
        }
    }

    /// <summary>
    /// The clip waits for the fade to end. If it is missing or already began in this frame,
    /// AudioPlay gets no state and finishes at once.
    /// </summary>
    private FXAction[] Interruption(string clipName, float duration) =>
    [
        new AudioFadeOut(globalState, FadeSeconds, stopped: false),
        new AudioPlay(clipName, AudioTag.Effect, duration: duration),
    ];

    private ZentiAudioSource Spawn() => ZentiPool.Instance.Spawn<ZentiAudioSource, ZentiSoundPoolStrategy>(sourcePrefab);

    private AudioState AddState()
    {
        var state = new AudioState(Spawn());
        states.Add(state);
        return state;
    }

    private void OnSwitched(AudioTag tag)
    {
        // Mute changes a scale beside the state's own volume, so switching back on restores the
        // volume it had, even in the middle of a fade.
        foreach (var state in states.Where(state => state.Tag == tag))
            state.Mute(!IsEnabled(tag));
        SaveSettings();
    }
}
