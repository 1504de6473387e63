using System.Security.Cryptography;

/// <summary>
/// A write-then-read store for one entry's compressed bytes: memory up to
/// <see cref="MemoryLimit"/>, then a temporary file beside the system's others, so packing a large
/// file costs a fixed amount of memory rather than its compressed size. Reused entry after entry.
/// </summary>
internal sealed class StagingStore : Stream
{
    public const int MemoryLimit = 8 << 20;

    private readonly MemoryStream _memory = new();
    private FileStream? _spill;

    public override long Length => _memory.Length + (_spill?.Length ?? 0);

    public void Reset()
    {
        _memory.SetLength(0);
        _spill?.SetLength(0);
    }

    public override void Write(byte[] buffer, int offset, int count) => Write(buffer.AsSpan(offset, count));

    public override void Write(ReadOnlySpan<byte> buffer)
    {
        int room = (int)Math.Min(buffer.Length, MemoryLimit - _memory.Length);
        if (room > 0)
            _memory.Write(buffer[..room]);
        if (room < buffer.Length)
        {
            _spill ??= new FileStream(Path.GetTempFileName(), FileMode.Create, FileAccess.ReadWrite, FileShare.None, 1 << 16, FileOptions.DeleteOnClose);
            _spill.Write(buffer[room..]);
        }
    }

    /// <summary>Everything written since <see cref="Reset"/>, through <paramref name="chunk"/>, encrypted on the way when a cipher is given.</summary>
    public void CopyTo(Stream destination, byte[] chunk, ICryptoTransform? cipher)
    {
        Emit(destination, _memory.GetBuffer().AsSpan(0, (int)_memory.Length), chunk, cipher);
        if (_spill is null || _spill.Length == 0)
            return;
        _spill.Position = 0;
        int read;
        while ((read = _spill.Read(chunk, 0, chunk.Length)) > 0)
        {
            if (cipher is not null)
                cipher.TransformBlock(chunk, 0, read, chunk, 0);
            destination.Write(chunk, 0, read);
        }
    }

    private static void Emit(Stream destination, ReadOnlySpan<byte> data, byte[] chunk, ICryptoTransform? cipher)
    {
        if (cipher is null)
        {
            destination.Write(data);
            return;
        }
        while (!data.IsEmpty)
        {
            int n = Math.Min(data.Length, chunk.Length);
            data[..n].CopyTo(chunk);
            cipher.TransformBlock(chunk, 0, n, chunk, 0);
            destination.Write(chunk, 0, n);
            data = data[n..];
        }
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            _spill?.Dispose();
            _spill = null;
        }
        base.Dispose(disposing);
    }

    public override bool CanRead => false;
    public override bool CanSeek => false;
    public override bool CanWrite => true;
    public override long Position { get => Length; set => throw new NotSupportedException(); }
    public override void Flush() { }
    public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();
    public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
    public override void SetLength(long value) => throw new NotSupportedException();
}
