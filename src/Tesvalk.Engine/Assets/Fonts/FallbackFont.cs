namespace Tesvalk.Engine;

/// <summary>
/// The font of text that has none: the system's sans-serif font (DejaVu Sans), so a game that ships
/// no font still shows its labels. Looked up on first need, once per process, and the log says once
/// which file is used or that none was found; a game whose texts all have fonts never loads it.
/// </summary>
public static class FallbackFont
{
    private static readonly object Gate = new();
    private static Func<string?> s_searchPath = Font.FindSystemSansSerifPath;
    private static bool s_resolved;
    private static string? s_path;
    private static Font? s_font;

    /// <summary>The fallback font, or null when the system has none. Safe from any thread.</summary>
    public static Font? Get()
    {
        lock (Gate)
        {
            if (!s_resolved)
            {
                s_resolved = true;
                s_path = s_searchPath();
                if (s_path is null)
                    EngineLog.LogWarning("No system sans-serif font (DejaVu Sans) was found; text without a font is not drawn. Set a font on the text or install DejaVu Sans.");
                else if (TryLoad(s_path) is { } font)
                {
                    s_font = font;
                    EngineLog.Log($"Using system font {s_path} for text without a font");
                }
            }
            // Someone may destroy the shared font (a blanket asset release); load it again, quietly.
            else if (s_font is { IsDestroyed: true } && s_path is not null)
                s_font = TryLoad(s_path);
            return s_font;
        }
    }

    private static Font? TryLoad(string path)
    {
        try
        {
            return Font.Load(path);
        }
        catch (Exception e) when (e is AssetFormatException or IOException or UnauthorizedAccessException)
        {
            EngineLog.LogWarning($"The system font {path} can't be loaded ({e.Message}); text without a font is not drawn.");
            return null;
        }
    }

    /// <summary>Forgets the lookup so the next use searches (and logs) again; tests may swap the search.</summary>
    internal static void Forget(Func<string?>? searchPath = null)
    {
        lock (Gate)
        {
            s_searchPath = searchPath ?? Font.FindSystemSansSerifPath;
            s_resolved = false;
            s_path = null;
            s_font = null;
        }
    }
}
