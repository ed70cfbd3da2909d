/*
 * Plays short sounds through a speaker that pulls samples on demand, and measures pitch, level and
 * silence in what it hears. Play builds a source, starts it and waits for its clip to be decoded,
 * so that Listen gets the sound at once. Listen moves the sound on, while ticking the world
 * applies changes and reports errors. One test replaces the world by one without a device, where
 * ticks alone move time.
 */
using Kestal.Engine;

namespace Kestal.Tests.Audio;

/// <summary>The fixtures are half a second of sine at half of full scale; their names give the pitches.</summary>
public sealed class AudioTests : IDisposable
{
    private const string Tone = "mono-440.ogg";

    private readonly Speaker _speaker = new();
    /// <summary>
    /// Not readonly, since the test without a device swaps it; Dispose then disposes the
    /// replacement.
    /// </summary>
    private World _world;

    public AudioTests() => _world = new World(new HeadlessHost { Audio = _speaker });

    public void Dispose() => _world.Dispose();

    [Theory]
    [InlineData("mono-440.ogg", 440, 440)]
    [InlineData("mono-440.mp3", 440, 440)]
    [InlineData("stereo-440-880.ogg", 440, 880)]
    [InlineData("stereo-440-880.mp3", 440, 880)]
    public void AClipIsHeardOnceAtItsOwnPitchAndLevel(string file, int leftHertz, int rightHertz)
    {
        Assert.InRange(Play(file).Clip!.Length, 0.5f, 0.6f);
        _speaker.Listen(0.15f);

        var (left, right) = _speaker.Listen(0.25f);
        // A quarter of a second holds 110 cycles of 440 hertz, hence the factor of 4. One cycle
        // more or less at the edges makes 4 hertz, which is the tolerance.
        Assert.Equal(leftHertz, Cycles(left) * 4, tolerance: 4.0);
        Assert.Equal(rightHertz, Cycles(right) * 4, tolerance: 4.0);
        Assert.Equal(0.5, left.Max(), tolerance: 0.05);

        // With this, 0.6 seconds have been heard, the longest length allowed above, so what
        // follows must be silent.
        _speaker.Listen(0.2f);
        Assert.Equal(0, _speaker.Listen(0.1f).Left.Max());
    }

    [Fact]
    public void LoopingPausingAndStoppingMakeNoClick()
    {
        var source = Play(Tone, loop: true);
        var heard = _speaker.Listen(2).Left.ToList();
        Assert.Equal(2 * 440, Cycles([.. heard]), tolerance: 1.0);

        foreach (var (change, level) in new (Action, float)[]
            { (source.Pause, 0), (source.Resume, 0.5f), (() => source.Volume = 0.2f, 0.1f), (source.Destroy, 0) })
        {
            change();
            _world.Tick(0.01f);
            // The short stretch after a change may still be fading, so it is kept for the click
            // check but left out of the level. At a volume of 0.2 the level is 0.5 * 0.2 = 0.1.
            heard.AddRange(_speaker.Listen(0.0106f).Left);
            var settled = _speaker.Listen(0.05f).Left;
            Assert.Equal(level, settled.Max(), tolerance: 0.02);
            heard.AddRange(settled);
        }

        // A sine of 440 hertz at level 0.5 moves at most about 0.029 between samples at 48000 a
        // second. A larger step than 0.05 is a jump, at a loop's seam or at a change.
        Assert.InRange(heard.Zip(heard.Skip(1), (a, b) => MathF.Abs(a - b)).Max(), 0, 0.05f);
    }

    [Fact]
    public void ManySoundsAddUpWithoutClipping()
    {
        for (var i = 0; i < 6; i++)
            Play(Tone);

        // Six equal tones at 0.5 would add up to 3; the sum must stay loud yet within 1.
        Assert.InRange(_speaker.Listen(0.2f).Left.Max(MathF.Abs), 0.9f, 1);
    }

    [Fact]
    public void WithNoDeviceTimeFollowsTheFramesAndNothingIsDecoded()
    {
        _world.Dispose();
        _world = new World(new HeadlessHost());
        var (once, looped) = (Play(Tone), Play(Tone, loop: true));

        _world.Tick(0.25f);
        once.Pause();
        _world.Tick(0.375f);
        Assert.Equal((false, 0.25f), (once.IsPlaying, once.Time));
        // The loop has run for 0.625 seconds, which is 0.125 into its second round; the paused
        // sound stayed at 0.25.
        Assert.Equal((true, 0.125f), (looped.IsPlaying, looped.Time));

        once.Resume();
        _world.Tick(0.125f);
        Assert.True(once.IsPlaying);
        _world.Tick(0.125f);
        // The sound has now reached its end at 0.5, and resuming must not start it again.
        once.Resume();
        Assert.False(once.IsPlaying);
        Assert.Null(once.Clip!.Decoding);
    }

    [Fact]
    public void AFileThatIsNoWholeSoundIsRefusedByName()
    {
        var ogg = Read(Tone);
        // Even a file short of its last byte is refused, already by the constructor and before any
        // playing.
        foreach (var file in new[] { [], "not a sound"u8.ToArray(), ogg[..20], ogg[..58], ogg[..^1] })
            Assert.Contains("'broken'", Assert.Throws<ContentException>(() => new AudioClip("broken", file)).Message);
    }

    [Fact]
    public void ASoundThatCannotBeDecodedIsReportedOnTheGamesThread()
    {
        var file = Read(Tone);
        // The damage lies inside the file, so the constructor accepts it and decoding fails later.
        // Waiting in Play does not throw; the sound stays silent and the next tick raises the
        // error.
        file.AsSpan(200, 100).Clear();
        Play(new AudioClip("broken", file), loop: false);

        Assert.Equal(0, _speaker.Listen(0.1f).Left.Max());
        Assert.Throws<ContentException>(() => _world.Tick(0.01f));
    }

    private static byte[] Read(string file) => File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "Audio", file));

    /// <summary>
    /// Counts the steps from below zero to zero or above, one for each full cycle of a sine.
    /// </summary>
    private static int Cycles(float[] samples) => samples.Zip(samples.Skip(1)).Count(pair => pair is ( < 0, >= 0));

    private static AudioSource Play(string file, bool loop = false) => Play(new AudioClip(file, Read(file)), loop);

    private static AudioSource Play(AudioClip clip, bool loop)
    {
        var source = new SceneObject("Sound").AddComponent(new AudioSource { Clip = clip, Loop = loop });
        source.Play();
        // Decoding is null without a device, and then there is nothing to wait for.
        clip.Decoding?.Wait();
        return source;
    }
}
