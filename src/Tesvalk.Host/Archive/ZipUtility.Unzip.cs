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
    /// Most bytes one unpacking may write, all entries together; 0 for no limit. Checked as the
    /// bytes come out, so a small archive that inflates without end stops at the limit.
    /// </summary>
    public static long MaxUnpackedBytes = 1L << 30;

    /// <summary>
    /// Most bytes written per byte of archive read, once more than <see cref="RatioFreeBytes"/> were
    /// written; 0 for no limit. Deflate reaches about 1000 on runs of one byte, ordinary content
    /// rarely 20.
    /// </summary>
    public static double MaxUnpackRatio = 200;

    /// <summary>Bytes an unpacking may write before <see cref="MaxUnpackRatio"/> applies (small archives of blank files stay fine).</summary>
    public static long RatioFreeBytes = 16L << 20;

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
        var counted = new ReadCounter(input);
        using var zip = new ZipInputStream(counted) { IsStreamOwner = true };
        Directory.CreateDirectory(outputPath);
        var root = new ExtractionRoot(outputPath);
        if (!string.IsNullOrEmpty(password))
            zip.Password = password;

        var written = new List<string>();
        var budget = new UnpackBudget(counted);
        byte[] buffer = ArrayPool<byte>.Shared.Rent(CopyBufferSize);
        try
        {
            while (NextEntry(zip) is { } entry)
            {
                if (entry.Name.Length == 0)
                    continue;
                if (callback is not null && !callback.OnPreUnzip(entry))
                    continue;

                string? target = root.Resolve(entry.Name, out string refusal);
                if (target is null)
                {
                    LogError(UnzipErrorPrefix + refusal + WrittenBefore(written));
                    return finish.With(false);
                }

                if (entry.IsDirectory)
                {
                    Directory.CreateDirectory(target);
                    continue;
                }
                if (!entry.IsFile)
                    continue;

                if (!ExtractFile(zip, entry, target, buffer, callback, budget, written))
                    return finish.With(false);
                written.Add(entry.Name);
            }
        }
        catch (Exception e) when (written.Count > 0)
        {
            // A damaged header after some entries: say what was written, as an entry failure does.
            LogError(UnzipErrorPrefix + e + WrittenBefore(written));
            return finish.With(false);
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(buffer);
        }

        zip.Dispose();
        return finish.With(true);
    }

    /// <summary>
    /// The next entry; a header the reader cannot make sense of is raised as the library's own
    /// damaged-archive error, not as the argument check it trips inside the reader.
    /// </summary>
    private static ZipEntry? NextEntry(ZipInputStream zip)
    {
        try
        {
            return zip.GetNextEntry();
        }
        catch (Exception e) when (e is ArgumentException or IndexOutOfRangeException or OverflowException or NotSupportedException or InvalidOperationException)
        {
            throw new ZipException("damaged archive: " + e.Message, e);
        }
    }

    /// <summary>The sentence naming the entries an unpacking wrote before it failed (they stay written).</summary>
    private static string WrittenBefore(List<string> written)
    {
        if (written.Count == 0) return " (no entry was written)";
        const int shown = 20;
        string names = string.Join(", ", written.Take(shown)) + (written.Count > shown ? $" and {written.Count - shown} more" : "");
        return $" ({written.Count} entr{(written.Count == 1 ? "y was" : "ies were")} written before it: {names})";
    }

    /// <summary>
    /// One file entry, written to a temporary file beside its target and moved over the target only
    /// once complete and checked (the reader verifies the entry's CRC at its end): a damaged entry,
    /// a wrong password or a limit reached keeps the file it would have replaced.
    /// </summary>
    private static bool ExtractFile(ZipInputStream zip, ZipEntry entry, string target, byte[] buffer, UnzipCallback? callback, UnpackBudget budget, List<string> written)
    {
        FileStream? output = null;
        string temp = target + ".unzip-" + Guid.NewGuid().ToString("N")[..8];
        try
        {
            // Archives may list files without entries for their folders.
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            // Unbuffered: the copy buffer is already large.
            output = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None, 0);
            int read;
            while ((read = zip.Read(buffer, 0, CopyBufferSize)) > 0)
            {
                budget.Spend(read, entry.Name);
                output.Write(buffer, 0, read);
            }
            output.Dispose();
            output = null;
            File.Move(temp, target, overwrite: true);
            if (callback is not null) RunPostHook(callback, entry, target);
            return true;
        }
        catch (Exception e)
        {
            output?.Dispose();
            if (File.Exists(temp)) TryDelete(temp);
            LogError(UnzipErrorPrefix + (e is UnpackLimitException ? e.Message : e.ToString()) + WrittenBefore(written));
            return false;
        }
    }

    /// <summary>
    /// The post hook sees the entry's file complete in its place and held open, as while it is
    /// written; a failing hook removes the file.
    /// </summary>
    private static void RunPostHook(UnzipCallback callback, ZipEntry entry, string target)
    {
        var held = new FileStream(target, FileMode.Open, FileAccess.ReadWrite, FileShare.None, 1);
        try
        {
            callback.OnPostUnzip(entry);
        }
        catch
        {
            held.Dispose();
            TryDelete(target);
            throw;
        }
        held.Dispose();
    }

    /// <summary>An unpacking that went over <see cref="MaxUnpackedBytes"/> or <see cref="MaxUnpackRatio"/>.</summary>
    private sealed class UnpackLimitException(string message) : IOException(message);

    /// <summary>Bytes written so far against the limits, the ratio measured against the archive bytes read.</summary>
    private sealed class UnpackBudget(ReadCounter archive)
    {
        private readonly long _maxBytes = MaxUnpackedBytes;
        private readonly double _maxRatio = MaxUnpackRatio;
        private readonly long _ratioFree = RatioFreeBytes;
        private long _written;

        public void Spend(int bytes, string entryName)
        {
            _written += bytes;
            if (_maxBytes > 0 && _written > _maxBytes)
                throw new UnpackLimitException($"'{entryName}': the archive unpacks to more than {_maxBytes} bytes, the most allowed (ZipUtility.MaxUnpackedBytes)");
            if (_maxRatio > 0 && _written > _ratioFree && _written > _maxRatio * Math.Max(1, archive.BytesRead))
                throw new UnpackLimitException($"'{entryName}': the archive unpacks to more than {_maxRatio} times its size, the most allowed (ZipUtility.MaxUnpackRatio)");
        }
    }

    /// <summary>A read-only pass-through that counts the bytes read.</summary>
    private sealed class ReadCounter(Stream inner) : Stream
    {
        public long BytesRead { get; private set; }

        public override int Read(byte[] buffer, int offset, int count)
        {
            int n = inner.Read(buffer, offset, count);
            BytesRead += n;
            return n;
        }

        public override int Read(Span<byte> buffer)
        {
            int n = inner.Read(buffer);
            BytesRead += n;
            return n;
        }

        public override bool CanRead => true;
        public override bool CanSeek => false;
        public override bool CanWrite => false;
        public override long Length => inner.Length;
        public override long Position { get => BytesRead; set => throw new NotSupportedException(); }
        public override void Flush() { }
        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
        public override void SetLength(long value) => throw new NotSupportedException();
        public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();

        protected override void Dispose(bool disposing)
        {
            if (disposing) inner.Dispose();
            base.Dispose(disposing);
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
