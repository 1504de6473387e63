/// <summary>
/// Walks of a folder tree for packing, scrambling and zipping. Links to folders are not entered,
/// as `zip -r` does not by default: a link back up the tree ("a -> .") would make the walk endless,
/// and one to elsewhere would pack files from outside the folder. Links to files are read as files.
/// </summary>
internal static class FolderWalk
{
    /// <summary>Whether <paramref name="folder"/> is a symbolic link (or junction) rather than a folder of its own.</summary>
    public static bool IsLink(string folder) => (File.GetAttributes(folder) & FileAttributes.ReparsePoint) != 0;

    /// <summary>What a skipped link is reported as.</summary>
    public static string SkippedMessage(string relative) => $"'{relative}' is a link to a folder; links to folders are not followed";

    /// <summary>
    /// Every file under <paramref name="root"/>, in no particular order; each link to a folder met
    /// on the way goes to <paramref name="skippedLink"/> (its path relative to the root) instead.
    /// </summary>
    public static List<string> Files(string root, Action<string>? skippedLink)
    {
        var files = new List<string>();
        var pending = new Stack<string>();
        pending.Push(root);
        while (pending.Count > 0)
        {
            string folder = pending.Pop();
            files.AddRange(Directory.EnumerateFiles(folder));
            foreach (string sub in Directory.EnumerateDirectories(folder))
            {
                if (IsLink(sub)) skippedLink?.Invoke(Path.GetRelativePath(root, sub).Replace('\\', '/'));
                else pending.Push(sub);
            }
        }
        return files;
    }
}
