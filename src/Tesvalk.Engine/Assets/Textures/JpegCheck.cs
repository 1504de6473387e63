using System.Buffers.Binary;

namespace Tesvalk.Engine;

/// <summary>
/// Walks the marker segments of a JPEG file (ITU-T T.81, Annex B) up to the start of scan before
/// the decoder sees it: a segment length that points past the end of the file makes the decoder
/// skip into nothing and spin, so such a file is refused here with the segment named.
/// </summary>
internal static class JpegCheck
{
    public static void Validate(byte[] bytes, string sourceName)
    {
        if (bytes.Length < 4 || bytes[0] != 0xFF || bytes[1] != 0xD8)
            throw Fail(sourceName, "no start-of-image marker");
        int p = 2;
        bool frame = false;
        while (true)
        {
            // Markers may be preceded by any number of 0xFF fill bytes.
            if (p >= bytes.Length || bytes[p] != 0xFF)
                throw Fail(sourceName, $"expected a marker at byte {p}");
            while (p < bytes.Length && bytes[p] == 0xFF)
                p++;
            if (p >= bytes.Length)
                throw Fail(sourceName, "the file ends inside a marker");
            byte marker = bytes[p++];
            if (marker == 0xD9)
                throw Fail(sourceName, "the image ends before any scan");
            if (marker is 0x01 or (>= 0xD0 and <= 0xD7))
                continue; // stand-alone markers carry no length
            if (p + 2 > bytes.Length)
                throw Fail(sourceName, $"the file ends inside the length of marker 0x{marker:X2}");
            int length = BinaryPrimitives.ReadUInt16BigEndian(bytes.AsSpan(p));
            if (length < 2 || p + length > bytes.Length)
                throw Fail(sourceName, $"marker 0x{marker:X2} at byte {p - 2} claims {length} bytes, {bytes.Length - p} remain");
            if (marker is >= 0xC0 and <= 0xCF and not 0xC4 and not 0xC8 and not 0xCC)
                frame = true;
            if (marker == 0xDA)
            {
                if (!frame)
                    throw Fail(sourceName, "a scan starts before the frame header");
                return;
            }
            p += length;
        }
    }

    private static AssetFormatException Fail(string sourceName, string problem) => new(sourceName, "bad JPEG image: " + problem);
}
