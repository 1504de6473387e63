/*
 * Drives the voice recorder from Lua while a fake microphone hands out samples from a queue, then
 * checks the answers Lua gets and the bytes of the file written. The constructor installs the fake
 * as the backend and sets the Lua globals rec and folder. A test queues its samples with Say
 * before it calls StartRecord, because the fake produces none of its own. The backend and the
 * first-sample timeout are static, so Dispose puts them back for the tests that follow. The last
 * theory calls the sample conversion directly, without Lua.
 */
using System.Buffers.Binary;
using Tesvalk.Engine;
using Tesvalk.Host.Tests.Scripting;

namespace Tesvalk.Host.Tests.Audio;

/// <summary>The voice recorder driven from Lua over a microphone that delivers what the test hands it.</summary>
public sealed class RecordVoiceScriptTests : IClassFixture<HostLua>, IDisposable
{
    /// <summary>
    /// Backend and open capture are the same object: Open returns this, so samples queued before a
    /// recording starts are there to be read once it has started.
    /// </summary>
    private sealed class HandFedMicrophone : IMicrophoneBackend, IMicrophoneCapture
    {
        public readonly Queue<float> Pending = new();
        public IReadOnlyList<string> Devices { get; set; } = ["Built-in"];
        public string? Error => null;
        public IMicrophoneCapture Open(string device, int frequency) => this;

        public int Read(Span<float> into)
        {
            // Hands over what is queued, up to the size of the span, and returns that count, 0 on
            // an empty queue. The length test must stand first in the condition, or a sample would
            // be dequeued with no place left to put it.
            int n = 0;
            while (n < into.Length && Pending.TryDequeue(out float v)) into[n++] = v;
            return n;
        }

        public void Dispose() { }
    }

    private readonly HostLua _lua;
    private readonly HandFedMicrophone _mic = new();
    private readonly TempFolder _temp = new();

    public RecordVoiceScriptTests(HostLua lua)
    {
        _lua = lua;
        Microphone.Backend = _mic;
        _lua.Run("rec = CS.RecordVoiceClass()");
        // The folder is named here but not created; one test relies on that when it asserts that
        // nothing was written.
        _lua.Env.SetGlobal("folder", _temp["voice"]);
    }

    public void Dispose()
    {
        // Ends a recording that a test may have left running on the null device before the backend
        // is taken away.
        Microphone.End(null);
        Microphone.Backend = null;
        RecordVoiceClass.FirstSampleTimeout = 1f;
        _temp.Dispose();
        _lua.AfterTest();
    }

    private void Say(int count, Func<int, float> value)
    {
        for (int i = 0; i < count; i++) _mic.Pending.Enqueue(value(i));
    }

    [Fact]
    public void Two_and_a_half_seconds_are_stored_as_a_wave_file_named_after_the_user()
    {
        // At 8800 samples a second, 22000 samples make the 2.5 seconds expected from StopRecord.
        Say(22000, i => 0.5f);
        Assert.Equal("true", _lua.Show("return rec:StartRecord(10)"));
        Assert.Equal("2.5", _lua.Show("return rec:StopRecord(42, folder, true)"));

        // The name ends in .mp3 although the content is a WAVE file, as the header checks below
        // show.
        byte[] file = File.ReadAllBytes(Path.Combine(_temp["voice"], "recordFile42.mp3"));
        Assert.Equal(44 + 22000 * 2, file.Length);
        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(file, 0, 4));
        // In the 44-byte header, offset 22 holds the channel count, 24 the sample rate and 40 the
        // size of the data: 22000 samples of 2 bytes are 44000.
        Assert.Equal((1, 8800, 44000), (BinaryPrimitives.ReadInt16LittleEndian(file.AsSpan(22)), BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(24)), BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(40))));
        Assert.Equal(16384, BinaryPrimitives.ReadInt16LittleEndian(file.AsSpan(44)));
    }

    [Fact]
    public void A_recording_longer_than_its_maximum_keeps_the_newest_seconds_in_order()
    {
        // The maximum of 1 second holds 8800 samples, so the first 3000 must be dropped and
        // samples 3000 to 11799 remain. The ramp stays below 0.6, clear of saturation, and rises
        // by about 1.6 stored steps per sample, so neighbours differ and a shifted or swapped
        // sample shows.
        Say(8800 + 3000, i => i / 20000f);
        _lua.Run("assert(rec:StartRecord(1))");
        Assert.Equal("1.0", _lua.Show("return rec:StopRecord(7, folder, true)"));

        byte[] file = File.ReadAllBytes(Path.Combine(_temp["voice"], "recordFile7.mp3"));
        short[] stored = Enumerable.Range(0, 8800).Select(i => BinaryPrimitives.ReadInt16LittleEndian(file.AsSpan(44 + 2 * i))).ToArray();
        Assert.Equal(Enumerable.Range(3000, 8800).Select(i => WavConverter.ToPcm16(i / 20000f)), stored);
    }

    [Theory]
    [InlineData("rec:StopRecord(1, folder, false)", "0.0")]
    [InlineData("rec:StopRecord(1, folder, true)", "0.0")]
    public void Stopping_without_saving_or_without_a_recording_writes_nothing(string stop, string answer)
    {
        Say(100, _ => 0.1f);
        // The row that passes false starts a recording and then discards it; the row that passes
        // true stops without having started one. Both must answer 0.0 and leave the folder
        // uncreated.
        if (stop.Contains("false")) _lua.Run("assert(rec:StartRecord(5))");
        Assert.Equal(answer, _lua.Show("return " + stop));
        Assert.False(Directory.Exists(_temp["voice"]));
    }

    [Fact]
    public void A_microphone_that_delivers_nothing_answers_false_instead_of_waiting_for_ever()
    {
        // Shortens the real wait for a first sample that does not come, as nothing is queued in
        // this test.
        RecordVoiceClass.FirstSampleTimeout = 0.05f;
        Assert.Equal("false", _lua.Show("return rec:StartRecord(5)"));
        Assert.False(Microphone.IsRecording(null));
        Assert.Contains("Warning: RecordVoiceClass.StartRecord: the microphone delivered nothing within 0.05 s; not recording.", _lua.Lines);
        // With no device at all, StartRecord must answer false as well.
        _mic.Devices = [];
        Assert.Equal("false", _lua.Show("return rec:StartRecord(5)"));
    }

    [Theory]
    [InlineData("/", "is a file-system root")]
    [InlineData("DATA", "is the writable data folder or a folder holding it")]
    [InlineData("DATA/..", "is the writable data folder or a folder holding it")]
    [InlineData("GAME", "is the game folder or a folder holding it")]
    public void Clearing_the_cache_refuses_folders_whose_loss_would_lose_the_game_or_its_data(string folder, string refusal)
    {
        string data = Application.persistentDataPath, game = Application.dataPath;
        // Earlier tests of the run may have pointed these at temporary folders long gone.
        Directory.CreateDirectory(data);
        Directory.CreateDirectory(game);
        // DATA and GAME are placeholders for paths known only at run time. "DATA/.." becomes the
        // parent of the data folder, which must be refused because deleting it would take the data
        // folder along.
        string path = folder.Replace("DATA", data).Replace("GAME", game);
        _lua.Env.SetGlobal("target", path);
        var e = Assert.Throws<Tesvalk.Lua.LuaScriptException>(() => _lua.Run("rec:ClearClipCache(target)"));
        // The message quotes the path as the script gave it, so a trailing "/.." is still in it.
        Assert.Contains($"RecordVoiceClass.ClearClipCache: \"{path}\" {refusal}; only a cache folder may be deleted.", e.Message);
        Assert.True(Directory.Exists(data) && Directory.Exists(game));
    }

    [Fact]
    public void Clearing_the_cache_deletes_a_folder_inside_the_data_folder_and_skips_a_missing_one()
    {
        string cache = Path.Combine(Application.persistentDataPath, "voice");
        Directory.CreateDirectory(Path.Combine(cache, "old"));
        File.WriteAllText(Path.Combine(cache, "old", "recordFile1.mp3"), "x");
        _lua.Env.SetGlobal("target", cache);
        // The second call meets a folder that is already gone; an error there would make Run throw
        // and fail the test.
        _lua.Run("rec:ClearClipCache(target) rec:ClearClipCache(target)");
        Assert.False(Directory.Exists(cache));
    }

    /// <summary>
    /// Full scale is 32767 on both sides, so -4 is held at -1 and gives -32767, not -32768. In
    /// between the nearest value is taken: 0.25 * 32767 = 8191.75 becomes 8192. NaN becomes
    /// silence.
    /// </summary>
    [Theory]
    [InlineData(1f, 32767)]
    [InlineData(-1f, -32767)]
    [InlineData(0.5f, 16384)]
    [InlineData(0.25f, 8192)]
    [InlineData(1.5f, 32767)]
    [InlineData(-4f, -32767)]
    [InlineData(float.NaN, 0)]
    public void Samples_are_stored_as_the_nearest_sixteen_bit_value_saturating_at_full_scale(float sample, short stored)
    {
        Assert.Equal(stored, WavConverter.ToPcm16(sample));
    }
}
