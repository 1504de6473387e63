using System.CommandLine;
using Tesvalk.Desktop.Audio.Alsa;
using Tesvalk.Engine;

namespace Tesvalk.Desktop.Audio;

/// <summary>
/// The sound options that `play` and `run` share, and what they set up around one engine: the
/// mix to a WAVE file as well as (or instead of) the device, and the microphone, which is the
/// machine's ALSA capture device unless a file stands in for it.
/// </summary>
internal sealed class AudioOptions : IDisposable
{
    private readonly IMicrophoneBackend? _previousMicrophone;
    private WaveFileOutput? _file;
    private IDisposable? _microphone;

    private AudioOptions() => _previousMicrophone = Microphone.Backend;

    public static Option<string> CreateAudioOut() => new("--audio-out")
    {
        HelpName = "FILE.wav",
        Description = "Write the mixed sound to this WAVE file (32-bit float stereo, 48 kHz), as well as to the device in play.",
    };

    public static Option<string> CreateMic() => new("--mic")
    {
        HelpName = "FILE.wav",
        Description = "The microphone hears this sound file (WAVE or Ogg Vorbis) instead of a capture device.",
    };

    /// <summary>The output the engine writes to; the device's, the file's, or both.</summary>
    public IAudioOutput Output { get; private set; } = NullAudioOutput.Instance;

    /// <summary>
    /// Opens the file output next to <paramref name="device"/> (null: none) and puts the
    /// microphone in place. Null, with the problem in <paramref name="problem"/>, when a file can't
    /// be opened or read.
    /// </summary>
    public static AudioOptions? Open(string? audioOut, string? mic, IAudioOutput? device, out string? problem)
    {
        problem = null;
        var options = new AudioOptions();
        if (device is not null) options.Output = device;
        if (audioOut is not null)
        {
            try
            {
                options._file = new WaveFileOutput(audioOut, device?.SampleRate ?? AudioMixer.DefaultSampleRate);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
            {
                problem = $"--audio-out: {audioOut} can't be written: {e.Message}";
                return null;
            }
            options.Output = device is null ? options._file : new SplitAudioOutput(device, options._file);
        }
        if (mic is not null)
        {
            try
            {
                Microphone.Backend = WaveFileMicrophone.Load(mic);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or AssetFormatException)
            {
                options.Dispose();
                problem = $"--mic: {e.Message}";
                return null;
            }
        }
        else
        {
            var system = new SystemMicrophone();
            options._microphone = system;
            Microphone.Backend = system;
        }
        return options;
    }

    public void Dispose()
    {
        Microphone.Backend = _previousMicrophone;
        _microphone?.Dispose();
        _file?.Dispose();
        _file = null;
    }

    /// <summary>The machine's capture devices, looked for when a script first asks: most runs never do.</summary>
    private sealed class SystemMicrophone : IMicrophoneBackend, IDisposable
    {
        private AlsaMicrophone? _alsa;
        private bool _probed;

        public IReadOnlyList<string> Devices => Backend()?.Devices ?? [];

        public IMicrophoneCapture Open(string device, int frequency) =>
            (Backend() ?? throw new IOException("there is no capture device")).Open(device, frequency);

        private AlsaMicrophone? Backend()
        {
            if (!_probed)
            {
                _probed = true;
                _alsa = AlsaMicrophone.TryCreate(out string? problem);
                if (_alsa is null) EngineLog.Log($"Microphone: none on this machine ({problem}).");
            }
            return _alsa;
        }

        public void Dispose() => _alsa?.Dispose();
    }
}
