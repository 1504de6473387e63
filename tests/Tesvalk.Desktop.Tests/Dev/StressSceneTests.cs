/*
 * Loads the sample game's Stress scene into an engine with a recording renderer and checks the
 * draws of a single frame. The constructor sets the screen to 1280x720 before the game is loaded,
 * and the position checks rely on that size.
 */
using Tesvalk.Desktop.Tests.Window;
using Tesvalk.Engine;
using Tesvalk.Engine.UI;

namespace Tesvalk.Desktop.Tests.Dev;

public class StressSceneTests : IDisposable
{
    private readonly Engine.Engine _engine = new();
    private readonly RecordingRenderer _renderer = new();

    public StressSceneTests()
    {
        Screen.SetSize(1280, 720);
        _engine.Renderer = _renderer;
        _engine.UseGame(GameManifest.Load(WindowRun.SampleGame));
    }

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void The_stress_scene_draws_two_thousand_images_and_five_hundred_labels_of_twenty_glyphs_on_screen()
    {
        var logs = new List<string>();
        // Keeps warnings and errors alike; only plain log lines are let through.
        LogCallback listener = (text, _, type) => { if (type != LogType.Log) logs.Add(text); };
        EngineLog.LogMessageReceived += listener;
        try
        {
            _engine.LoadSceneNow("Stress");
            _engine.Step(1f / 60f);
        }
        finally
        {
            // The event is static, so a listener left behind would go on collecting messages from
            // later tests.
            EngineLog.LogMessageReceived -= listener;
        }

        Assert.Empty(logs);
        var images = _renderer.lastFrame.Where(d => d.source is Image).ToList();
        var labels = _renderer.lastFrame.Where(d => d.source is Text).ToList();
        Assert.Equal((2000, 500), (images.Count, labels.Count));
        Assert.All(images, d => Assert.NotNull(d.texture));
        // Four vertices for each glyph: 20 glyphs give 80.
        Assert.All(labels, d => Assert.Equal(20 * 4, d.vertices.Length));
        // Labels may overhang the screen, by up to 500 at the sides and 50 above or below. Images
        // are held to the exact screen in the next check.
        Assert.All(_renderer.lastFrame.SelectMany(d => d.vertices), v =>
        {
            Assert.InRange(v.position.x, -500f, 1280f + 500f);
            Assert.InRange(v.position.y, -50f, 720f + 50f);
        });
        Assert.All(images.SelectMany(d => d.vertices), v =>
        {
            Assert.InRange(v.position.x, 0f, 1280f);
            Assert.InRange(v.position.y, 0f, 720f);
        });
    }
}
