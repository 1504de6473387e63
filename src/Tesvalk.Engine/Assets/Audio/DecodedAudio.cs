namespace Tesvalk.Engine;

/// <summary>Interleaved float samples as a decoder hands them over.</summary>
internal readonly record struct DecodedAudio(float[] Samples, int Frames, int Channels, int Frequency);
