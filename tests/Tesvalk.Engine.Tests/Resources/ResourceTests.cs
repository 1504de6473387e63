/*
 * Checks how Engine.Resources turns a path into an asset, using text assets as the simplest kind.
 * A lookup goes through the Stores from the top down, takes the first file that matches, and hands
 * its bytes to the kind registered for the extension. The tests cover path forms, store priority,
 * kind registration, the folder store's boundary and components taken from prefabs.
 */
using System.Text;
using Tesvalk.Engine;

namespace Tesvalk.Engine.Tests.Resources;

public sealed class ResourceTests : EngineTest
{
    /// <summary>
    /// The extension may be given or left out. A missing file, a path that climbs with ".." and an
    /// empty path all give null, without an exception.
    /// </summary>
    [Theory]
    [InlineData("Config/levels", "levels.json")]
    [InlineData("Config/levels.json", "levels.json")]
    [InlineData("LuaScripts/ui/MainPanel.lua", "main panel")]
    [InlineData("LuaScripts/ui/MainPanel", "main panel")]
    [InlineData("Config/missing", null)]
    [InlineData("../Config/levels", null)]
    [InlineData("", null)]
    public void Text_assets_load_by_path(string path, string? expected)
    {
        Files.Add("Config/levels.json", "levels.json");
        Files.Add("LuaScripts/ui/MainPanel.lua", "main panel");
        Assert.Equal(expected, Engine.Resources.Load<TextAsset>(path)?.text);
    }

    [Fact]
    public void Text_drops_a_byte_order_mark_and_bytes_keep_it()
    {
        // Three mark bytes and two letters: text shows only the letters, while bytes keeps all
        // five.
        Files.Add("a.txt", [0xEF, 0xBB, 0xBF, (byte)'h', (byte)'i']);
        var asset = Engine.Resources.Load<TextAsset>("a")!;
        Assert.Equal("hi", asset.text);
        Assert.Equal(5, asset.bytes.Length);
        Assert.Equal("a", asset.name);
    }

    [Fact]
    public void The_top_store_hides_the_ones_below()
    {
        var below = new MemoryResourceStore().Add("x.txt", "below").Add("y.txt", "only below");
        // Append puts the store beneath Files, so x.txt comes from Files and y.txt, which Files
        // lacks, is still found below.
        Engine.Resources.Stores.Append(below);
        Files.Add("x.txt", "top");
        Assert.Equal("top", Engine.Resources.Load<TextAsset>("x")!.text);
        Assert.Equal("only below", Engine.Resources.Load<TextAsset>("y")!.text);
    }

    [Fact]
    public void A_kind_registered_later_takes_its_extensions()
    {
        Files.Add("Textures/icon.png", "png bytes");
        // The bytes are no image, so nothing loads. This failure must not be remembered, or the
        // load after RegisterKind would give null as well.
        Assert.Null(Engine.Resources.Load("Textures/icon"));
        Engine.Resources.RegisterKind(typeof(TextAsset), [".png"], f => new TextAsset("as png", f.Bytes));
        Assert.Equal("as png", Engine.Resources.Load("Textures/icon")!.Name);
    }

    [Fact]
    public void A_folder_store_reads_its_folder_and_nothing_outside_it()
    {
        var root = Directory.CreateTempSubdirectory("tesvalk-res-");
        try
        {
            Directory.CreateDirectory(Path.Combine(root.FullName, "game", "Texts"));
            File.WriteAllText(Path.Combine(root.FullName, "game", "Texts", "hello.txt"), "hello");
            // This file really exists beside the store's root, so the null results below show a
            // refused path and not merely a missing file.
            File.WriteAllText(Path.Combine(root.FullName, "secret.txt"), "secret");
            var store = new FolderResourceStore(Path.Combine(root.FullName, "game"));
            Engine.Resources.Stores.Append(store);

            Assert.Equal("hello", Engine.Resources.Load<TextAsset>("Texts/hello")!.text);
            Assert.Null(store.Open("../secret.txt"));
            // Goes down into an existing folder first and then up two levels, which a check of
            // only the path's start would miss.
            Assert.Null(store.Open("Texts/../../secret.txt"));
            Assert.Null(store.Open(Path.Combine(root.FullName, "secret.txt")));
            Assert.Null(Engine.Resources.Load<TextAsset>("../secret"));
        }
        finally
        {
            root.Delete(recursive: true);
        }
    }

    [Fact]
    public void Components_load_from_a_templates_root()
    {
        Files.Add("Prefabs/P.prefab", """{ "name": "P", "components": [ { "type": "Tesvalk.Engine.Tests.Probe" } ] }""");
        // The path names a prefab but the type asked for is a component, so the result comes from
        // the prefab's root object.
        Assert.NotNull(Engine.Resources.Load<Probe>("Prefabs/P"));
        Assert.Equal(Encoding.UTF8.GetByteCount("""{ "name": "P", "components": [ { "type": "Tesvalk.Engine.Tests.Probe" } ] }"""), Engine.Resources.ReadBytes("Prefabs/P.prefab")!.Length);
    }
}
