/*
 * Loads one small sample of each asset kind through Engine.Resources and checks the object that
 * comes out. The constructor fills the file store that the tests share; each test then asks for a
 * path without its extension, so the extension found in the store decides which decoder runs.
 * Later tests follow references from a material to its texture, both from loose files and from a
 * bundle, and check what is logged when decoding fails.
 */
using Tesvalk.Engine;
using Tesvalk.Engine.Tests.Assets;
using Tesvalk.Engine.Tests.Assets.Bundles;

namespace Tesvalk.Engine.Tests.Resources;

public sealed class BuiltinAssetKindTests : EngineTest
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so no case sees assets another one has
    /// already loaded.
    /// </summary>
    public BuiltinAssetKindTests()
    {
        Files.Add("Textures/Bg.png", BundleFixtures.Png(3, 2));
        Files.Add("Textures/Icon.sprite", SpriteData.Encode(BundleFixtures.Png(4, 4), border: new Vector4(1, 1, 1, 1)));
        Files.Add("Materials/Glow.mat", "{\"shader\":\"UI/Default\",\"textures\":{\"_MainTex\":\"Textures/Bg\"}}");
        Files.Add("Anim/Open.anim", "{\"length\":0.5,\"frameRate\":30,\"loop\":true}");
        Files.Add("Anim/Door.controller", "{\"states\":[{\"name\":\"Closed\"}]}");
        Files.Add("Sounds/Click.wav", new WaveBuilder { Data = new byte[16] }.Build());
        Files.Add("Textures/Broken.png", "not an image");
    }

    /// <summary>
    /// Each row gives a path, the type asked for and the type that must come back. One PNG serves
    /// as a texture or a sprite, asking for the base type EngineObject yields the AudioClip, and a
    /// type the file can't become yields null.
    /// </summary>
    [Theory]
    [InlineData("Textures/Bg", typeof(Texture2D), typeof(Texture2D))]
    [InlineData("Textures/Bg", typeof(Sprite), typeof(Sprite))]
    [InlineData("Textures/Icon", typeof(Sprite), typeof(Sprite))]
    [InlineData("Materials/Glow", typeof(Material), typeof(Material))]
    [InlineData("Anim/Open", typeof(AnimationClip), typeof(AnimationClip))]
    [InlineData("Anim/Door", typeof(AnimatorController), typeof(AnimatorController))]
    [InlineData("Sounds/Click", typeof(AudioClip), typeof(AudioClip))]
    [InlineData("Sounds/Click", typeof(EngineObject), typeof(AudioClip))]
    [InlineData("Sounds/Click", typeof(Texture2D), null)]
    public void Every_decodable_kind_loads_from_a_fresh_engine(string path, Type asked, Type? expected)
    {
        Assert.Equal(expected, Engine.Resources.Load(path, asked)?.GetType());
        // Asking for a type that doesn't fit, as in the last row, must stay silent too.
        Assert.Empty(Logs);
    }

    [Fact]
    public void An_image_loaded_as_a_sprite_covers_the_whole_image()
    {
        var sprite = Engine.Resources.Load<Sprite>("Textures/Bg")!;
        Assert.Equal((new Rect(0, 0, 3, 2), "Bg"), (sprite.rect, sprite.Name));
    }

    [Fact]
    public void References_inside_an_asset_resolve_from_the_same_resources()
    {
        var material = Engine.Resources.Load<Material>("Materials/Glow")!;
        // Same compares identity, so the material's reference and the direct load must end in one
        // shared texture, not two equal copies.
        Assert.Same(Engine.Resources.Load<Texture2D>("Textures/Bg"), material.mainTexture);
    }

    [Fact]
    public void Bundle_references_fall_back_to_the_current_engines_resources()
    {
        try
        {
            // The bundle holds only the material, so its texture path can be found nowhere but in
            // the engine's resources.
            var bundle = AssetBundle.LoadFromMemory(new BundleWriter("b")
                .Add("m.mat", AssetKind.Material, BundleFixtures.Utf8("{\"shader\":\"UI/Default\",\"textures\":{\"_MainTex\":\"Textures/Bg\"}}"))
                .ToArray(), "res/b");
            Assert.Same(Engine.Resources.Load<Texture2D>("Textures/Bg"), bundle.LoadAsset<Material>("m")!.mainTexture);
        }
        finally
        {
            // Loaded bundles are reached through static members, so they are unloaded even when
            // the assertion fails.
            AssetBundle.UnloadAllAssetBundles(false);
        }
    }

    [Fact]
    public void A_file_that_does_not_decode_is_logged_with_its_path_and_loads_as_nothing()
    {
        Assert.Null(Engine.Resources.Load<Texture2D>("Textures/Broken"));
        Assert.Equal(new[] { ("Textures/Broken.png: not a PNG or JPEG image", LogType.Error) }, Logs.Select(l => (l.Text, l.Type)));
    }

    [SystemFontFact]
    public void Fonts_load_by_their_extension()
    {
        // The expected name is that of the file without its extension.
        Files.Add("Fonts/Sans.ttf", File.ReadAllBytes(Font.FindSystemSansSerifPath()!));
        Assert.Equal("Sans", Engine.Resources.Load<Font>("Fonts/Sans")?.Name);
    }
}
