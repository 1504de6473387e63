using System.Buffers;
using System.Security.Cryptography;

/// <summary>MD5 digests (RFC 1321) as 32 lowercase hexadecimal digits.</summary>
public static class Crypto
{
    /// <summary>Large reads keep the digest, not the system calls, the bottleneck on big files.</summary>
    internal const int FileBlockSize = 1 << 20;

    /// <summary>The digest of bytes 0 to <paramref name="count"/> - 1 of <paramref name="inputBytes"/>.</summary>
    public static string MD5ByStrLen(byte[] inputBytes, int count)
    {
        ArgumentNullException.ThrowIfNull(inputBytes);
        if ((uint)count > (uint)inputBytes.Length)
            throw new ArgumentOutOfRangeException(nameof(count), count,
                $"The count must lie between 0 and the array's length, {inputBytes.Length}.");
        Span<byte> digest = stackalloc byte[MD5.HashSizeInBytes];
        MD5.HashData(inputBytes.AsSpan(0, count), digest);
        return Convert.ToHexStringLower(digest);
    }

    /// <summary>The digest of the whole file at <paramref name="filePath"/>, opened for reading only.</summary>
    /// <exception cref="FileNotFoundException">No file at the path.</exception>
    public static string MD5File(string filePath)
    {
        ArgumentException.ThrowIfNullOrEmpty(filePath);
        // Read-only: a digest has no reason to need write access, and read-only files must work.
        using var file = new FileStream(filePath, FileMode.Open, FileAccess.Read, FileShare.Read, 0, FileOptions.SequentialScan);
        using var md5 = IncrementalHash.CreateHash(HashAlgorithmName.MD5);
        byte[] block = ArrayPool<byte>.Shared.Rent(FileBlockSize);
        try
        {
            int read;
            while ((read = file.Read(block, 0, FileBlockSize)) > 0)
                md5.AppendData(block, 0, read);
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(block);
        }
        Span<byte> digest = stackalloc byte[MD5.HashSizeInBytes];
        md5.GetHashAndReset(digest);
        return Convert.ToHexStringLower(digest);
    }
}
