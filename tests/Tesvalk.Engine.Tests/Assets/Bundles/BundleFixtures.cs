using System.Buffers.Binary;
using System.Text;

namespace Tesvalk.Engine.Tests.Assets.Bundles;

/// <summary>Small bundles for the reader tests, and byte surgery that keeps the index checksum valid.</summary>
internal static class BundleFixtures
{
    public static byte[] Png(int width = 2, int height = 2, Color32? fill = null)
    {
        var t = new Texture2D(width, height);
        t.SetPixels32(Enumerable.Repeat(fill ?? new Color32(10, 20, 30, 255), width * height).ToArray());
        return t.EncodeToPNG();
    }

    public static byte[] Utf8(string s) => Encoding.UTF8.GetBytes(s);

    /// <summary>Two assets ("a.txt" 3 bytes, "b.png") and one dependency "dep".</summary>
    public static byte[] Small() => new BundleWriter("small")
        .Add("a.txt", AssetKind.Template, Utf8("{ }"))
        .Add("b.png", AssetKind.Texture, Png())
        .AddDependency("dep")
        .ToArray();

    /// <summary>Byte position of the index entry fields of asset <paramref name="i"/> (its kind byte).</summary>
    public static int EntryFields(byte[] bundle, int i)
    {
        int pos = 24;
        pos += 2 + BinaryPrimitives.ReadUInt16LittleEndian(bundle.AsSpan(pos)); // bundle name
        for (int k = 0; k < i; k++)
            pos += 2 + BinaryPrimitives.ReadUInt16LittleEndian(bundle.AsSpan(pos)) + 9;
        return pos + 2 + BinaryPrimitives.ReadUInt16LittleEndian(bundle.AsSpan(pos));
    }

    /// <summary>Recomputes the index checksum after an edit, so the edit itself is what the reader meets.</summary>
    public static byte[] FixChecksum(byte[] bundle)
    {
        if (bundle.Length < 24)
            return bundle;
        long length = BinaryPrimitives.ReadUInt32LittleEndian(bundle.AsSpan(16));
        if (24 + length <= bundle.Length)
            BinaryPrimitives.WriteUInt32LittleEndian(bundle.AsSpan(20), Crc(bundle.AsSpan(24, (int)length)));
        return bundle;
    }

    private static uint Crc(ReadOnlySpan<byte> data)
    {
        uint crc = 0xFFFFFFFF;
        foreach (byte b in data)
        {
            crc ^= b;
            for (int k = 0; k < 8; k++)
                crc = (crc & 1) != 0 ? 0xEDB88320 ^ (crc >> 1) : crc >> 1;
        }
        return ~crc;
    }
}

/// <summary>Unloads every bundle a test left loaded; bundles are process-wide.</summary>
public abstract class BundleTestBase : IDisposable
{
    private readonly List<string> _files = new();

    protected string TempFile(byte[] bytes)
    {
        string path = Path.Combine(Path.GetTempPath(), $"tesvalk-bundle-{Guid.NewGuid():N}.bundle");
        File.WriteAllBytes(path, bytes);
        _files.Add(path);
        return path;
    }

    public void Dispose()
    {
        AssetBundle.UnloadAllAssetBundles(false);
        global::Tesvalk.Engine.Assets.BuiltInResources = null;
        foreach (var f in _files)
            File.Delete(f);
        GC.SuppressFinalize(this);
    }
}
