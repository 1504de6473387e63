using Raylib_cs;
using Tesvalk.Engine;

namespace Tesvalk.Desktop.Audio;

/// <summary>
/// The engine's mixed sound to the audio device: 48 kHz stereo 32-bit float through one device
/// stream of two 1024-frame buffers. Each frame's mix goes into a ring and at once into every
/// device buffer that has finished playing, padded with silence when the game is behind. The ring
/// never holds more than one device buffer: when the game runs ahead of the device clock (a
/// fixed-step run on a slow display) the oldest sound is dropped rather than letting the delay
/// between a play call and the speaker grow.
/// </summary>
internal sealed unsafe class RaylibAudioOutput : IAudioOutput, IDisposable
{
    public const int Rate = 48000;
    public const int StereoChannels = 2;
    public const int DeviceBufferFrames = 1024;

    private readonly SampleRing _ring = new(DeviceBufferFrames * 4, StereoChannels);
    private readonly float[] _chunk = new float[DeviceBufferFrames * StereoChannels];
    private AudioStream _stream;

    private RaylibAudioOutput() { }

    /// <summary>Opens the default audio device, or returns null (and says so in the log) when there is none.</summary>
    public static RaylibAudioOutput? TryOpen()
    {
        // Without a sound card or sound server the device library only fills the terminal with
        // its failed probes; say it once instead.
        if (OperatingSystem.IsLinux() && !Directory.Exists("/dev/snd") && Environment.GetEnvironmentVariable("PULSE_SERVER") is null)
        {
            EngineLog.Log("Audio: no sound card; the game plays without sound.");
            return null;
        }
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
        {
            EngineLog.Log("Audio: no output device; the game plays without sound.");
            return null;
        }
        Raylib.SetAudioStreamBufferSizeDefault(DeviceBufferFrames);
        var output = new RaylibAudioOutput { _stream = Raylib.LoadAudioStream(Rate, 32, StereoChannels) };
        Raylib.PlayAudioStream(output._stream);
        return output;
    }

    public int SampleRate => Rate;

    public int Channels => StereoChannels;

    public void Write(ReadOnlySpan<float> interleavedSamples)
    {
        // A block longer than the ring (a stalled frame) keeps its newest part.
        int frames = interleavedSamples.Length / StereoChannels;
        if (frames > _ring.CapacityFrames)
            interleavedSamples = interleavedSamples[((frames - _ring.CapacityFrames) * StereoChannels)..];
        _ring.Write(interleavedSamples);
        Pump();
        if (_ring.BufferedFrames > DeviceBufferFrames)
            _ring.Discard(_ring.BufferedFrames - DeviceBufferFrames);
    }

    /// <summary>Refills device buffers that finished playing; runs after each frame's mix and may run more often.</summary>
    public void Pump()
    {
        while (Raylib.IsAudioStreamProcessed(_stream))
        {
            _ring.Read(_chunk);
            fixed (float* data = _chunk)
                Raylib.UpdateAudioStream(_stream, data, DeviceBufferFrames);
        }
    }

    public void Dispose()
    {
        Raylib.UnloadAudioStream(_stream);
        Raylib.CloseAudioDevice();
    }
}
