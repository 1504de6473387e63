using System.Diagnostics;
using Tesvalk.Engine;

namespace Tesvalk.Desktop.Audio;

/// <summary>
/// A microphone that hears a sound file (`--mic FILE.wav`): one device named after the file, which
/// delivers the file's sound, mixed to mono and converted to the rate asked for, at the pace of
/// the wall clock, as a microphone would; after the file's end it hears silence.
/// </summary>
internal sealed class WaveFileMicrophone : IMicrophoneBackend
{
    private readonly float[] _mono;
    private readonly int _rate;

    private WaveFileMicrophone(string device, float[] mono, int rate)
    {
        Devices = [device];
        _mono = mono;
        _rate = rate;
    }

    public IReadOnlyList<string> Devices { get; }

    /// <summary>Reads the file (WAVE or Ogg Vorbis); errors name it.</summary>
    public static WaveFileMicrophone Load(string path)
    {
        var clip = AudioClip.Load(path);
        var data = new float[clip.samples * clip.channels];
        if (data.Length > 0) clip.GetData(data, 0);
        var mono = new float[clip.samples];
        for (int f = 0; f < mono.Length; f++)
        {
            float sum = 0;
            for (int c = 0; c < clip.channels; c++) sum += data[f * clip.channels + c];
            mono[f] = sum / clip.channels;
        }
        return new WaveFileMicrophone("File microphone (" + Path.GetFileName(path) + ")", mono, clip.frequency);
    }

    public IMicrophoneCapture Open(string device, int frequency) => new Capture(_mono, _rate, frequency);

    private sealed class Capture(float[] mono, int fileRate, int rate) : IMicrophoneCapture
    {
        private readonly Stopwatch _clock = Stopwatch.StartNew();
        private long _delivered;

        public string? Error => null;

        public int Read(Span<float> into)
        {
            long due = (long)(_clock.Elapsed.TotalSeconds * rate) - _delivered;
            int n = (int)Math.Clamp(due, 0, into.Length);
            double step = (double)fileRate / rate;
            for (int i = 0; i < n; i++)
            {
                double at = (_delivered + i) * step;
                long k = (long)at;
                float a = k < mono.Length ? mono[k] : 0f;
                float b = k + 1 < mono.Length ? mono[k + 1] : 0f;
                into[i] = a + (b - a) * (float)(at - k);
            }
            _delivered += n;
            return n;
        }

        public void Dispose() { }
    }
}
