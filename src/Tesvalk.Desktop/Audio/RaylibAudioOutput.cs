using Raylib_cs;
using Tesvalk.Engine;

namespace Tesvalk.Desktop.Audio;

/// <summary>
/// The engine's mixed sound to the audio device: 44.1 kHz stereo 32-bit float through one device
/// stream. The mixer writes what <see cref="FramesWanted"/> allows; <see cref="Pump"/> (once per
/// frame) hands the device each buffer it has finished, padding with silence when the mixer is
/// behind. About 90 ms sit between the mixer and the speaker.
/// </summary>
internal sealed unsafe class RaylibAudioOutput : IAudioOutput, IDisposable
{
    public const int Rate = 44100;
    public const int StereoChannels = 2;
    private const int DeviceBufferFrames = 2048;

    private readonly SampleRing _ring = new(DeviceBufferFrames * 2, StereoChannels);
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

    public int FramesWanted => _ring.FreeFrames;

    public void Write(ReadOnlySpan<float> interleavedSamples) => _ring.Write(interleavedSamples);

    /// <summary>Refills device buffers that finished playing. Call once per frame.</summary>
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
