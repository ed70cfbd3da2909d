/*
 * Plays effects and music on the shared SoundManager and reads the audio sources behind them while
 * TestGame moves time on. Effects borrow a source and return it at their end, whereas music stays
 * on the source of globalState. Dispose stops the music and turns both switches on again for the
 * next test.
 */
namespace Kestal.Tests.Audio;

public sealed class SoundManagerTests : IDisposable
{
    private const string Click = ClickSound.DefaultClip;
    private const string Jingle = "Match/match_target_jingle";
    private const string HomeTune = "Scene/bg_daily";
    private const string MatchTune = "Match/match_bg_jingle";

    private readonly SoundManager _sounds;

    public SoundManagerTests()
    {
        // An effect is refused the second time in a frame, so each test starts in a new one.
        TestGame.Tick();
        _sounds = SoundManager.Instance;
    }

    private AudioSource Music => _sounds.globalState.ZentiAudio!.Source;

    public void Dispose()
    {
        _sounds.StopBgMusic();
        _sounds.IsMusicEnable = _sounds.IsEffectEnable = true;
    }

    [Fact]
    public void AnEffectStartsOnceAFrameAndGivesUpItsSourceAtItsEnd()
    {
        var click = _sounds.PlayEffect(Click)!;
        var (source, length) = (click.ZentiAudio!.Source, click.Data!.clip.Length);
        // The same clip in the same frame gives null instead of a second state.
        Assert.Null(_sounds.PlayEffect(Click));

        // Stops two steps short of the end; the three ticks that follow pass it.
        TestGame.RunFor(length - 2 * TestGame.Step);
        Assert.True(click.IsPlay && source.IsPlaying);
        TestGame.Tick(3);
        Assert.True(click.IsFinish);

        var rain = _sounds.PlayEffect("Scene/s_rain", isLoop: true)!;
        Assert.Same(source, rain.ZentiAudio!.Source);
        // The finished click no longer owns the source, so none of these calls may reach the rain
        // that now plays there.
        click.Volumn = 0;
        click.Pause();
        click.Stop();
        TestGame.Tick(frames: 20, step: 1);
        Assert.Equal((true, 1), (source.IsPlaying, source.Volume));
        rain.Stop();
    }

    [Fact]
    public void AKeptStateThatHasAlreadyStoppedGivesBackItsSourceOnce()
    {
        var kept = _sounds.PlayEffect(Click)!;
        // A global state keeps its source after the clip ends, which lets Start play it again.
        kept.IsGlobal = true;
        var source = kept.ZentiAudio!.Source;
        TestGame.RunUntil(() => !kept.IsPlay);
        TestGame.Tick();
        kept.Start();
        Assert.True(source.IsPlaying);
        TestGame.RunUntil(() => !kept.IsPlay);

        // With the flag off, Stop gives the source back. The second Stop, after the jingle has
        // taken it, must do nothing.
        kept.IsGlobal = false;
        kept.Stop();
        var next = _sounds.PlayEffect(Jingle)!;
        kept.Stop();

        Assert.Same(source, next.ZentiAudio!.Source);
        Assert.True(source.IsPlaying);
        next.Stop();
    }

    [Fact]
    public void ASwitchMutesItsOwnKindAndIsSavedUnlessTemporary()
    {
        _sounds.PlayBgMusic(HomeTune);
        var effect = _sounds.PlayEffect(Click)!.ZentiAudio!.Source;
        var saved = TestGame.Host.Preferences;

        _sounds.IsMusicEnable = false;
        Assert.Equal((0, 1), (Music.Volume, effect.Volume));
        // The default of -1 shows that both values were really stored.
        Assert.Equal((0, 1), (saved.GetInt("musicOn", -1), saved.GetInt("effectOn", -1)));

        TestGame.RunFor(0.1f);
        _sounds.IsMusicEnable = true;
        // A time above 0 means that the tune was not started again.
        Assert.Equal((1, true), (Music.Volume, Music.Time > 0));

        _sounds.IsEffectEnableTemp = false;
        var later = _sounds.PlayEffect(Click)!.ZentiAudio!.Source;
        // The temporary switch silences the effect started after it, while the one already playing
        // and the saved value stay at 1.
        Assert.Equal((1, 0, 1), (effect.Volume, later.Volume, saved.GetInt("effectOn")));
    }

    [Fact]
    public void TheSameTuneGoesOnAndAnotherIsHeardFromItsBeginning()
    {
        _sounds.PlayBgMusic(HomeTune);
        TestGame.RunFor(1);
        _sounds.PlayBgMusic(HomeTune);
        Assert.True(Music.Time > 0.9f);

        _sounds.PlayBgMusic(MatchTune);
        Assert.Equal((_sounds.Get(MatchTune)!.clip, true, 0), (Music.Clip, Music.IsPlaying, Music.Time));
    }

    /// <summary>
    /// The checks fall 0.15, 0.75, 0.95 and 1.25 seconds after the start: half faded, stopped,
    /// coming back, and at full volume.
    /// </summary>
    [Fact]
    public void TheMusicDipsForAClipAndComesBack()
    {
        _sounds.PlayBgMusic(HomeTune);
        _sounds.PlayFadeBgMusic(Jingle, duration: 0.5f);

        TestGame.RunFor(0.15f);
        Assert.InRange(Music.Volume, 0.4f, 0.6f);
        TestGame.RunFor(0.6f);
        Assert.False(Music.IsPlaying);
        TestGame.RunFor(0.2f);
        Assert.InRange(Music.Volume, 0.1f, 0.6f);
        TestGame.RunFor(0.3f);
        Assert.Equal((true, 1), (Music.IsPlaying, Music.Volume));
    }

    [Fact]
    public void NeitherAMissingNorALoopingClipHoldsASequenceBack()
    {
        var isOver = false;
        var log = TestGame.LogOf(() =>
        {
            // The first clip does not exist and the second loops without end, yet the callback
            // must run within three frames.
            _sounds.Run(new SequenceAction(
                new AudioPlay("../UI/none", AudioTag.Effect),
                new AudioPlay(MatchTune, AudioTag.Music, _sounds.globalState, isLoop: true),
                new Callback(() => isOver = true)));
            Assert.Throws<ContentException>(() => TestGame.Tick());
            TestGame.Tick(2);
        });

        Assert.True(isOver && Music.IsPlaying);
        Assert.Contains(log, entry => entry.Message.Contains("Sound clip not exist : ../UI/none"));
    }
}
