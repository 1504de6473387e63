using System.Buffers.Binary;
using System.Runtime.InteropServices;
using Tesvalk.Engine;

namespace Tesvalk.Desktop.Audio;

/// <summary>
/// The mixed output into a WAVE file (RIFF WAVE, IEEE float 32-bit, with the "fact" chunk that
/// format asks for), exactly the samples the mixer made. The sizes in the header are brought up to
/// date about once a second of sound, so the file plays even when the game is killed.
/// </summary>
internal sealed class WaveFileOutput : IAudioOutput, IDisposable
{
    private const int HeaderBytes = 58;
    private readonly FileStream _file;
    private readonly byte[] _header = new byte[HeaderBytes];
    private long _frames;
    private long _framesAtHeader;

    public WaveFileOutput(string path, int sampleRate, int channels = 2)
    {
        SampleRate = sampleRate;
        Channels = channels;
        Path = path;
        string? folder = System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(path));
        if (folder is not null) Directory.CreateDirectory(folder);
        _file = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read, 1 << 16);
        WriteHeader();
    }

    public string Path { get; }

    public int SampleRate { get; }

    public int Channels { get; }

    public long FramesWritten => _frames;

    public void Write(ReadOnlySpan<float> interleavedSamples)
    {
        if (BitConverter.IsLittleEndian)
        {
            _file.Write(MemoryMarshal.AsBytes(interleavedSamples));
        }
        else
        {
            Span<byte> four = stackalloc byte[4];
            foreach (float v in interleavedSamples)
            {
                BinaryPrimitives.WriteSingleLittleEndian(four, v);
                _file.Write(four);
            }
        }
        _frames += interleavedSamples.Length / Channels;
        if (_frames - _framesAtHeader >= SampleRate)
        {
            WriteHeader();
            _file.Flush();
        }
    }

    private void WriteHeader()
    {
        long dataBytes = _frames * Channels * 4;
        // Past 4 GiB the size fields can't tell the truth; players then read to the end of the file.
        uint data = (uint)Math.Min(uint.MaxValue - HeaderBytes, dataBytes);
        var h = _header.AsSpan();
        "RIFF"u8.CopyTo(h);
        BinaryPrimitives.WriteUInt32LittleEndian(h[4..], data + HeaderBytes - 8);
        "WAVE"u8.CopyTo(h[8..]);
        "fmt "u8.CopyTo(h[12..]);
        BinaryPrimitives.WriteUInt32LittleEndian(h[16..], 18);
        BinaryPrimitives.WriteUInt16LittleEndian(h[20..], 3);
        BinaryPrimitives.WriteUInt16LittleEndian(h[22..], (ushort)Channels);
        BinaryPrimitives.WriteUInt32LittleEndian(h[24..], (uint)SampleRate);
        BinaryPrimitives.WriteUInt32LittleEndian(h[28..], (uint)(SampleRate * Channels * 4));
        BinaryPrimitives.WriteUInt16LittleEndian(h[32..], (ushort)(Channels * 4));
        BinaryPrimitives.WriteUInt16LittleEndian(h[34..], 32);
        BinaryPrimitives.WriteUInt16LittleEndian(h[36..], 0);
        "fact"u8.CopyTo(h[38..]);
        BinaryPrimitives.WriteUInt32LittleEndian(h[42..], 4);
        BinaryPrimitives.WriteUInt32LittleEndian(h[46..], (uint)Math.Min(uint.MaxValue, _frames));
        "data"u8.CopyTo(h[50..]);
        BinaryPrimitives.WriteUInt32LittleEndian(h[54..], data);
        long at = _file.Position;
        _file.Position = 0;
        _file.Write(_header);
        _file.Position = Math.Max(at, HeaderBytes);
        _framesAtHeader = _frames;
    }

    public void Dispose()
    {
        WriteHeader();
        _file.Dispose();
    }
}
