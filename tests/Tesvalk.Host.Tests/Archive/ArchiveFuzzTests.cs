/*
 * Feeds mutated copies of one small valid archive to the unpacker, once without and once with a
 * password. The seed archive is zipped from a text, a binary and an empty file, and the fuzz
 * runner hands its variants to the callback.
 */
using ICSharpCode.SharpZipLib;
using Tesvalk.Engine.Tests.Fuzz;

namespace Tesvalk.Host.Tests.Archive;

/// <summary>Mutated archives, plain and encrypted: unpacked, refused with false, or raised as a damaged archive; nothing lands outside the output folder.</summary>
public sealed class ArchiveFuzzTests : IDisposable
{
    private readonly TempFolder _temp = new();
    private readonly ErrorLog _log = new();

    public void Dispose()
    {
        _log.Dispose();
        _temp.Dispose();
    }

    [Theory]
    [InlineData(null)]
    [InlineData("secret")]
    public void Mutated_archives_unpack_or_fail_cleanly(string? password)
    {
        _temp.Write("src/a.txt", "alpha alpha alpha");
        // The bytes wrap at 256, so i = 9 gives 279 - 256 = 23.
        _temp.Write("src/sub/b.bin", Enumerable.Range(0, 5000).Select(i => (byte)(i * 31)).ToArray());
        _temp.Write("src/sub/deeper/c.txt", "");
        Assert.True(ZipUtility.Zip([_temp["src"]], _temp["seed.zip"], password));
        byte[] seed = File.ReadAllBytes(_temp["seed.zip"]);
        string output = _temp["out"];
        int count = InputFuzz.LongRun ? InputFuzz.Count(20000) : 250;

        InputFuzz.Run(InputFuzz.Seed(password is null ? 6 : 7), count, [seed], bytes =>
        {
            // The result is ignored, since both true and false are acceptable for a mutated
            // archive.
            ZipUtility.UnzipFile(bytes, output, password);
            // An entry that climbs one level out of "out" would show up here beside the three
            // expected names.
            Assert.DoesNotContain(Directory.EnumerateFileSystemEntries(_temp.Path), p => Path.GetFileName(p) is not ("src" or "out" or "seed.zip"));
        }, typeof(SharpZipBaseException), typeof(IOException));
    }
}
