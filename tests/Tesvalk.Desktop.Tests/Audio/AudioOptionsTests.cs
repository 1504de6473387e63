/*
 * Checks the sound side of the run command: unusable audio files, the file-backed microphone and
 * the settings that Sound.lua saves. Most tests put their files into a temporary game folder,
 * start a headless run through GameFolder.Tesvalk and judge exit code, output and files left
 * behind. The pace test instead opens WaveFileMicrophone directly, because it compares samples
 * read with time elapsed.
 */
using Tesvalk.Desktop.Audio;
using Tesvalk.Desktop.Commands;

namespace Tesvalk.Desktop.Tests.Audio;

public sealed class AudioOptionsTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so cases never share this folder, and
    /// Dispose removes it after each.
    /// </summary>
    private readonly GameFolder _game = new();

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData("--audio-out", "/proc/no-such-folder/mix.wav", "run: --audio-out: /proc/no-such-folder/mix.wav can't be written: ")]
    [InlineData("--mic", "GAME/missing.wav", "run: --mic: Could not find file 'GAME/missing.wav'.")]
    [InlineData("--mic", "GAME/noise.wav", "run: --mic: GAME/noise.wav: not a WAVE or Ogg Vorbis file (unknown magic)")]
    public void Sound_files_that_cannot_be_written_or_read_fail_the_run_naming_the_option(string option, string file, string error)
    {
        // Written for all three cases, though only the last one names it: the file exists but has
        // no audio header, so the failure comes from its content and not from a missing file.
        _game.Write("noise.wav", "not a sound at all");
        var (code, _, err) = GameFolder.Tesvalk("run", "--game", _game.Root, "--frames", "1", option, file.Replace("GAME", _game.Root));
        Assert.Equal(1, code);
        Assert.StartsWith(error.Replace("GAME", _game.Root), err);
    }

    [Fact]
    public void The_file_microphone_hears_the_file_at_the_pace_of_the_clock()
    {
        // Each value encodes its own index (sample 4000 is 0.5), so lost or shifted audio shows up
        // as wrong values. The tolerance of 1e-3 below equals 8 steps of 1/8000.
        var ramp = Enumerable.Range(0, 8000).Select(i => i / 8000f).ToArray();
        string path = _game.Write("voice.wav", WavConverter.Encode(ramp, 1, 8000));
        var mic = WaveFileMicrophone.Load(path);
        Assert.Equal(["File microphone (voice.wav)"], mic.Devices);

        using var capture = mic.Open(mic.Devices[0], 8000);
        Thread.Sleep(100);
        var heard = new float[8000];
        int n = capture.Read(heard);
        // 100 ms at 8000 Hz is 800 samples. The upper bound leaves room for a slow machine, yet
        // stays under the 8000 of the file, so handing over everything at once fails.
        Assert.InRange(n, 700, 4000);
        for (int i = 0; i < n; i++) Assert.Equal(ramp[i], heard[i], 1e-3);
        Assert.Equal(0, capture.Read(heard.AsSpan(0, 0)));
    }

    [Fact]
    public void A_voice_message_recorded_under_mic_holds_the_file_the_microphone_heard()
    {
        // One second at 8800 Hz, the recorder's own rate, so stored samples can be compared with
        // the tone index by index.
        var tone = Enumerable.Range(0, 8800).Select(i => 0.5f * MathF.Sin(2 * MathF.PI * 440 * i / 8800)).ToArray();
        string voice = _game.Write("voice.wav", WavConverter.Encode(tone, 1, 8800));
        // The run has zero frames, so the script itself must spin on the real clock while audio
        // arrives. The data path is put in as a quoted Lua string with forward slashes, since a
        // backslash would start an escape.
        string record = _game.Write("record.lua", """
            local rec = CS.RecordVoiceClass()
            assert(rec:StartRecord(5), "no recording")
            local Time = CS.Tesvalk.Engine.Time
            local until_ = Time.realtimeSinceStartup + 0.3
            while Time.realtimeSinceStartup < until_ do end
            print("recorded", rec:StopRecord(3, folder, true) > 0.25)
            """.Replace("folder", "'" + _game.Data.Replace("\\", "/") + "'"));

        var (code, output, err) = GameFolder.Tesvalk("run", "--game", _game.Root, "--frames", "0", "--eval", record, "--mic", voice);

        Assert.True(code == 0, err);
        Assert.Contains("recorded\ttrue", output);
        byte[] file = File.ReadAllBytes(Path.Combine(_game.Data, "recordFile3.mp3"));
        // The tone has passed through 16-bit PCM twice, once in voice.wav and once in the
        // recording, hence the allowance of 2 steps.
        for (int i = 0; i < (file.Length - WavConverter.HeaderSize) / 2; i++)
            Assert.InRange(BitConverter.ToInt16(file, WavConverter.HeaderSize + 2 * i) - WavConverter.ToPcm16(tone[i]), -2, 2);
    }

    [Fact]
    public void Sound_settings_are_kept_in_the_data_folder_without_the_progress_module()
    {
        // Sound.lua is copied alone into the empty game, so it has to work with no progress module
        // to require.
        string sound = Path.Combine(PlayCommand.FindSampleGame()!, "Resources", "LuaScripts", "game", "Sound.lua");
        _game.Write("Resources/LuaScripts/game/Sound.lua", File.ReadAllBytes(sound));
        string set = _game.Write("set.lua", "local S = require('game.Sound') S.setting('musicVolume', 0.25) S.setting('sound', false)");
        string get = _game.Write("get.lua", "local S = require('game.Sound') print(S.setting('musicVolume'), S.setting('sound'), S.setting('music'))");

        Assert.Equal(0, GameFolder.Tesvalk("run", "--game", _game.Root, "--data", _game.Data, "--frames", "0", "--eval", set).Code);
        // A second run reads the values back, so they must have come through the data folder. The
        // music setting was never set and shows its default, true.
        var (code, output, _) = GameFolder.Tesvalk("run", "--game", _game.Root, "--data", _game.Data, "--frames", "0", "--eval", get);

        Assert.Equal(0, code);
        Assert.Contains("0.25\tfalse\ttrue", output);
        using var kept = System.Text.Json.JsonDocument.Parse(File.ReadAllText(Path.Combine(_game.Data, "sound-settings.json")));
        // The count of 2 proves that the default for music is not written to the file.
        Assert.Equal((0.25, false, 2), (kept.RootElement.GetProperty("musicVolume").GetDouble(), kept.RootElement.GetProperty("sound").GetBoolean(), kept.RootElement.EnumerateObject().Count()));
        Assert.False(File.Exists(Path.Combine(_game.Data, "sound-settings.json.tmp")));
    }
}
