using Tesvalk.Engine;

namespace Tesvalk.Desktop.Tests.Window;

/// <summary>
/// The sample game's level select in a real window: a drag played by `play --pointer` scrolls the
/// level list, and the screenshot shows other levels where the first ones stood.
/// </summary>
public class LevelSelectWindowTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("tesvalk-levels-").FullName;
    private readonly Engine.Engine _engine = new();

    public void Dispose()
    {
        _engine.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    private Texture2D Screenshot(string name, string? pointer)
    {
        string png = Path.Combine(_folder, name);
        string[] args = ["--game", WindowRun.SampleGame, "--data", Path.Combine(_folder, "data-" + name), "--scene", "Scenes/LevelSelect",
            "--size", "1280x720", "--frames", "60", "--screenshot", png, "--strict"];
        if (pointer is not null)
        {
            string script = Path.Combine(_folder, name + ".pointer");
            File.WriteAllText(script, pointer);
            args = [.. args, "--pointer", script];
        }
        var (exit, output, error) = WindowRun.Play(args);
        Assert.True(exit == 0, $"exit {exit}\n{error}\n{output}");
        return Texture2D.Decode(name, File.ReadAllBytes(png));
    }

    private static int Count(Texture2D image, int x0, int y0, int x1, int y1, Func<Color32, bool> test)
    {
        int n = 0;
        for (int y = y0; y < y1; y++)
        for (int x = x0; x < x1; x++)
            if (test(image.GetPixel32(x, y))) n++;
        return n;
    }

    private static bool Near(Color32 p, Color32 c, int tolerance = 60) => Math.Abs(p.r - c.r) + Math.Abs(p.g - c.g) + Math.Abs(p.b - c.b) <= tolerance;

    [WindowFact]
    public void Dragging_the_level_list_moves_its_cards_and_rebinds_them_to_later_levels()
    {
        var still = Screenshot("still.png", null);
        // Press on the grid, drag up 320 pixels over half a second, hold, let go.
        var dragged = Screenshot("dragged.png", """
            10 640 560 down
            40 640 240 down
            54 640 240 down
            55 640 240 up
            """);
        var coral = new Color32(0xFF, 0x6B, 0x6B, 255);
        var teal = new Color32(0x2E, 0xC4, 0xB6, 255);

        // The top-left card: level 1, open and coral, before; a later, closed level after.
        int before = Count(still, 220, 400, 350, 520, p => Near(p, coral));
        int after = Count(dragged, 220, 400, 350, 520, p => Near(p, coral));
        Assert.True(before > 6000, $"the first card is not the coral level 1 ({before} coral pixels)");
        Assert.True(after < before / 10, $"the first card still shows level 1 after the drag ({after} coral pixels)");

        // Most of the grid changed, not a few pixels of it.
        int changed = 0;
        for (int y = 40; y < 540; y += 2)
        for (int x = 200; x < 1060; x += 2)
            if (!Near(still.GetPixel32(x, y), dragged.GetPixel32(x, y), 30)) changed++;
        Assert.True(changed > 250 * 430 / 5, $"only {changed} of {250 * 430} sampled pixels of the grid changed");

        // The display-only scroll bar shows while the list moves and is hidden while it stands still.
        Assert.Equal(0, Count(still, 1074, 40, 1090, 540, p => Near(p, teal)));
        Assert.True(Count(dragged, 1074, 40, 1090, 540, p => Near(p, teal)) > 50, "no scroll bar handle while scrolling");
    }
}
