using System.Buffers;
using ICSharpCode.SharpZipLib.Zip;

public static partial class ZipUtility
{
    /// <summary>
    /// Bytes copied per read while extracting. Wider than the 1 KiB a minimal reader would use: the
    /// per-read overhead of the inflater dominates at that size.
    /// </summary>
    internal const int CopyBufferSize = 80 * 1024;

    private const string UnzipErrorPrefix = "[ZipUtility.UnzipFile]: ";

    /// <summary>
    /// Extracts the archive file at <paramref name="_filePathName"/> into <paramref name="_outputPath"/>
    /// (created if missing). Any failure, a damaged archive included, is logged and gives false.
    /// </summary>
    public static bool UnzipFile(string? _filePathName, string? _outputPath, string? _password = null,
        UnzipCallback? _unzipCallback = null)
    {
        var finish = new FinishOnce(_unzipCallback);
        if (string.IsNullOrEmpty(_filePathName) || string.IsNullOrEmpty(_outputPath))
            return finish.With(false);
        try
        {
            var file = new FileStream(_filePathName, FileMode.Open, FileAccess.Read, FileShare.Read, 1 << 16);
            return Extract(file, _outputPath, _password, _unzipCallback, finish);
        }
        catch (Exception e)
        {
            LogError(UnzipErrorPrefix + e);
            return finish.Called ? false : finish.With(false);
        }
    }

    /// <summary>
    /// Extracts an archive held in memory. Failures in a file entry are logged and give false; a
    /// damaged archive header or a failing pre-hook is raised to the caller.
    /// </summary>
    public static bool UnzipFile(byte[]? _fileBytes, string? _outputPath, string? _password = null,
        UnzipCallback? _unzipCallback = null)
    {
        var finish = new FinishOnce(_unzipCallback);
        if (_fileBytes is null || string.IsNullOrEmpty(_outputPath))
            return finish.With(false);
        return Extract(new MemoryStream(_fileBytes, writable: false), _outputPath, _password, _unzipCallback, finish);
    }

    /// <summary>
    /// Extracts an archive read from <paramref name="_inputStream"/>, which is closed at the end.
    /// Failures as for the bytes form.
    /// </summary>
    public static bool UnzipFile(Stream? _inputStream, string? _outputPath, string? _password = null,
        UnzipCallback? _unzipCallback = null)
    {
        var finish = new FinishOnce(_unzipCallback);
        if (_inputStream is null || string.IsNullOrEmpty(_outputPath))
            return finish.With(false);
        return Extract(_inputStream, _outputPath, _password, _unzipCallback, finish);
    }

    /// <summary>The path form of <see cref="UnzipFile(string, string, string, UnzipCallback)"/> with hooks supplied as callables.</summary>
    public static bool UnzipFileByLua(string? _filePathName, string? _outputPath, string? _password = null,
        UnzipLuaCallback? _unzipCallback = null)
        => UnzipFile(_filePathName, _outputPath, _password, _unzipCallback);

    /// <summary>The bytes form of <see cref="UnzipFile(byte[], string, string, UnzipCallback)"/> with hooks supplied as callables.</summary>
    public static bool UnzipFileByLua(byte[]? _fileBytes, string? _outputPath, string? _password = null,
        UnzipLuaCallback? _unzipCallback = null)
        => UnzipFile(_fileBytes, _outputPath, _password, _unzipCallback);

    private static bool Extract(Stream input, string outputPath, string? password, UnzipCallback? callback, FinishOnce finish)
    {
        using var zip = new ZipInputStream(input) { IsStreamOwner = true };
        Directory.CreateDirectory(outputPath);
        var root = new ExtractionRoot(outputPath);
        if (!string.IsNullOrEmpty(password))
            zip.Password = password;

        byte[] buffer = ArrayPool<byte>.Shared.Rent(CopyBufferSize);
        try
        {
            while (zip.GetNextEntry() is { } entry)
            {
                if (entry.Name.Length == 0)
                    continue;
                if (callback is not null && !callback.OnPreUnzip(entry))
                    continue;

                string? target = root.Resolve(entry.Name, out string refusal);
                if (target is null)
                {
                    LogError(UnzipErrorPrefix + refusal);
                    return finish.With(false);
                }

                if (entry.IsDirectory)
                {
                    Directory.CreateDirectory(target);
                    continue;
                }
                if (!entry.IsFile)
                    continue;

                if (!ExtractFile(zip, entry, target, buffer, callback))
                    return finish.With(false);
            }
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(buffer);
        }

        zip.Dispose();
        return finish.With(true);
    }

    /// <summary>One file entry; on failure the partial file is removed so nothing half-written looks complete.</summary>
    private static bool ExtractFile(ZipInputStream zip, ZipEntry entry, string target, byte[] buffer, UnzipCallback? callback)
    {
        FileStream? output = null;
        try
        {
            // Unbuffered: the copy buffer is already large.
            output = new FileStream(target, FileMode.Create, FileAccess.Write, FileShare.None, 0);
            int read;
            while ((read = zip.Read(buffer, 0, CopyBufferSize)) > 0)
                output.Write(buffer, 0, read);
            callback?.OnPostUnzip(entry);
            output.Dispose();
            return true;
        }
        catch (Exception e)
        {
            if (output is not null)
            {
                output.Dispose();
                TryDelete(target);
            }
            LogError(UnzipErrorPrefix + e);
            return false;
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            LogError(UnzipErrorPrefix + $"could not remove the partial file {path}: {e.Message}");
        }
    }

    /// <summary>Calls OnFinished at most once, whichever path ends the operation.</summary>
    private sealed class FinishOnce(UnzipCallback? callback)
    {
        public bool Called { get; private set; }

        public bool With(bool result)
        {
            Called = true;
            callback?.OnFinished(result);
            return result;
        }
    }
}
