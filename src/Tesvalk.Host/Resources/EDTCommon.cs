/// <summary>
/// Recognises scrambled Lua sources (a four-byte magic, a seed byte, then the body XORed with a
/// 256-byte table starting at the seed) and turns them back into plain bytes. Content without the
/// magic passes through untouched, so plain and scrambled sources mix freely.
/// </summary>
/// <remarks>
/// The table is shared configuration with whatever packs the sources (see <c>ScrambleTool</c>): it
/// ships with a fixed default and may be replaced once at start-up, before the first source loads.
/// All operations are stateless and safe from any thread once the table is set.
/// </remarks>
public static partial class EDTCommon
{
    public const int KeyLength = 256;

    /// <summary>The magic at the start of scrambled content.</summary>
    public static readonly byte[] PREFIX = [0x40, 0xFF, 0x59, 0x40];

    private static byte[] s_key = DefaultKey.ToArray();

    /// <summary>
    /// The descrambling table the host passes to <see cref="DecryptionFile(byte[], byte[])"/>.
    /// Setting it copies the given 256 bytes; set it before the first script loads.
    /// </summary>
    public static byte[] KEY
    {
        get => s_key;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            if (value.Length != KeyLength)
                throw new ArgumentException(
                    $"A scrambling key must be exactly {KeyLength} bytes; this one has {value.Length}.", nameof(value));
            s_key = (byte[])value.Clone();
        }
    }

    /// <summary>The table used when nothing replaces it; the packing tool defaults to the same one.</summary>
    public static ReadOnlySpan<byte> DefaultKey =>
    [
        0xBC, 0x68, 0x0F, 0x3B, 0xB2, 0xB8, 0x55, 0x92, 0xE4, 0x63, 0xC5, 0x8E, 0x51, 0xA0, 0x39, 0x5B,
        0xD9, 0xC9, 0x4E, 0x74, 0x82, 0x27, 0xF3, 0xFC, 0x9E, 0xB0, 0x4F, 0x9B, 0xA9, 0x0C, 0x26, 0x12,
        0x1F, 0x98, 0x3C, 0x99, 0x21, 0x25, 0x36, 0x62, 0x52, 0xD1, 0xD2, 0x11, 0x09, 0x61, 0x59, 0x97,
        0x60, 0x2E, 0x7B, 0x32, 0x5C, 0xBA, 0xDD, 0xDA, 0x6A, 0x69, 0x6B, 0x0A, 0x54, 0xBD, 0x9C, 0xF9,
        0x8D, 0x84, 0x87, 0x2F, 0xE7, 0xE6, 0x6C, 0x49, 0x24, 0x64, 0x67, 0xF2, 0x7F, 0xED, 0xBF, 0x7E,
        0x72, 0xA8, 0xBB, 0x7D, 0xF4, 0x40, 0xCB, 0x4D, 0x03, 0x85, 0xC8, 0xF7, 0xEC, 0xD7, 0xAD, 0x30,
        0x43, 0xE5, 0x96, 0x37, 0x91, 0xEA, 0x9F, 0x90, 0xD8, 0x20, 0x1E, 0xF1, 0xA6, 0x3D, 0x41, 0xFE,
        0x4C, 0x75, 0xB9, 0x7A, 0x00, 0x04, 0x0E, 0xC3, 0x7C, 0x16, 0x35, 0x83, 0xB3, 0x4A, 0x80, 0x06,
        0xAF, 0x0B, 0xDF, 0x57, 0x07, 0xC7, 0x14, 0xB4, 0x34, 0x5D, 0x28, 0xA4, 0xEB, 0x19, 0x18, 0x53,
        0x6E, 0x17, 0x81, 0xDE, 0xCD, 0x5A, 0xE2, 0x8F, 0xAA, 0x02, 0x58, 0x1B, 0xC1, 0xC2, 0x9D, 0xC0,
        0xC6, 0x2D, 0x6F, 0x44, 0xCF, 0xB6, 0xFD, 0x23, 0xB5, 0xC4, 0x73, 0x95, 0x2C, 0x15, 0xEE, 0xFB,
        0xE1, 0x42, 0xFF, 0x5E, 0xA7, 0x94, 0x6D, 0x66, 0xFA, 0x2B, 0x31, 0x3A, 0x89, 0x05, 0x01, 0xD6,
        0x22, 0x48, 0xEF, 0xCA, 0xD0, 0x8A, 0xA5, 0xDC, 0x78, 0xF6, 0x76, 0x3E, 0x38, 0x1C, 0xB1, 0x65,
        0xCC, 0x5F, 0xAB, 0x56, 0x86, 0x47, 0xD5, 0xA3, 0x70, 0xF8, 0x9A, 0x33, 0x1D, 0x77, 0xAE, 0xD3,
        0x88, 0xE8, 0xF0, 0x8C, 0xB7, 0xAC, 0x1A, 0xBE, 0x0D, 0xD4, 0x2A, 0x29, 0xE3, 0xE9, 0x13, 0xF5,
        0x4B, 0x45, 0x50, 0x10, 0x93, 0x79, 0x71, 0x08, 0xA2, 0xE0, 0x3F, 0x46, 0x8B, 0xA1, 0xDB, 0xCE,
    ];

    /// <summary>True when <paramref name="content"/> starts with <see cref="PREFIX"/>.</summary>
    public static bool isEncryptBytes(byte[] content)
    {
        ArgumentNullException.ThrowIfNull(content);
        return content.AsSpan().StartsWith(PREFIX);
    }

    /// <summary>
    /// The plain bytes of <paramref name="content"/>: descrambled when it carries the magic, otherwise
    /// the very same array (not a copy).
    /// </summary>
    public static byte[] DecryptionFile(byte[] table, byte[] content)
    {
        ArgumentNullException.ThrowIfNull(table);
        if (!isEncryptBytes(content))
            return content;
        if (content.Length <= PREFIX.Length + 1)
            return [];

        int seed = content[PREFIX.Length];
        ReadOnlySpan<byte> body = content.AsSpan(PREFIX.Length + 1);
        // One allocation: the body is XORed straight out of the content, and the result need not be
        // zeroed since every byte is written.
        byte[] plain = GC.AllocateUninitializedArray<byte>(body.Length);
        XorWithTable(CheckTable(table), seed, body, plain);
        return plain;
    }

    /// <summary>The plain bytes of the file at <paramref name="fileName"/>, or null when it does not exist.</summary>
    public static byte[]? DecryptionFile(byte[] table, string fileName)
    {
        ArgumentNullException.ThrowIfNull(table);
        if (!File.Exists(fileName))
            return null;
        return DecryptionFile(table, File.ReadAllBytes(fileName));
    }

    /// <summary>
    /// Writes the plain bytes of <paramref name="srcFileName"/> to <paramref name="dstFileName"/>,
    /// replacing it. Returns false, writing nothing, when the source does not exist.
    /// </summary>
    public static bool DecryptionFile(byte[] table, string dstFileName, string srcFileName)
    {
        byte[]? plain = DecryptionFile(table, srcFileName);
        if (plain is null)
            return false;
        File.WriteAllBytes(dstFileName, plain);
        return true;
    }

    private static ReadOnlySpan<byte> CheckTable(byte[] table)
    {
        if (table.Length < KeyLength)
            throw new ArgumentException(
                $"A scrambling table needs {KeyLength} bytes; this one has {table.Length}.", nameof(table));
        return table.AsSpan(0, KeyLength);
    }
}
