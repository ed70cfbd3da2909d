/*
 * Plays samples that a source writes on demand, through an SDL audio stream. TryOpen opens the
 * stream, which SDL leaves paused until Start resumes it. SDL then calls OnHungry whenever it
 * wants data; that finds this object through a handle and has Feed fill the one reused buffer
 * piece by piece.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Kestal.Desktop;

/// <summary>The system's default sound output.</summary>
internal sealed unsafe class SoundDevice : IAudioOutput, IDisposable
{
    private const int Channels = 2;

    private readonly float[] _buffer = new float[1024 * Channels];
    private GCHandle<SoundDevice> _self;
    private SDL_AudioStream* _stream;
    private SampleSource? _source;

    /// <summary>
    /// Native code can carry only a plain pointer, so the callback gets this handle; it also keeps
    /// the object from being collected until Dispose.
    /// </summary>
    private SoundDevice() => _self = new GCHandle<SoundDevice>(this);

    public int SampleRate => 44100;

    /// <returns>Null when the computer has no sound.</returns>
    public static SoundDevice? TryOpen()
    {
        QuietenAlsa();
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            return null;

        var device = new SoundDevice();
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = Channels, freq = device.SampleRate };
        device._stream = SDL_OpenAudioDeviceStream(
            SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &OnHungry, GCHandle<SoundDevice>.ToIntPtr(device._self));
        if (device._stream is not null)
            return device;

        device.Dispose();
        return null;
    }

    public void Start(SampleSource source)
    {
        // Set before the stream resumes, so that the first callback already finds it.
        _source = source;
        SDL_ResumeAudioStreamDevice(_stream);
    }

    public void Dispose()
    {
        // The stream goes before the handle, or a late callback would look up a freed one.
        SDL_DestroyAudioStream(_stream);
        _stream = null;
        _self.Dispose();
    }

    /// <summary>Left alone, the Linux sound library prints a screenful when there is no sound card.</summary>
    private static void QuietenAlsa()
    {
        if (NativeLibrary.TryLoad("libasound.so.2", out var alsa)
            && NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var setHandler))
        {
            ((delegate* unmanaged<delegate* unmanaged<void>, int>)setHandler)(&Ignore);
        }

        [UnmanagedCallersOnly]
        static void Ignore()
        {
        }
    }

    /// <summary>
    /// Rounds down to whole stereo pairs: 4100 bytes are 1025 floats, of which 1024 are fed.
    /// </summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnHungry(nint self, SDL_AudioStream* stream, int neededBytes, int totalBytes) =>
        GCHandle<SoundDevice>.FromIntPtr(self).Target.Feed(neededBytes / sizeof(float) / Channels * Channels);

    private void Feed(int neededSamples)
    {
        // A request for 5000 samples goes out as 2048, 2048 and 904; the last step takes the count
        // below zero, which ends the loop.
        for (; neededSamples > 0; neededSamples -= _buffer.Length)
        {
            var samples = _buffer.AsSpan(0, Math.Min(neededSamples, _buffer.Length));
            // The source has to write the whole span, since the buffer still holds the previous
            // piece.
            _source?.Invoke(samples);
            fixed (float* first = samples)
                SDL_PutAudioStreamData(_stream, (nint)first, samples.Length * sizeof(float));
        }
    }
}
