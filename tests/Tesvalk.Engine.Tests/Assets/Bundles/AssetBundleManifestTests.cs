/*
 * Checks the manifest that records which bundles depend on which others. Sample supplies a small
 * graph with a shared dependency, a cycle and a bundle that depends on itself. The tests query it
 * directly, send it through a bundle and back, and feed broken JSON to the loader.
 */
using static Tesvalk.Engine.Tests.Assets.Bundles.BundleFixtures;

namespace Tesvalk.Engine.Tests.Assets.Bundles;

public class AssetBundleManifestTests : BundleTestBase
{
    /// <summary>
    /// Names are given in mixed case on purpose: the manifest lower-cases them, so "Fonts/Main" and
    /// "fonts/main" are one bundle.
    /// </summary>
    private static AssetBundleManifest Sample() => new(new Dictionary<string, IReadOnlyList<string>>
    {
        ["Prefabs/UI"] = new[] { "textures/bg", "Fonts/Main" },
        ["textures/bg"] = new[] { "shared" },
        ["fonts/main"] = new[] { "shared", "prefabs/ui" }, // a cycle back to the first
        ["shared"] = Array.Empty<string>(),
        ["lonely"] = new[] { "lonely" },
    });

    [Theory]
    [InlineData("prefabs/ui", new[] { "textures/bg", "shared", "fonts/main" })]
    [InlineData("PREFABS/UI", new[] { "textures/bg", "shared", "fonts/main" })]
    [InlineData("fonts/main", new[] { "shared", "prefabs/ui", "textures/bg" })]
    [InlineData("shared", new string[0])]
    [InlineData("lonely", new string[0])]
    [InlineData("unknown", new string[0])]
    public void All_dependencies_are_transitive_depth_first_each_once_never_the_bundle_itself(string bundle, string[] expected)
    {
        // From prefabs/ui the walk takes textures/bg, then its shared, then fonts/main. There
        // shared is already listed and prefabs/ui is the start, so both are skipped and the cycle
        // ends.
        Assert.Equal(expected, Sample().GetAllDependencies(bundle));
    }

    [Fact]
    public void Manifest_as_first_asset_of_the_res_bundle_reads_back_whole()
    {
        var bytes = new BundleWriter("res")
            .Add("assetbundlemanifest", AssetKind.Manifest, Sample().Encode())
            .Add("extra.txt", AssetKind.Template, Utf8("{}"))
            .ToArray();
        var bundle = AssetBundle.LoadFromMemory(bytes);

        // The manifest is fetched as the first entry, so the writer has to keep the order in which
        // assets were added.
        var manifest = Assert.IsType<AssetBundleManifest>(bundle.LoadAsset(bundle.GetAllAssetNames()[0]));

        Assert.Equal(new[] { "prefabs/ui", "textures/bg", "fonts/main", "shared", "lonely" }, manifest.GetAllAssetBundles());
        Assert.Equal(new[] { "textures/bg", "fonts/main" }, manifest.GetDirectDependencies("prefabs/ui"));
        Assert.Equal(Sample().Encode(), manifest.Encode());
    }

    [Theory]
    [InlineData("[]", "manifest has no \"bundles\" array")]
    [InlineData("{\"bundles\":[{\"dependencies\":[]}]}", "manifest bundle 0 has no \"name\"")]
    [InlineData("{\"bundles\":[{\"name\":\"a\",\"dependencies\":\"b\"}]}", "manifest bundle 'a' has \"dependencies\" that are not an array")]
    [InlineData("{\"bundles\":[{\"name\":\"a\"},{\"name\":\"A\"}]}", "bad manifest: The bundle 'a' is listed twice.")]
    [InlineData("{\"bundles\":", "manifest is not valid JSON")]
    public void Bad_manifest_is_an_error_naming_its_source(string json, string problem)
    {
        var bundle = AssetBundle.LoadFromMemory(new BundleWriter("res").Add("m", AssetKind.Manifest, Utf8(json)).ToArray(), "res/res");

        var e = Assert.Throws<AssetFormatException>(() => bundle.LoadAsset("m"));

        // Only the start is compared, because the JSON parser's own details may follow. The "a"
        // and "A" row clashes since names ignore case.
        Assert.StartsWith("res/res:m: " + problem, e.Message);
    }
}
