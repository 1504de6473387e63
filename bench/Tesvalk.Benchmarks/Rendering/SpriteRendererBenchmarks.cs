/*
 * Times the renderer's layout phase over a fixed set of sprites. Setup builds the scene and runs
 * one layout, so later runs start from a settled state; each benchmark then runs the layout and
 * returns the draw list's count.
 */
using BenchmarkDotNet.Attributes;
using Tesvalk.Engine;

namespace Tesvalk.Benchmarks.Rendering;

/// <summary>
/// 2,000 world sprites on four sorting layers under one orthographic camera: the layout phase with
/// nothing changed (must not allocate) and with one sprite moved (every sprite projected and sorted again).
/// </summary>
[MemoryDiagnoser]
public class SpriteRendererBenchmarks
{
    private Tesvalk.Engine.Engine _engine = null!;
    private Transform _moving = null!;
    private float _x;

    [GlobalSetup]
    public void Setup()
    {
        _engine = new Tesvalk.Engine.Engine();
        Screen.SetSize(1280, 720);
        var camera = new SceneObject("Main Camera").AddComponent<Camera>();
        camera.transform.position = new Vector3(0f, 0f, -10f);
        var sprite = Sprite.Create(new Texture2D(32, 32), new Rect(0, 0, 32, 32), new Vector2(0.5f, 0.5f), 32f);
        string[] layers = ["Back", "Default", "Middle", "Front"];
        // The layers are defined before any sprite names one.
        SortingLayer.Define(layers);
        for (int i = 0; i < 2000; i++)
        {
            var sr = new SceneObject($"Sprite{i}").AddComponent<SpriteRenderer>();
            sr.sprite = sprite;
            sr.sortingLayerName = layers[i % 4];
            sr.sortingOrder = i % 7;
            // Fifty columns by forty rows, from (−8.5, −4.9) to (8.65, 4.85).
            sr.transform.position = new Vector3(i % 50 * 0.35f - 8.5f, i / 50 * 0.25f - 4.9f, 0f);
            // Overwritten on each pass, so the last sprite, Sprite1999, is the one that moves.
            _moving = sr.transform;
        }
        RendererSystem.RunLayout();
    }

    [GlobalCleanup]
    public void Cleanup() => _engine.Dispose();

    [Benchmark]
    public int LayoutUnchanged()
    {
        RendererSystem.RunLayout();
        return RendererSystem.drawList.count;
    }

    [Benchmark]
    public int LayoutAfterOneSpriteMoved()
    {
        // Steps by 0.01 and returns to 0 once past 1, so the position differs on every call and
        // the layout never finds the scene unchanged.
        _x = _x > 1f ? 0f : _x + 0.01f;
        _moving.position = new Vector3(_x, 0f, 0f);
        RendererSystem.RunLayout();
        return RendererSystem.drawList.count;
    }
}
