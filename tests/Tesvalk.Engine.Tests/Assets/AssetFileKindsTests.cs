/*
 * Checks that a file's extension alone decides its asset kind and its decoder, with letter case
 * ignored and unknown or missing extensions falling back to raw bytes.
 */
namespace Tesvalk.Engine.Tests.Assets;

public class AssetFileKindsTests
{
    [Theory]
    [InlineData("Textures/Bg.PNG", AssetKind.Texture)]
    [InlineData("photo.jpeg", AssetKind.Texture)]
    [InlineData("Prefabs/UI/Main.prefab", AssetKind.Template)]
    [InlineData("sounds/click.wav", AssetKind.Audio)]
    [InlineData("music/theme.ogg", AssetKind.Audio)]
    [InlineData("fonts/main.ttf", AssetKind.Font)]
    [InlineData("LuaScripts/ui/MainPanel.lua", AssetKind.Text)]
    [InlineData("data/level.bytes", AssetKind.Bytes)]
    [InlineData("data/unknown.xyz", AssetKind.Bytes)]
    [InlineData("noextension", AssetKind.Bytes)]
    public void Kind_follows_the_extension_in_any_case(string path, AssetKind kind)
    {
        Assert.Equal(kind, AssetFileKinds.FromPath(path));
    }

    [Fact]
    public void Decoding_a_file_by_extension_names_the_file_in_errors_and_the_asset_by_its_file_name()
    {
        var png = Bundles.BundleFixtures.Png(3, 1);

        var texture = Assert.IsType<Texture2D>(AssetFileKinds.Decode("Textures/Bg.png", png));
        // The same PNG bytes under a .wav name go to the sound decoder and fail there, since the
        // content is not used to choose another kind.
        var e = Assert.Throws<AssetFormatException>(() => AssetFileKinds.Decode("sounds/click.wav", png));

        // The asset name drops folder and extension but keeps its case, unlike names read from a
        // bundle.
        Assert.Equal(("Bg", 3), (texture.Name, texture.width));
        Assert.Equal("sounds/click.wav: not a WAVE or Ogg Vorbis file (unknown magic)", e.Message);
    }
}
