using System.Buffers.Binary;
using Tesvalk.Desktop.Audio.Alsa;
using Tesvalk.Engine;

namespace Tesvalk.Desktop.Tests.Audio;

/// <summary>
/// The real ALSA capture path, without a sound card: an ALSA configuration whose capture PCM is
/// the library's "file" plugin reading a known raw file (16-bit mono at the recorder's 8800 Hz,
/// so no conversion stands between the file and the recording).
/// </summary>
public sealed class AlsaCaptureTests : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("tesvalk-alsa-");
    private readonly short[] _heard;
    private readonly string _config;

    public AlsaCaptureTests()
    {
        // Two seconds of a tone that sweeps, so that a shifted or reordered copy can't pass.
        _heard = new short[2 * RecordVoiceClass.Frequency];
        for (int i = 0; i < _heard.Length; i++)
        {
            double t = (double)i / RecordVoiceClass.Frequency;
            _heard[i] = (short)(12000 * Math.Sin(2 * Math.PI * (200 + 300 * t) * t));
        }
        var raw = new byte[_heard.Length * 2];
        for (int i = 0; i < _heard.Length; i++) BinaryPrimitives.WriteInt16LittleEndian(raw.AsSpan(2 * i), _heard[i]);
        string infile = Path.Combine(_folder.FullName, "voice.raw");
        File.WriteAllBytes(infile, raw);
        _config = Path.Combine(_folder.FullName, "asound.conf");
        File.WriteAllText(_config, $$"""
            pcm.filemic {
              type plug
              slave {
                pcm { type file  slave.pcm { type null }  file "/dev/null"  infile "{{infile}}"  format "raw" }
                format S16_LE
                rate {{RecordVoiceClass.Frequency}}
                channels 1
              }
            }
            """);
    }

    public void Dispose()
    {
        Microphone.Backend = null;
        _folder.Delete(recursive: true);
    }

    [Fact]
    public void A_voice_message_recorded_through_the_alsa_capture_device_holds_the_file_it_read()
    {
        if (!OperatingSystem.IsLinux()) return;
        using var alsa = AlsaMicrophone.TryCreate(_config, out string? problem);
        Assert.True(alsa is not null, problem);
        Assert.Equal(["filemic"], alsa.Devices);
        using var engine = new Engine.Engine();
        Microphone.Backend = alsa;
        var recorder = new RecordVoiceClass();

        Assert.True(recorder.StartRecord(5));
        Thread.Sleep(1200);
        float seconds = recorder.StopRecord(9, _folder.FullName, true);

        byte[] file = File.ReadAllBytes(Path.Combine(_folder.FullName, "recordFile9.mp3"));
        int frames = (file.Length - WavConverter.HeaderSize) / 2;
        Assert.InRange(seconds, 1.1f, 2f);
        Assert.Equal(frames / (float)RecordVoiceClass.Frequency, seconds);
        for (int i = 0; i < frames; i++)
        {
            short stored = BinaryPrimitives.ReadInt16LittleEndian(file.AsSpan(WavConverter.HeaderSize + 2 * i));
            // Read as value / 32768, stored as the nearest of value × 32767: one step apart at most.
            Assert.True(Math.Abs(stored - _heard[i]) <= 1, $"sample {i}: {stored}, the file has {_heard[i]}");
        }
    }
}
