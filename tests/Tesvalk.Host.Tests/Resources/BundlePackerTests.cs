/*
 * Runs BundlePacker over small source folders written to disk and checks the bundles, their
 * dependencies, the manifest and the reported errors. Sources go under _src; output goes to the
 * game folder's assets/res when it is to be loaded back, or to a temporary folder when just the
 * bytes or the absence of output matter. Good input is read back through AssetBundle or Manager.
 * Bad input has to end in a PackException that names the file and the problem.
 */
using Tesvalk.Engine;

namespace Tesvalk.Host.Tests.resources;

public sealed class BundlePackerTests : ResManagerTest
{
    private readonly TempFolder _src = new();

    public override void Dispose()
    {
        _src.Dispose();
        base.Dispose();
    }

    /// <summary>Two templates in one folder under the prefix (one nested), a texture both use, a text file.</summary>
    private void WriteSources()
    {
        _src.Write("Prefabs/UI/Main.prefab", HolderTemplate("Main", "Textures/Bg"));
        // The reference is spelled in lower case here and in mixed case in Main. Both must lead to
        // the one bundle "textures/bg" and, after loading, to the same texture object.
        _src.Write("Prefabs/UI/Dialogs/Ok.prefab", HolderTemplate("Ok", "textures/bg"));
        _src.Write("Prefabs/Board.prefab", Utf8("""{ "name": "Board" }"""));
        _src.Write("Textures/Bg.png", Png(Red));
        _src.Write("Config/Levels.json", Utf8("[1, 2, 3]"));
        // No expected bundle list contains this file: a folder whose name starts with a dot is
        // skipped.
        _src.Write(".hidden/notes.txt", Utf8("not packed"));
    }

    private PackResult Pack(string outFolder) => new BundlePacker(_src.Path).Pack(outFolder);

    [Fact]
    public void Packs_templates_per_folder_other_assets_alone_and_the_manifest_in_res()
    {
        WriteSources();

        var result = Pack(Path.Combine(GameFolder, "assets", "res"));

        // Main and the nested Ok share "prefabs/ui", the first folder below the prefix, which
        // gives the count of 2. Board lies directly under the prefix and gets a bundle of its own.
        // The counts follow the order of the names.
        Assert.Equal(["config/levels", "prefabs/board", "prefabs/ui", "res", "textures/bg"], result.Bundles.Select(b => b.Name));
        Assert.Equal([1, 1, 2, 1, 1], result.Bundles.Select(b => b.AssetCount));
        Assert.Equal(["textures/bg"], result.Bundles.Single(b => b.Name == "prefabs/ui").Dependencies);
        var ui = AssetBundle.LoadFromFile(PackagedFile("prefabs/ui"));
        Assert.Equal(["assets/resources/prefabs/ui/dialogs/ok.prefab", "assets/resources/prefabs/ui/main.prefab"], ui.GetAllAssetNames());
        Assert.Equal(["textures/bg"], ui.dependencies);
        ui.Unload(true);
        var res = AssetBundle.LoadFromFile(PackagedFile("res"));
        // The manifest is the first asset of "res", and it lists the other four bundles but not
        // "res" itself.
        var manifest = Assert.IsType<AssetBundleManifest>(res.LoadAsset(res.GetAllAssetNames()[0]));
        Assert.Equal(["config/levels", "prefabs/board", "prefabs/ui", "textures/bg"], manifest.GetAllAssetBundles());
        res.Unload(true);
    }

    [Fact]
    public void Packed_bundles_load_back_through_the_manager()
    {
        WriteSources();
        Pack(Path.Combine(GameFolder, "assets", "res"));

        var main = Manager.LoadUI("Prefabs/UI/Main");
        var ok = Manager.LoadUI("Prefabs/UI/Dialogs/Ok");

        Assert.Equal(Red, main!.GetComponent<TextureHolder>()!.texture!.GetPixel32(0, 0));
        Assert.Same(main.GetComponent<TextureHolder>()!.texture, ok!.GetComponent<TextureHolder>()!.texture);
        Assert.Equal("Board(Clone)", Manager.LoadUI("Prefabs/Board")!.name);
        Assert.Equal("[1, 2, 3]", Assert.IsType<TextAsset>(Manager.Load(ResType.Text, "Config/Levels")).text);
        Assert.Empty(Errors);
    }

    [Fact]
    public void References_made_while_decoding_become_dependencies()
    {
        // The sprite carries no image, just the name of a texture, so this dependency comes to
        // light when the sprite is decoded. OnlyBuiltIn is not among the sources: that reference
        // adds no dependency and is no error.
        _src.Write("Sprites/Icon.sprite", SpriteData.Encode(null, new Rect(0, 0, 1, 1), textureReference: "Textures/Bg"));
        _src.Write("Textures/Bg.png", Png(Red));
        _src.Write("Sprites/Builtin.sprite", SpriteData.Encode(null, new Rect(0, 0, 1, 1), textureReference: "Textures/OnlyBuiltIn"));

        var result = Pack(Path.Combine(GameFolder, "assets", "res"));

        Assert.Equal(["textures/bg"], result.Bundles.Single(b => b.Name == "sprites/icon").Dependencies);
        Assert.Empty(result.Bundles.Single(b => b.Name == "sprites/builtin").Dependencies);
        Assert.Equal(Red, Manager.LoadSprite("Sprites/Icon")!.texture.GetPixel32(0, 0));
    }

    [Fact]
    public void An_image_with_a_sprite_description_is_packed_as_a_sliced_sprite()
    {
        _src.Write("Textures/Panel.png", Png(Red));
        // The border is [left, bottom, right, top]. Left and right add up to 1 + 1 = 2, exactly
        // the width of the 2 × 2 image, so this is the largest horizontal border that fits.
        _src.Write("Textures/Panel.sprite.json", Utf8("""{ "border": [1, 0, 1, 1], "pixelsPerUnit": 50 }"""));

        var result = Pack(Path.Combine(GameFolder, "assets", "res"));

        Assert.Contains(result.Bundles, b => b.Name == "textures/panel");
        var sprite = Manager.LoadSprite("Textures/Panel")!;
        Assert.Equal(new Vector4(1, 0, 1, 1), sprite.border);
        Assert.Equal(50f, sprite.pixelsPerUnit);
        Assert.Equal(Red, sprite.texture.GetPixel32(0, 0));
    }

    /// <summary>
    /// The cases are a wrong number of values, an unknown property, broken JSON and a border too
    /// large for its image: 2 + 1 = 3 pixels across an image 2 wide. The JSON message goes on with
    /// the parser's own text, so the check compares just the start.
    /// </summary>
    [Theory]
    [InlineData("""{ "border": [1, 2, 3] }""", "\"border\" is four pixel counts 0 or more [left, bottom, right, top], got [1, 2, 3]")]
    [InlineData("""{ "slices": 9 }""", "a sprite description has \"border\", \"pivot\" and \"pixelsPerUnit\", got \"slices\"")]
    [InlineData("""{ "border": """, "the sprite description is not JSON: ")]
    [InlineData("""{ "border": [2, 0, 1, 0] }""", "the border [2, 0, 1, 0] does not fit the 2 × 2 image")]
    public void A_bad_sprite_description_names_its_file_and_the_problem(string description, string problem)
    {
        _src.Write("Textures/Panel.png", Png(Red));
        string file = _src.Write("Textures/Panel.sprite.json", Utf8(description));

        var e = Assert.Throws<PackException>(() => Pack(Path.Combine(GameFolder, "assets", "res")));

        // The description is blamed, not the image beside it. GetFullPath on both sides keeps the
        // comparison independent of how the path was written.
        Assert.Equal(Path.GetFullPath(file), Path.GetFullPath(e.File));
        Assert.StartsWith(problem, e.Problem);
    }

    [Fact]
    public void The_same_input_gives_the_same_bytes()
    {
        WriteSources();
        using var a = new TempFolder();
        using var b = new TempFolder();

        Pack(a.Path);
        Pack(b.Path);

        var files = Directory.GetFiles(a.Path, "*", SearchOption.AllDirectories).Select(f => Path.GetRelativePath(a.Path, f)).Order().ToArray();
        // Four asset bundles and the manifest bundle; the count guards against comparing an empty
        // or partial output.
        Assert.Equal(5, files.Length);
        foreach (var f in files)
            Assert.Equal(File.ReadAllBytes(Path.Combine(a.Path, f)), File.ReadAllBytes(Path.Combine(b.Path, f)));
    }

    /// <summary>
    /// Five folder names of 200 letters with four slashes make 1004 characters. That is within the
    /// limit of 1024 bytes for a bundle name by itself, and each folder name stays short enough for
    /// common file systems.
    /// </summary>
    private static readonly string LongPath = string.Join('/', Enumerable.Range(0, 5).Select(i => new string((char)('a' + i), 200)));

    /// <summary>
    /// Each row holds the files as "path|content", the file to be blamed, and the text that follows
    /// its path in the message; an empty text checks the path alone. The last two rows pass the
    /// limit in different ways: 1004 + 1 + 100 = 1105 bytes of bundle name, and 17 + 1004 + 4 =
    /// 1025 bytes of asset name although the bundle name still fits.
    /// </summary>
    public static TheoryData<string[], string, string> BadInputs => new()
    {
        { ["Textures/Bad.png|not an image"], "Textures/Bad.png", "" },
        { ["Prefabs/UI/Main.prefab|{ \"name\": \n  oops }"], "Prefabs/UI/Main.prefab", ": not valid JSON (line 2, column 3)" },
        { ["Prefabs/UI/Main.prefab|[1]"], "Prefabs/UI/Main.prefab", ": a template is a JSON object" },
        { ["Sounds/Hit.wav|RIFF\u0010\u0000\u0000\u0000WAVEfmt "], "Sounds/Hit.wav", "" },
        { ["Textures/Bg.png|PNG", "Textures/Bg.jpg|JPG"], "Textures/Bg.jpg", ": it would be packed as the bundle \"textures/bg\", like " },
        { ["Res.png|x"], "Res.png", ": the bundle name \"res\" is kept for the manifest" },
        { ["Textures.png|x", "Textures/Bg.png|x"], "Textures/Bg.png", ": its bundle \"textures/bg\" needs a folder \"textures\" where the bundle \"textures\" is written" },
        { ["Textures/Bg.png|x", "textures/bg.png|x"], "textures/bg.png", ": its name differs only in case from " },
        { [LongPath + "/" + new string('f', 100) + ".txt|x"], LongPath + "/" + new string('f', 100) + ".txt", ": The bundle name '" + LongPath + "/" + new string('f', 100) + "' is longer than 1024 bytes." },
        { [LongPath + ".txt|x"], LongPath + ".txt", ": The asset name 'assets/resources/" + LongPath.ToLowerInvariant() + ".txt' is longer than 1024 bytes." },
    };

    [Theory]
    [MemberData(nameof(BadInputs))]
    public void Input_that_cannot_be_packed_names_the_file_and_writes_nothing(string[] files, string culprit, string problem)
    {
        foreach (var f in files)
        {
            // Splitting into at most two parts keeps a bar inside the content. Content starting
            // with PNG or JPG is replaced by a real image, and the rest is written as it stands.
            // The "x" files are no images, yet their rows expect a naming error, so names have to
            // be checked before contents are decoded.
            var parts = f.Split('|', 2);
            _src.Write(parts[0], parts[1].StartsWith("PNG") ? Png(Red) : parts[1].StartsWith("JPG") ? Png(Blue) : Utf8(parts[1]));
        }
        using var output = new TempFolder();

        var e = Assert.Throws<PackException>(() => Pack(output.Path));

        Assert.StartsWith(_src[culprit] + problem, e.Message);
        // Even folders count here: a failed pack must leave the output untouched, so problems have
        // to be found before the first write.
        Assert.Empty(Directory.GetFileSystemEntries(output.Path));
    }
}
