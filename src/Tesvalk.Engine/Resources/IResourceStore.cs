namespace Tesvalk.Engine;

/// <summary>
/// A source of built-in resource files, addressed by relative paths with '/' separators and with
/// their extension ("Scenes/Main.scene", "LuaScripts/ui/MainPanel.lua"). Stores stack in a
/// <see cref="ResourceStack"/>; tests use <see cref="MemoryResourceStore"/>.
/// </summary>
public interface IResourceStore
{
    /// <summary>Opens a stored file for reading, or returns null when this store has no such file.</summary>
    Stream? Open(string path);

    bool Exists(string path);

    /// <summary>Adds the stored paths whose path without its last extension equals <paramref name="pathWithoutExtension"/>.</summary>
    void FindByStem(string pathWithoutExtension, List<string> results);
}
