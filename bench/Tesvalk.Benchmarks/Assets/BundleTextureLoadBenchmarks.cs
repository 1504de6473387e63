using BenchmarkDotNet.Attributes;
using Tesvalk.Engine;

namespace Tesvalk.Benchmarks.Assets;

/// <summary>
/// A bundle holding one 2048 × 2048 PNG against decoding the same PNG directly. The bundle path
/// adds index validation and one copy of the entry; target: within 1.1× of the direct decode.
/// </summary>
[MemoryDiagnoser]
public class BundleTextureLoadBenchmarks
{
    private byte[] _png = Array.Empty<byte>();
    private byte[] _bundle = Array.Empty<byte>();
    private string _pngPath = "", _bundlePath = "";

    [GlobalSetup]
    public void Setup()
    {
        // A gradient with a little noise: PNG filters cannot shrink it to nothing, as with real art.
        var texture = new Texture2D(2048, 2048);
        var pixels = new Color32[2048 * 2048];
        var rng = new Random(7);
        for (int y = 0; y < 2048; y++)
            for (int x = 0; x < 2048; x++)
                pixels[y * 2048 + x] = new Color32((byte)(x / 8 + rng.Next(4)), (byte)(y / 8), (byte)((x + y) / 16), 255);
        texture.SetPixels32(pixels);
        _png = texture.EncodeToPNG();
        _bundle = new BundleWriter("textures/big").Add("assets/resources/textures/big.png", AssetKind.Texture, _png).ToArray();
        _pngPath = Path.Combine(Path.GetTempPath(), "tesvalk-bench-big.png");
        _bundlePath = Path.Combine(Path.GetTempPath(), "tesvalk-bench-big.bundle");
        File.WriteAllBytes(_pngPath, _png);
        File.WriteAllBytes(_bundlePath, _bundle);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        File.Delete(_pngPath);
        File.Delete(_bundlePath);
    }

    [Benchmark(Baseline = true)]
    public int DecodePngFromMemory() => Texture2D.Decode("big", _png).width;

    [Benchmark]
    public int LoadBundleFromMemory()
    {
        var bundle = AssetBundle.LoadFromMemory(_bundle);
        int w = bundle.LoadAsset<Texture2D>("textures/big")!.width;
        bundle.Unload(false);
        return w;
    }

    [Benchmark]
    public int DecodePngFromFile() => Texture2D.Load(_pngPath).width;

    [Benchmark]
    public int LoadBundleFromFile()
    {
        var bundle = AssetBundle.LoadFromFile(_bundlePath);
        int w = bundle.LoadAsset<Texture2D>("textures/big")!.width;
        bundle.Unload(false);
        return w;
    }
}
