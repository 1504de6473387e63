/*
 * Makes input for the archive benchmarks and runs the command-line programs they are compared
 * with. Create fills a content subfolder under a temp root and returns the root, so callers can
 * put archives and output beside the content; deleting the root is left to them. Run blocks until
 * the program ends and throws on a non-zero exit code.
 */
using System.Diagnostics;
using System.Text;

namespace Tesvalk.Benchmarks.Archive;

/// <summary>A folder of mixed game content (scripts and data text, already-compressed binaries) of about a given size.</summary>
internal static class ArchiveBenchFolder
{
    public static string Create(int megabytes)
    {
        string root = Path.Combine(Path.GetTempPath(), $"tesvalk-bench-archive-{megabytes}mb-{Environment.ProcessId}");
        if (Directory.Exists(root))
            Directory.Delete(root, true);
        string content = Path.Combine(root, "content");
        // Seeding with the size makes repeated runs of one size write the same files.
        var random = new Random(megabytes);
        long target = (long)megabytes << 20, written = 0;
        string[] words = ["local", "function", "return", "end", "if", "then", "self", "tile", "score", "level", "=", "{", "}", "nil", "true", "0", "42"];
        for (int n = 0; written < target; n++)
        {
            string folder = Path.Combine(content, $"pack{n % 7}", $"set{n % 23}");
            Directory.CreateDirectory(folder);
            int kind = n % 3;
            // Binaries average about 1.5 MB and texts about 128 KB, so most of the bytes are
            // incompressible. The last file can pass the target by just under 3 MB.
            int size = kind == 2 ? random.Next(64 << 10, 3 << 20) : random.Next(512, 256 << 10);
            byte[] bytes;
            if (kind == 2)
            {
                bytes = new byte[size];
                random.NextBytes(bytes);
            }
            else
            {
                var text = new StringBuilder(size + 16);
                // The last word and separator can overshoot size by up to 8 characters, which the
                // spare 16 absorb.
                while (text.Length < size)
                    text.Append(words[random.Next(words.Length)]).Append(random.Next(9) == 0 ? '\n' : ' ');
                bytes = Encoding.UTF8.GetBytes(text.ToString());
            }
            File.WriteAllBytes(Path.Combine(folder, $"f{n}" + (kind == 2 ? ".png" : kind == 1 ? ".json" : ".lua")), bytes);
            written += bytes.Length;
        }
        return root;
    }

    public static int SizeSetting(string variable, int fallback) =>
        int.TryParse(Environment.GetEnvironmentVariable(variable), out int megabytes) && megabytes > 0 ? megabytes : fallback;

    public static void Run(string workingDirectory, string program, params string[] arguments)
    {
        var start = new ProcessStartInfo(program) { WorkingDirectory = workingDirectory, RedirectStandardOutput = true };
        foreach (string argument in arguments)
            start.ArgumentList.Add(argument);
        using var process = Process.Start(start)!;
        // Drain the output before waiting: a child blocked on a full pipe would never exit.
        process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0)
            throw new InvalidOperationException($"{program} exited with {process.ExitCode}");
    }
}
