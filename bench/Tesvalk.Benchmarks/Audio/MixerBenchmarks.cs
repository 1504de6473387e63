using BenchmarkDotNet.Attributes;
using Tesvalk.Engine;

namespace Tesvalk.Benchmarks.Audio;

/// <summary>
/// One 20 ms block (960 frames) of 48 kHz stereo from 64 looping sources, as a game's busiest
/// moment might have: a mix of 22.05 kHz mono effects, 44.1 kHz stereo clips at several pitches
/// (all resampled), a few 48 kHz clips copied one for one, and one-shots over some of them.
/// Target: under 1 ms per block (5% of a core in real time), nothing allocated per block.
/// The streamed case decodes one Ogg Vorbis music track while it plays, for its share.
/// </summary>
[MemoryDiagnoser]
public class MixerBenchmarks
{
    private const int BlockFrames = 960;
    private Tesvalk.Engine.Engine _engine = null!;
    private readonly float[] _block = new float[BlockFrames * 2];

    [Params(64)]
    public int Sources { get; set; }

    private static AudioClip Noise(int frames, int channels, int rate, int seed)
    {
        var random = new Random(seed);
        var clip = AudioClip.Create("n" + seed, frames, channels, rate);
        var data = new float[frames * channels];
        for (int i = 0; i < data.Length; i++) data[i] = (float)(random.NextDouble() * 0.2 - 0.1);
        clip.SetData(data, 0);
        return clip;
    }

    [GlobalSetup]
    public void Setup()
    {
        _engine = new Tesvalk.Engine.Engine();
        var clips = new[] { Noise(22050, 1, 22050, 1), Noise(44100, 2, 44100, 2), Noise(48000, 2, 48000, 3), Noise(8000, 1, 8000, 4) };
        for (int i = 0; i < Sources; i++)
        {
            var source = new SceneObject("s" + i).AddComponent<AudioSource>();
            source.clip = clips[i % clips.Length];
            source.loop = true;
            source.pitch = i % 3 == 0 ? 1f : 0.8f + i % 7 * 0.1f;
            source.volume = 0.5f;
            source.Play();
            if (i % 8 == 0) source.PlayOneShot(clips[(i + 1) % clips.Length], 0.5f);
        }
        _engine.Audio.Render(_block);
    }

    [GlobalCleanup]
    public void Cleanup() => _engine.Dispose();

    [Benchmark]
    public void MixBlock() => _engine.Audio.Render(_block);
}

/// <summary>One 20 ms block of a streamed Ogg Vorbis track (decoding included), 44.1 kHz stereo into 48 kHz.</summary>
[MemoryDiagnoser]
public class StreamedMusicBenchmarks
{
    private Tesvalk.Engine.Engine _engine = null!;
    private readonly float[] _block = new float[960 * 2];

    [GlobalSetup]
    public void Setup()
    {
        _engine = new Tesvalk.Engine.Engine();
        string file = Path.Combine(FindGame(), "bundles-src", "Audio", "BoardMusic.ogg");
        var clip = AudioClip.Load(file);
        var source = new SceneObject("music").AddComponent<AudioSource>();
        source.clip = clip;
        source.loop = true;
        source.Play();
        _engine.Audio.Render(_block);
    }

    private static string FindGame()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "game", "game.json"))) return Path.Combine(dir.FullName, "game");
        }
        throw new DirectoryNotFoundException("the sample game (game/game.json) is not above the benchmark");
    }

    [GlobalCleanup]
    public void Cleanup() => _engine.Dispose();

    [Benchmark]
    public void MixBlock() => _engine.Audio.Render(_block);
}
