namespace Kestal.Engine;

/// <summary>The shape of a sound's samples. A frame holds one sample for each channel.</summary>
internal readonly record struct SoundFormat(int SampleRate, int Channels, int Frames);
