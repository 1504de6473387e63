/*
 * Checks asset bundles from writing to unloading. BundleWriter packs named entries into bytes,
 * AssetBundle opens them from memory or a file, and LoadAsset decodes an entry when it is asked
 * for and hands out the same object afterwards. Materials and sprites may refer to textures by
 * path, and those are searched in their own bundle, then in other loaded bundles, then in the
 * built-in resources. Open bundles and the built-in lookup are shared by the whole process, so a
 * bundle opened in a test can serve references from another.
 */
using static Tesvalk.Engine.Tests.Assets.Bundles.BundleFixtures;

namespace Tesvalk.Engine.Tests.Assets.Bundles;

public class AssetBundleTests : BundleTestBase
{
    /// <summary>
    /// A mixed bundle for several tests. The template starts with a byte order mark, the sprite
    /// embeds its own 8 by 8 picture and shows only a 4 by 4 part, and the material refers to the
    /// bundle's texture by resource path.
    /// </summary>
    private static byte[] UiBundle() => new BundleWriter("Prefabs/UI")
        .Add("Assets/Resources/Prefabs/UI/Main.prefab", AssetKind.Template, Utf8("\uFEFF{\"name\":\"Main\"}"))
        .Add("assets/resources/textures/bg.png", AssetKind.Texture, Png(4, 2))
        .Add("assets/resources/sprites/icon.sprite", AssetKind.Sprite,
            SpriteData.Encode(Png(8, 8), new Rect(2, 2, 4, 4), new Vector2(0, 1), 50f))
        .Add("assets/resources/materials/glow.mat", AssetKind.Material,
            Utf8("{\"shader\":\"UI/Default\",\"floats\":{\"_UseClipRect\":1},\"colors\":{\"_Color\":[1,0,0]},\"textures\":{\"_MainTex\":\"Textures/Bg\"}}"))
        .AddDependency("Textures/Shared")
        .ToArray();

    [Fact]
    public void Writer_output_reads_back_with_lower_case_names_first_asset_first()
    {
        var bundle = AssetBundle.LoadFromMemory(UiBundle(), "ui.bundle");

        Assert.Equal("prefabs/ui", bundle.Name);
        Assert.Equal(new[]
        {
            "assets/resources/prefabs/ui/main.prefab",
            "assets/resources/textures/bg.png",
            "assets/resources/sprites/icon.sprite",
            "assets/resources/materials/glow.mat",
        }, bundle.GetAllAssetNames());
        Assert.Equal(new[] { "textures/shared" }, bundle.dependencies);
        Assert.Equal(AssetKind.Sprite, bundle.GetAssetKind("ASSETS/RESOURCES/SPRITES/ICON.SPRITE"));
    }

    [Fact]
    public void Same_entries_give_the_same_bytes()
    {
        // Both sides are built separately, so nothing that varies between runs, such as a time
        // stamp, may enter the output.
        Assert.Equal(UiBundle(), UiBundle());
    }

    [Theory]
    [InlineData("assets/resources/textures/bg.png")]
    [InlineData("Assets/Resources/Textures/BG.png")]
    [InlineData("Textures/Bg")]
    [InlineData("textures/bg.png")]
    public void Assets_load_by_entry_name_or_resource_path_in_any_case(string name)
    {
        var bundle = AssetBundle.LoadFromMemory(UiBundle());

        var texture = Assert.IsType<Texture2D>(bundle.LoadAsset(name));

        // The name comes from the stored lower-case entry, not from the spelling used in the
        // request.
        Assert.Equal("bg", texture.Name);
        Assert.Equal((4, 2), (texture.width, texture.height));
        // Entry name and resource path lead to one cached object, so a texture is not decoded
        // again for each spelling.
        Assert.Same(texture, bundle.LoadAsset("textures/bg"));
    }

    [Fact]
    public void Each_kind_decodes_to_its_asset_type()
    {
        var bundle = AssetBundle.LoadFromMemory(UiBundle());

        var template = bundle.LoadAsset<TemplateAsset>("prefabs/ui/main")!;
        // The byte order mark is dropped from the text.
        Assert.Equal("{\"name\":\"Main\"}", template.text);
        Assert.Equal("main", template.Name);

        var sprite = bundle.LoadAsset<Sprite>("sprites/icon")!;
        // The pivot is written as a fraction of the rectangle but read in pixels: (0, 1) on a 4 by
        // 4 rectangle becomes (0, 4).
        Assert.Equal((new Rect(2, 2, 4, 4), new Vector2(0, 4), 50f), (sprite.rect, sprite.pivot, sprite.pixelsPerUnit));
        Assert.Equal((8, 8), (sprite.texture.width, sprite.texture.height));

        var material = bundle.LoadAsset<Material>("materials/glow")!;
        // The colour was stored with three numbers; the missing alpha becomes 1.
        Assert.Equal((1f, new Color(1, 0, 0, 1)), (material.GetFloat("_UseClipRect"), material.color));
        Assert.Same(bundle.LoadAsset("textures/bg"), material.mainTexture);
    }

    [Fact]
    public void Typed_load_of_another_kind_gives_nothing_and_missing_names_give_nothing()
    {
        var bundle = AssetBundle.LoadFromMemory(UiBundle());

        // A kind that does not match the requested type gives null, not an exception.
        Assert.Null(bundle.LoadAsset("textures/bg", typeof(Sprite)));
        Assert.Null(bundle.LoadAsset<AudioClip>("prefabs/ui/main"));
        Assert.Null(bundle.LoadAsset("textures/none"));
        // Base types are accepted too, so a texture also answers to Texture and EngineObject.
        Assert.NotNull(bundle.LoadAsset("textures/bg", typeof(Texture)));
        Assert.NotNull(bundle.LoadAsset("textures/bg", typeof(EngineObject)));
    }

    [Fact]
    public void Typed_load_by_resource_path_picks_the_entry_of_that_kind()
    {
        var bundle = AssetBundle.LoadFromMemory(new BundleWriter("x")
            .Add("assets/resources/ui/icon.png", AssetKind.Texture, Png())
            .Add("assets/resources/ui/icon.sprite", AssetKind.Sprite, SpriteData.Encode(Png()))
            .ToArray());

        // Both entries share the resource path "ui/icon" once the extension is gone, so the
        // requested type decides. Without a type the texture wins, which was added first.
        Assert.IsType<Sprite>(bundle.LoadAsset("UI/Icon", typeof(Sprite)));
        Assert.IsType<Texture2D>(bundle.LoadAsset("UI/Icon", typeof(Texture2D)));
        Assert.IsType<Texture2D>(bundle.LoadAsset("UI/Icon"));
    }

    [Fact]
    public void Unload_keeping_objects_leaves_them_usable()
    {
        var bundle = AssetBundle.LoadFromMemory(UiBundle());
        var texture = bundle.LoadAsset<Texture2D>("textures/bg")!;

        // Passing false closes only the bundle: its objects live on, while further loads from it
        // throw.
        bundle.Unload(false);

        Assert.False(texture.IsDestroyed);
        Assert.Equal(new Color32(10, 20, 30, 255), texture.GetPixel32(1, 1));
        Assert.True(bundle.isUnloaded);
        Assert.DoesNotContain(bundle, AssetBundle.GetAllLoadedAssetBundles());
        var e = Assert.Throws<InvalidOperationException>(() => bundle.LoadAsset("textures/bg"));
        Assert.Equal("The bundle 'prefabs/ui' (<memory>) has been unloaded.", e.Message);
    }

    [Fact]
    public void Unload_with_objects_destroys_everything_loaded_from_the_bundle()
    {
        var bundle = AssetBundle.LoadFromMemory(UiBundle());
        var texture = bundle.LoadAsset<Texture2D>("textures/bg")!;
        var sprite = bundle.LoadAsset<Sprite>("sprites/icon")!;

        bundle.Unload(true);

        Assert.True(texture.IsDestroyed);
        Assert.True(sprite.IsDestroyed);
        // After destruction the width still reads as 0, but asking for pixels throws.
        Assert.Equal(0, texture.width);
        Assert.Throws<ObjectDisposedException>(() => texture.GetPixels32());
    }

    [Fact]
    public void Entry_that_does_not_decode_is_an_error_naming_bundle_and_entry_and_is_not_kept()
    {
        var bytes = new BundleWriter("broken")
            .Add("assets/bad.png", AssetKind.Texture, Png()[..20])
            .Add("assets/good.png", AssetKind.Texture, Png())
            .ToArray();
        // Opening succeeds despite the truncated picture, because entries are decoded only when
        // loaded.
        var bundle = AssetBundle.LoadFromMemory(bytes, "res/broken");

        var e = Assert.Throws<AssetFormatException>(() => bundle.LoadAsset("assets/bad.png"));
        Assert.StartsWith("res/broken:assets/bad.png: ", e.Message);
        // The second try must fail again; a failed decode may not leave a null or half-built asset
        // in the cache.
        Assert.Throws<AssetFormatException>(() => bundle.LoadAsset("assets/bad.png"));
        Assert.NotNull(bundle.LoadAsset("assets/good.png"));
    }

    [Fact]
    public void File_bundle_reads_asset_bytes_on_demand()
    {
        string path = TempFile(UiBundle());

        var bundle = AssetBundle.LoadFromFile(path);

        Assert.Equal(path, bundle.sourceName);
        Assert.Equal((4, 2), (bundle.LoadAsset<Texture2D>("textures/bg")!.width, 2));
        // Raw bytes come back exactly as they were added, and resource paths work here as well.
        Assert.Equal(Png(4, 2), bundle.LoadAssetBytes("textures/bg"));
    }

    [Fact]
    public void References_resolve_in_the_same_bundle_then_loaded_bundles_then_built_in_resources()
    {
        var red = new Color32(255, 0, 0, 255);
        var blue = new Color32(0, 0, 255, 255);
        string Mat(string tex) => $"{{\"shader\":\"UI/Default\",\"textures\":{{\"_MainTex\":\"{tex}\"}}}}";
        // The shared path exists in both bundles, red here and blue in the other, so the pixel
        // colour tells which bundle answered.
        var own = AssetBundle.LoadFromMemory(new BundleWriter("own")
            .Add("assets/resources/mat.mat", AssetKind.Material, Utf8(Mat("Tex/Shared")))
            .Add("assets/resources/other.mat", AssetKind.Material, Utf8(Mat("Tex/OnlyThere")))
            .Add("assets/resources/builtin.mat", AssetKind.Material, Utf8(Mat("Tex/BuiltIn")))
            .Add("assets/resources/tex/shared.png", AssetKind.Texture, Png(1, 1, red))
            .ToArray());
        // The result is not kept because opening a bundle is enough to make it searchable by
        // references from others.
        AssetBundle.LoadFromMemory(new BundleWriter("other")
            .Add("assets/resources/tex/shared.png", AssetKind.Texture, Png(1, 1, blue))
            .Add("assets/resources/tex/onlythere.png", AssetKind.Texture, Png(1, 1, blue))
            .ToArray());
        var builtIn = new Texture2D(3, 3);
        var store = new DictionaryLookup { ["Tex/BuiltIn"] = builtIn };
        // The full name is needed because plain Assets would mean the enclosing test namespace
        // here.
        global::Tesvalk.Engine.Assets.BuiltInResources = store;

        // Red shows that a material's own bundle comes before the other one, blue that the search
        // goes on to loaded bundles, and the last line that built-in resources are reached too.
        Assert.Equal(red, ((Texture2D)own.LoadAsset<Material>("mat")!.mainTexture!).GetPixel32(0, 0));
        Assert.Equal(blue, ((Texture2D)own.LoadAsset<Material>("other")!.mainTexture!).GetPixel32(0, 0));
        Assert.Same(builtIn, own.LoadAsset<Material>("builtin")!.mainTexture);
    }

    [Fact]
    public void Missing_reference_is_an_error_naming_the_material_and_the_reference()
    {
        var bundle = AssetBundle.LoadFromMemory(new BundleWriter("m")
            .Add("m.mat", AssetKind.Material, Utf8("{\"shader\":\"UI/Default\",\"textures\":{\"_MainTex\":\"Tex/Gone\"}}"))
            .Add("n.mat", AssetKind.Material, Utf8("{\"shader\":\"No/Such\"}"))
            .ToArray(), "res/m");

        // References are resolved while the material loads, so the bundle opens normally and the
        // error can name both the entry and the missing path.
        Assert.Equal("res/m:m.mat: material texture '_MainTex' refers to 'Tex/Gone', which was not found",
            Assert.Throws<AssetFormatException>(() => bundle.LoadAsset("m.mat")).Message);
        Assert.Equal("res/m:n.mat: material shader 'No/Such' is not known",
            Assert.Throws<AssetFormatException>(() => bundle.LoadAsset("n.mat")).Message);
    }

    [Fact]
    public void Sprites_of_an_atlas_share_its_texture_and_a_missing_atlas_is_an_error()
    {
        // Passing null as the picture stores only a reference to the atlas, so several sprites can
        // cut their parts from one texture.
        var bundle = AssetBundle.LoadFromMemory(new BundleWriter("atlas")
            .Add("assets/resources/ui/atlas.png", AssetKind.Texture, Png(16, 8))
            .Add("assets/resources/ui/left.sprite", AssetKind.Sprite, SpriteData.Encode(null, new Rect(0, 0, 8, 8), textureReference: "UI/Atlas"))
            .Add("assets/resources/ui/right.sprite", AssetKind.Sprite, SpriteData.Encode(null, new Rect(8, 0, 8, 8), textureReference: "UI/Atlas"))
            .Add("assets/resources/ui/lost.sprite", AssetKind.Sprite, SpriteData.Encode(null, textureReference: "UI/Gone"))
            .Add("assets/resources/ui/wide.sprite", AssetKind.Sprite, SpriteData.Encode(null, new Rect(8, 0, 16, 8), textureReference: "UI/Atlas"))
            .ToArray(), "res/atlas");

        var left = bundle.LoadAsset<Sprite>("ui/left")!;
        var right = bundle.LoadAsset<Sprite>("ui/right")!;

        Assert.Same(left.texture, right.texture);
        Assert.Same(bundle.LoadAsset("ui/atlas.png"), left.texture);
        // The texture area is given as fractions of the 16 by 8 atlas: x is 8 / 16 = 0.5, the
        // width 8 / 16 = 0.5 and the height 8 / 8 = 1.
        Assert.Equal(new Rect(0.5f, 0, 0.5f, 1), right.uvRect);
        Assert.Equal("res/atlas:assets/resources/ui/lost.sprite: sprite texture 'UI/Gone' was not found",
            Assert.Throws<AssetFormatException>(() => bundle.LoadAsset("ui/lost")).Message);
        // The wide sprite would reach to 8 + 16 = 24 pixels in an atlas 16 wide.
        Assert.StartsWith("res/atlas:assets/resources/ui/wide.sprite: bad sprite: The sprite rectangle",
            Assert.Throws<AssetFormatException>(() => bundle.LoadAsset("ui/wide")).Message);
    }

    [Theory]
    [InlineData("", "The asset name must not be empty.")]
    [InlineData("a.txt", "The bundle already holds an asset named 'a.txt'.")]
    public void Writer_rejects_empty_and_duplicate_names(string name, string message)
    {
        // Names are stored in lower case, so "A.TXT" already occupies "a.txt".
        var writer = new BundleWriter("w").Add("A.TXT", AssetKind.Text, Utf8("x"));

        var e = Assert.ThrowsAny<ArgumentException>(() => writer.Add(name, AssetKind.Text, Utf8("y")));

        // Only the start is compared, since .NET may append the parameter name to the message of
        // an argument exception.
        Assert.StartsWith(message, e.Message);
    }

    /// <summary>
    /// Keys are case-sensitive, so the built-in texture is found only if the material's reference
    /// arrives spelled as written.
    /// </summary>
    private sealed class DictionaryLookup : Dictionary<string, EngineObject>, IAssetLookup
    {
        /// <summary>
        /// An object of the wrong type counts as not found, just like a missing path.
        /// </summary>
        public EngineObject? Resolve(string path, Type type) => TryGetValue(path, out var o) && type.IsInstanceOfType(o) ? o : null;
    }
}
