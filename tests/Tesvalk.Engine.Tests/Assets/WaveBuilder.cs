/*
 * Puts together a RIFF/WAVE file in memory for tests, from public fields that a test sets before
 * calling Build. The chunks after the first eight bytes go into a stream first, because the RIFF
 * size at offset 4 depends on their total length.
 */
using System.Buffers.Binary;

namespace Tesvalk.Engine.Tests.Assets;

/// <summary>Builds small WAVE files byte by byte, with every header field overridable for lying headers.</summary>
public sealed class WaveBuilder
{
    public ushort Format = 1;
    public ushort Channels = 1;
    public uint Rate = 8000;
    public ushort Bits = 16;
    public ushort? BlockAlign;
    public uint? RiffSize;
    public uint? DataSize;
    public uint FmtSize = 16;
    public byte[] Data = Array.Empty<byte>();
    public bool OmitFmt;
    public bool OmitData;
    public byte[]? ExtraChunkBeforeData;

    public byte[] Build()
    {
        var body = new MemoryStream();
        void U16(ushort v) { Span<byte> b = stackalloc byte[2]; BinaryPrimitives.WriteUInt16LittleEndian(b, v); body.Write(b); }
        void U32(uint v) { Span<byte> b = stackalloc byte[4]; BinaryPrimitives.WriteUInt32LittleEndian(b, v); body.Write(b); }
        body.Write("WAVE"u8);
        if (!OmitFmt)
        {
            body.Write("fmt "u8);
            U32(FmtSize);
            U16(Format);
            U16(Channels);
            U32(Rate);
            // Bytes per frame unless overridden: 2 channels of 16 bits give 2 * 16 / 8 = 4.
            ushort align = BlockAlign ?? (ushort)(Channels * Bits / 8);
            U32(Rate * align);
            U16(align);
            U16(Bits);
            // Pads a longer fmt chunk with zeros. A FmtSize below 16 still writes all 16 bytes, so
            // the declared size is then a lie.
            for (uint i = 16; i < FmtSize; i++)
                body.WriteByte(0);
        }
        // Written raw, so the array must bring its own chunk id and size.
        if (ExtraChunkBeforeData is { } extra)
            body.Write(extra);
        if (!OmitData)
        {
            body.Write("data"u8);
            U32(DataSize ?? (uint)Data.Length);
            body.Write(Data);
        }
        var bytes = body.ToArray();
        var file = new byte[8 + bytes.Length];
        "RIFF"u8.CopyTo(file);
        BinaryPrimitives.WriteUInt32LittleEndian(file.AsSpan(4), RiffSize ?? (uint)bytes.Length);
        bytes.CopyTo(file, 8);
        return file;
    }
}
