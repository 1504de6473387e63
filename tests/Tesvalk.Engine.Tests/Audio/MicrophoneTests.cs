/*
 * Tests microphone recording against a scripted backend, so that the samples, the devices and the
 * failures are all known in advance. A test starts a recording, queues samples with Say, and then
 * checks the clip, the position and the log. The backend is a static property, so each test sets
 * it up and clears it again.
 */
namespace Tesvalk.Engine.Tests.Audio;

public sealed class MicrophoneTests : EngineTest
{
    /// <summary>A microphone that delivers exactly what the test hands it.</summary>
    private sealed class ScriptedMicrophone : IMicrophoneBackend, IMicrophoneCapture
    {
        public readonly Queue<float> Pending = new();
        public IReadOnlyList<string> Devices { get; init; } = ["Built-in", "Headset"];
        public string? Opened;
        public string? Error => null;

        public IMicrophoneCapture Open(string device, int frequency)
        {
            if (device == "Headset") throw new IOException("device busy");
            Opened = $"{device} at {frequency}";
            return this;
        }

        /// <summary>
        /// Hands over what is queued, at most the span's length, and returns the count, which is 0
        /// when nothing is pending.
        /// </summary>
        public int Read(Span<float> into)
        {
            int n = 0;
            while (n < into.Length && Pending.TryDequeue(out float v)) into[n++] = v;
            return n;
        }

        public void Say(int count, float from = 0f)
        {
            for (int i = 0; i < count; i++) Pending.Enqueue(from + i);
        }

        public void Dispose() { }
    }

    private readonly ScriptedMicrophone _mic = new();

    public MicrophoneTests() => Microphone.Backend = _mic;

    public override void Dispose()
    {
        Microphone.Backend = null;
        base.Dispose();
    }

    [Fact]
    public void A_looping_recording_writes_round_its_clip_and_tells_where_the_next_sample_goes()
    {
        var clip = Microphone.Start(null, true, 1, 1000)!;
        Assert.Equal(("Built-in at 1000", 1000, 1), (_mic.Opened, clip.samples, clip.channels));

        _mic.Say(1200, from: 1f);
        Step();
        // 1200 samples in a 1000-frame clip wrap once: the next write goes to 1200 - 1000 = 200,
        // while the count of recorded frames does not wrap.
        Assert.Equal((200, 1200L, true), (Microphone.GetPosition(null), Microphone.GetRecordedFrames(null), Microphone.IsRecording(null)));
        var data = new float[1000];
        clip.GetData(data, 0);
        // The samples are numbered from 1, so each value tells its turn: 1001 to 1200 have
        // replaced the first 200 places, and 201 to 1000 remain behind them.
        Assert.Equal([1001f, 1200f, 201f, 1000f], new[] { data[0], data[199], data[200], data[999] });
    }

    [Fact]
    public void A_recording_that_does_not_loop_ends_when_its_clip_is_full()
    {
        Microphone.Start("Built-in", false, 1, 1000);
        _mic.Say(1500);
        // No step runs after Say, so the query must already take the waiting samples into account.
        // The position stays at the full 1000 instead of wrapping to 0.
        Assert.False(Microphone.IsRecording("Built-in"));
        Assert.Equal(1000, Microphone.GetPosition("Built-in"));
    }

    public static TheoryData<string?, string[], string> Failures => new()
    {
        { null, [], "Microphone.Start: this machine has no microphone." },
        { "Karaoke", ["Built-in"], "Microphone.Start: there is no microphone named \"Karaoke\"." },
        { "Headset", ["Built-in", "Headset"], "Microphone.Start: the microphone \"Headset\" can't be opened: device busy" },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void Start_answers_null_with_the_reason_when_there_is_nothing_to_record_from(string? device, string[] devices, string error)
    {
        // Replaces the backend set by the constructor, because the device list can be given only
        // at creation.
        Microphone.Backend = new ScriptedMicrophone { Devices = devices };
        Assert.Null(Microphone.Start(device, true, 1, 8000));
        Assert.Equal([error], LogTexts(LogType.Error));
        Assert.False(Microphone.IsRecording(device));
    }

    [Theory]
    [InlineData(0, 8000, "Microphone.Start: the length must be 1 s or more and at most 30000000 frames (3750 s at 8000 Hz), got 0 s")]
    [InlineData(4000, 8000, "Microphone.Start: the length must be 1 s or more and at most 30000000 frames (3750 s at 8000 Hz), got 4000 s")]
    [InlineData(1, 10, "Microphone.Start: the frequency must be 1000 to 192000 Hz, got 10")]
    public void Absurd_lengths_and_rates_are_refused(int seconds, int rate, string message)
    {
        // Bad arguments throw, unlike a missing or busy device, which gives null and a logged
        // error. At 8000 Hz, 4000 s would be 32000000 frames, over the limit of 30000000.
        var e = Assert.Throws<ArgumentOutOfRangeException>(() => Microphone.Start(null, true, seconds, rate));
        Assert.Equal(message, e.Message);
    }
}
