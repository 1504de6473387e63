using System.Buffers.Binary;

namespace Tesvalk.Engine;

/// <summary>
/// Walks the chunk list of a PNG file (ISO/IEC 15948, section 5) before the decoder sees it: the
/// decoder sizes its buffers from the chunk lengths, so a forged length in a few hundred bytes
/// would make it allocate hundreds of megabytes. Every chunk must fit in the file.
/// </summary>
internal static class PngCheck
{
    public static void Validate(byte[] bytes, string sourceName)
    {
        int p = 8;
        bool first = true;
        while (true)
        {
            if (p + 12 > bytes.Length)
                throw Fail(sourceName, $"the file ends inside the chunk header at byte {p} (no IEND chunk)");
            uint length = BinaryPrimitives.ReadUInt32BigEndian(bytes.AsSpan(p));
            string type = System.Text.Encoding.ASCII.GetString(bytes, p + 4, 4);
            if (first && type != "IHDR")
                throw Fail(sourceName, $"the first chunk is '{type}', not 'IHDR'");
            first = false;
            if (length > int.MaxValue || p + 12L + length > bytes.Length)
                throw Fail(sourceName, $"chunk '{type}' at byte {p} claims {length} bytes, {bytes.Length - p - 12} remain");
            if (type == "IEND")
                return;
            p += 12 + (int)length;
        }
    }

    private static AssetFormatException Fail(string sourceName, string problem) => new(sourceName, "bad PNG image: " + problem);
}
