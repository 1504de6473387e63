using Tesvalk.Engine;
using System.Globalization;
using System.IO.Compression;
using System.Security.Cryptography;
using ICSharpCode.SharpZipLib.Checksum;
using ICSharpCode.SharpZipLib.Encryption;
using ICSharpCode.SharpZipLib.Zip;

/// <summary>
/// Packs files and folders into a zip archive and unpacks archives into a folder (the PKWARE zip
/// format: deflate, traditional password encryption), reporting each entry to an optional
/// callback that may skip it. Synchronous: a large archive blocks the calling thread.
/// </summary>
/// <remarks>
/// Failures inside an entry are caught here and written to the error log with the failure's full
/// text; the result tells the caller. Entry names use "/" and folder entries end in "/".
/// </remarks>
public static partial class ZipUtility
{
    internal const int DeflateLevel = 6;

    /// <summary>Every written entry carries this time, so the same files always give the same archive.</summary>
    internal static readonly DateTime EntryTime =
        DateTime.ParseExact("2017-12-01 00:00:00", "yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);

    /// <summary>Editor and bundle side files that never go into an archive (matched on the full path, case-sensitive).</summary>
    internal static readonly string[] ExcludedEndings = [".meta", ".DS_Store", ".manifest"];

    /// <summary>
    /// Writes the files and folders of <paramref name="_fileOrDirectoryArray"/>, in order, to a new
    /// archive at <paramref name="_outputPathName"/> (replacing it), below the folder
    /// <paramref name="zipToDir"/> inside the archive when one is given. With a password every entry
    /// is encrypted. Returns false (and leaves the incomplete file) when a path is missing or
    /// excluded, or a folder fails; a failing file inside a folder is logged and left out.
    /// </summary>
    /// <exception cref="IOException">The output file cannot be created, or the archive cannot be finished.</exception>
    public static bool Zip(string[]? _fileOrDirectoryArray, string? _outputPathName, string? _password = null,
        ZipCallback? _zipCallback = null, string? zipToDir = null)
    {
        if (_fileOrDirectoryArray is null || string.IsNullOrEmpty(_outputPathName))
        {
            _zipCallback?.OnFinished(false);
            return false;
        }
        zipToDir ??= "";

        var file = new FileStream(_outputPathName, FileMode.Create, FileAccess.ReadWrite, FileShare.None, 1 << 16);
        var writer = new ArchiveWriter(file, _password, _zipCallback, Path.GetFullPath(_outputPathName));
        bool ok = true;
        try
        {
            foreach (string path in _fileOrDirectoryArray)
            {
                if (Directory.Exists(path))
                    ok = writer.AddFolder(path, zipToDir);
                else if (File.Exists(path))
                    ok = !IsExcluded(path) && writer.AddFile(path, zipToDir);
                else
                    ok = false;
                if (!ok)
                    break;
            }
        }
        catch
        {
            writer.Abandon();
            file.Dispose();
            throw;
        }

        if (!ok)
        {
            // Left unfinished on purpose: without a central directory no reader takes it for a
            // complete archive. Only the handle is released.
            writer.Abandon();
            file.Dispose();
            _zipCallback?.OnFinished(false);
            return false;
        }

        try
        {
            writer.Finish();
        }
        finally
        {
            // A failed finish (a full disk) still propagates, but must not keep the file open.
            file.Dispose();
        }
        _zipCallback?.OnFinished(true);
        return true;
    }

    /// <summary><see cref="Zip"/> with hooks supplied as callables and no <c>zipToDir</c>.</summary>
    public static bool ZipByLua(string[]? _fileOrDirectoryArray, string? _outputPathName, string? _password = null,
        ZipLuaCallback? _zipCallback = null)
        => Zip(_fileOrDirectoryArray, _outputPathName, _password, _zipCallback, null);

    internal static bool IsExcluded(string path)
    {
        foreach (string ending in ExcludedEndings)
        {
            if (path.EndsWith(ending, StringComparison.Ordinal))
                return true;
        }
        return false;
    }

    /// <summary>The archive being written, and the folder and file steps over it.</summary>
    private sealed class ArchiveWriter
    {
        private readonly FileStream _file;
        private readonly ZipOutputStream _zip;
        private readonly ZipCallback? _callback;
        private readonly string _outputFullPath;
        // The cipher's keys from the password, or null without one.
        private readonly byte[]? _passwordKeys;
        private readonly StagingStore _compressed = new();
        private readonly byte[] _chunk = new byte[1 << 16];
        private readonly Crc32 _crc = new();

        private const int EncryptionHeaderSize = 12;

        private static readonly ZLibCompressionOptions NativeLevel = new() { CompressionLevel = DeflateLevel };

        public ArchiveWriter(FileStream file, string? password, ZipCallback? callback, string outputFullPath)
        {
            _file = file;
            // Names are written exactly as formed here; the library's own clean-up would change them.
            _zip = new ZipOutputStream(file) { NameTransform = null, IsStreamOwner = true };
            _zip.SetLevel(DeflateLevel);
            // Not given to the library: with a password set it takes every entry as its own to encrypt.
            if (!string.IsNullOrEmpty(password))
                _passwordKeys = PkzipClassic.GenerateKeys(ZipStrings.ConvertToArray(password));
            _callback = callback;
            _outputFullPath = outputFullPath;
        }

        public void Finish()
        {
            _zip.Finish();
            _zip.Dispose();
            _compressed.Dispose();
        }

        /// <summary>Lets go of the staging store when the archive is abandoned unfinished.</summary>
        public void Abandon() => _compressed.Dispose();

        /// <summary>The folder entry, its files, then its subfolders; false when the folder or a subfolder fails.</summary>
        public bool AddFolder(string folder, string parent)
        {
            try
            {
                string inner = JoinFolder(parent, LastSegment(folder));
                var entry = NewEntry(inner + "/", FolderAttributes);
                entry.Size = 0;
                if (_callback is not null && !_callback.OnPreZip(entry))
                    return true;
                _zip.PutNextEntry(entry);
                _zip.Flush();

                foreach (string file in Directory.EnumerateFiles(folder))
                {
                    // The archive may be written into a folder it packs; it never packs itself.
                    if (IsExcluded(file) || PathsEqual(Path.GetFullPath(file), _outputFullPath))
                        continue;
                    AddFile(file, inner);
                }
                foreach (string subfolder in Directory.EnumerateDirectories(folder))
                {
                    if (FolderWalk.IsLink(subfolder))
                    {
                        EngineLog.LogWarning("[ZipUtility.ZipDirectory]: " + FolderWalk.SkippedMessage(subfolder));
                        continue;
                    }
                    if (!AddFolder(subfolder, inner))
                        return false;
                }

                _callback?.OnPostZip(entry);
                return true;
            }
            catch (Exception e)
            {
                LogError("[ZipUtility.ZipDirectory]: " + e);
                return false;
            }
        }

        public bool AddFile(string path, string parent)
        {
            try
            {
                string fileName = Path.GetFileName(path);
                var entry = NewEntry(parent.Length == 0 ? fileName : parent + "/" + fileName, FileAttributes);
                if (_callback is not null && !_callback.OnPreZip(entry))
                    return true;

                // Compressed in full before the header goes out: a file that cannot be read then
                // leaves no half-written entry behind that would break the entries after it.
                long size;
                using (var input = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 1, FileOptions.SequentialScan))
                    size = Stage(input);
                entry.Size = size;
                WritePassthrough(entry);
                _zip.CloseEntry();

                _callback?.OnPostZip(entry);
                return true;
            }
            catch (Exception e)
            {
                LogError("[ZipUtility.ZipFile]: " + e);
                return false;
            }
        }

        /// <summary>
        /// Deflates <paramref name="input"/> with the platform's native zlib at the archive's level
        /// (about twice the speed of the library's managed deflater) into the staging store, through
        /// one fixed buffer, and takes its CRC on the way; the uncompressed size.
        /// </summary>
        private long Stage(Stream input)
        {
            _compressed.Reset();
            _crc.Reset();
            long size = 0;
            using (var deflate = new DeflateStream(_compressed, NativeLevel, leaveOpen: true))
            {
                int read;
                while ((read = input.Read(_chunk, 0, _chunk.Length)) > 0)
                {
                    _crc.Update(new ArraySegment<byte>(_chunk, 0, read));
                    deflate.Write(_chunk, 0, read);
                    size += read;
                }
            }
            return size;
        }

        /// <summary>
        /// Hands the staged deflate stream to the archive as it is. With a password it is encrypted
        /// here with the traditional PKWARE cipher (the 12-byte header whose last byte checks the
        /// CRC's high byte, then the data), since the library only encrypts what it compresses itself
        /// and its deflater is the slow part.
        /// </summary>
        private void WritePassthrough(ZipEntry entry)
        {
            // The platform writes no final block for an empty input, and readers want one: the
            // smallest deflate stream, a final fixed-code block holding only its end code (RFC 1951).
            if (entry.Size == 0)
            {
                _compressed.Reset();
                _compressed.Write([0x03, 0x00]);
            }
            entry.CompressionMethod = CompressionMethod.Deflated;
            entry.Crc = _crc.Value;
            ICryptoTransform? cipher = null;
            entry.CompressedSize = _compressed.Length + (_passwordKeys is null ? 0 : EncryptionHeaderSize);
            long headerAt = _file.Position;
            _zip.PutNextPassthroughEntry(entry);

            if (_passwordKeys is not null)
            {
                // The library takes no encrypted pass-through entry, so it is given a plain one and
                // the encrypted flag is set afterwards: on the record (the central directory is
                // written from it at the end) and in the local header just written.
                entry.IsCrypted = true;
                MarkLocalHeaderEncrypted(headerAt, entry.Flags);
                cipher = new PkzipClassicManaged().CreateEncryptor(_passwordKeys, null);
                byte[] header = new byte[EncryptionHeaderSize];
                RandomNumberGenerator.Fill(header.AsSpan(0, EncryptionHeaderSize - 1));
                header[EncryptionHeaderSize - 1] = (byte)(entry.Crc >> 24);
                cipher.TransformBlock(header, 0, header.Length, header, 0);
                _zip.Write(header, 0, header.Length);
            }
            _compressed.CopyTo(_zip, _chunk, cipher);
            cipher?.Dispose();
        }

        /// <summary>Rewrites the general-purpose flags of the local header at <paramref name="headerAt"/> (bytes 6-7, little-endian).</summary>
        private void MarkLocalHeaderEncrypted(long headerAt, int flags)
        {
            long end = _file.Position;
            _file.Position = headerAt + 6;
            Span<byte> field = [(byte)flags, (byte)(flags >> 8)];
            _file.Write(field);
            _file.Position = end;
        }

        // rw-r--r-- files and rwxr-xr-x folders (plus the DOS folder bit), as the standard tools write them.
        private const int FileAttributes = 0x81A4 << 16;
        private const int FolderAttributes = (0x41ED << 16) | 0x10;

        /// <summary>
        /// An entry with a UTF-8 name, flagged as such, from a Unix host: tools that see a DOS host
        /// read names in the old DOS code page, flag or not, and garble every name outside ASCII.
        /// </summary>
        private static ZipEntry NewEntry(string name, int attributes) => new(name)
        {
            DateTime = EntryTime,
            IsUnicodeText = true,
            HostSystem = (int)HostSystemID.Unix,
            ExternalFileAttributes = attributes,
        };

        // Resolved first: the literal last segment of "x/.." or "." is a dot name, and "../" entries
        // climb out of whatever folder the archive is unpacked into.
        private static string LastSegment(string folder) =>
            Path.GetFileName(Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder)));

        private static string JoinFolder(string parent, string name)
        {
            if (parent.Length == 0)
                return name;
            return parent.EndsWith('/') ? parent + name : parent + "/" + name;
        }

        private static bool PathsEqual(string a, string b) =>
            a.Equals(b, OperatingSystem.IsLinux() ? StringComparison.Ordinal : StringComparison.OrdinalIgnoreCase);
    }
}
