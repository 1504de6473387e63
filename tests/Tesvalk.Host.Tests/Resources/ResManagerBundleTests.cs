/*
 * Exercises the resource manager against bundles on disk: how names map to bundles, which copy
 * wins, how references resolve, what damage leads to and what unloading destroys. A test first
 * writes the manifest and bundles with helpers such as WriteManifest and WritePackaged, and
 * touches Manager afterwards, because the manifest is read when the manager wakes. Packaged
 * bundles, downloaded bundles and Builtin are separate sources, usually coloured red, blue and
 * green, so one pixel tells where a texture came from. Errors collects the logged messages that
 * the tests compare.
 */
using Tesvalk.Engine;

namespace Tesvalk.Host.Tests.resources;

public sealed class ResManagerBundleTests : ResManagerTest
{
    [Fact]
    public void LoadAB_lower_cases_the_name_and_loads_a_bundle_once()
    {
        // No manifest is written here: LoadAB opens a bundle by its name without one. The cache is
        // keyed by the lower-cased name, so both spellings give one object.
        WritePackaged("ui", TextureBundle("ui", Red));

        var first = Manager.LoadAB("UI");
        var second = Manager.LoadAB("ui");

        Assert.NotNull(first);
        Assert.Same(first, second);
        Assert.Equal(["ui"], Manager.GetAllABList());
    }

    [Fact]
    public void Wake_reads_the_manifest_and_leaves_the_bundle_res_unloaded()
    {
        WriteManifest(("textures/bg", []));

        // The manifest object has to outlive its bundle: "res" is opened to read it and unloaded
        // again, so it appears neither in the manager's list nor among the engine's loaded
        // bundles.
        Assert.NotNull(Manager.m_manifest);
        Assert.Empty(Manager.GetAllABList());
        Assert.DoesNotContain(AssetBundle.GetAllLoadedAssetBundles(), b => b.Name == "res");
        Assert.Equal(["prefabs/"], Manager.m_BigAB);
    }

    [Theory]
    [InlineData(true, false, 0, 0, 255)]  // downloaded copy only
    [InlineData(true, true, 0, 0, 255)]   // downloaded copy shadows the packaged one
    [InlineData(false, true, 255, 0, 0)]  // packaged only
    [InlineData(false, false, 0, 255, 0)] // no bundle: the built-in resource
    public void Texture_comes_from_the_update_folder_then_the_package_then_the_built_in_resources(bool downloaded, bool packaged, byte r, byte g, byte b)
    {
        // The manifest lists the bundle in all four cases, even when no file exists. A listed
        // bundle without a file is therefore an ordinary fallback, and no error may be logged for
        // it.
        WriteManifest(("textures/bg", []));
        if (downloaded) WriteDownloaded("textures/bg", TextureBundle("textures/bg", Blue));
        if (packaged) WritePackaged("textures/bg", TextureBundle("textures/bg", Red));
        Builtin.Add("Textures/Bg.png", Png(Green));

        var texture = Manager.LoadTexture("Textures/Bg");

        Assert.NotNull(texture);
        Assert.Equal(new Color32(r, g, b, 255), texture.GetPixel32(0, 0));
        Assert.Empty(Errors);
    }

    /// <summary>
    /// Each function turns a valid bundle into a damaged one. The checksum case flips all bits of
    /// byte 30, on a clone so that the array passed in stays as it was; the last case keeps the
    /// index whole and drops the final five bytes of the file.
    /// </summary>
    public static TheoryData<string, Func<byte[], byte[]>> Damage => new()
    {
        { "empty", _ => [] },
        { "truncated header", b => b[..10] },
        { "truncated index", b => b[..30] },
        { "not a bundle", b => Utf8("PK\u0003\u0004 this is a zip, not a bundle at all") },
        { "index checksum wrong", b => { var c = (byte[])b.Clone(); c[30] ^= 0xFF; return c; } },
        { "asset bytes cut off", b => b[..^5] },
    };

    [Theory]
    [MemberData(nameof(Damage))]
    public void A_damaged_downloaded_bundle_is_logged_not_cached_and_the_load_falls_back(string damage, Func<byte[], byte[]> harm)
    {
        // The name just labels the case in the test output; the discard marks it as deliberately
        // unused.
        _ = damage;
        WriteManifest(("textures/bg", []));
        WriteDownloaded("textures/bg", harm(TextureBundle("textures/bg", Blue)));
        WritePackaged("textures/bg", TextureBundle("textures/bg", Red));
        Builtin.Add("Textures/Bg.png", Png(Green));

        var texture = Manager.LoadTexture("Textures/Bg");

        // Green, not red: a damaged download falls back to the built-in resource, and the intact
        // packaged copy is not tried. The download is chosen because its file exists, before its
        // content is read.
        Assert.Equal(Green, texture!.GetPixel32(0, 0));
        Assert.Empty(Manager.GetAllABList());
        // The logged path may use either kind of slash, so both spellings are accepted.
        Assert.Contains(Errors, e => e.Contains(DownloadedFile("textures/bg").Replace('\\', '/')) || e.Contains(DownloadedFile("textures/bg")));

        // Not cached: once the download is repaired the next load uses it.
        WriteDownloaded("textures/bg", TextureBundle("textures/bg", Blue));
        Assert.Equal(Blue, Manager.LoadTexture("Textures/Bg")!.GetPixel32(0, 0));
    }

    [Fact]
    public void A_bundle_whose_asset_does_not_decode_is_logged_and_the_load_falls_back()
    {
        WriteManifest(("textures/bg", []));
        // The bundle itself is well formed and just the bytes of its asset are bad, so the failure
        // comes while decoding. The single error names the requested asset, the bundle and the
        // entry inside it.
        WritePackaged("textures/bg", Bundle("textures/bg", ("assets/resources/textures/bg.png", AssetKind.Texture, Utf8("not an image"))));
        Builtin.Add("Textures/Bg.png", Png(Green));

        Assert.Equal(Green, Manager.LoadTexture("Textures/Bg")!.GetPixel32(0, 0));
        var error = Assert.Single(Errors);
        Assert.StartsWith("The asset \"Textures/Bg\" can't be loaded from the bundle \"textures/bg\": ", error);
        Assert.Contains("assets/resources/textures/bg.png", error);
    }

    [Fact]
    public void Without_a_manifest_loads_use_the_built_in_resources_and_LoadAB_still_works()
    {
        WritePackaged("textures/bg", TextureBundle("textures/bg", Red));
        Builtin.Add("Textures/Bg.png", Png(Green));

        Assert.Null(Manager.m_manifest);
        // The packaged red texture is ignored because without a manifest loads by asset name do
        // not look at bundles. The direct LoadAB at the end still opens the same file.
        Assert.Equal(Green, Manager.LoadTexture("Textures/Bg")!.GetPixel32(0, 0));
        Assert.Empty(Manager.GetAllABList());
        Assert.NotNull(Manager.LoadAB("Textures/Bg"));
    }

    [Fact]
    public void A_manifest_bundle_whose_first_asset_is_not_a_manifest_leaves_bundles_unused()
    {
        // "res" opens without trouble here, but its first asset is a texture. The manager must log
        // this and go on without a manifest instead of failing.
        WritePackaged("res", TextureBundle("res", Red));

        Assert.Null(Manager.m_manifest);
        Assert.Contains(Errors, e => e.EndsWith("the first asset of the bundle \"res\" is not a bundle manifest; bundles are not used"));
    }

    /// <summary>
    /// The cases are a step to the parent folder, a rooted path, an empty segment and a drive
    /// letter. Each gives null and exactly one message that repeats the name as it was passed in.
    /// </summary>
    [Theory]
    [InlineData("../outside")]
    [InlineData("/etc/passwd")]
    [InlineData("a//b")]
    [InlineData("c:/windows")]
    public void Bundle_names_that_leave_the_bundle_folder_are_refused(string name)
    {
        Assert.Null(Manager.LoadAB(name));
        Assert.Equal($"The bundle name \"{name}\" is not a relative path inside the bundle folder; it is not loaded", Assert.Single(Errors));
    }

    /// <summary>
    /// The name is lower-cased and compared with the prefixes. "Prefabs/UI/Dialogs/Ok" matches
    /// "prefabs/", so the bundle is the prefix plus the next folder, "prefabs/ui", and the entry is
    /// the full path with ".prefab". "prefabs/main" has no folder after the prefix and "prefab"
    /// lacks its slash; both become bundles of their own with a null entry.
    /// </summary>
    [Theory]
    [InlineData("Prefabs/UI/Main", "prefabs/", "prefabs/ui", "assets/resources/prefabs/ui/main.prefab")]
    [InlineData("Prefabs/UI/Dialogs/Ok", "prefabs/", "prefabs/ui", "assets/resources/prefabs/ui/dialogs/ok.prefab")]
    [InlineData("Textures/Bg", "prefabs/", "textures/bg", null)]
    [InlineData("prefabs/main", "prefabs/", "prefabs/main", null)]
    [InlineData("prefab", "prefabs/", "prefab", null)]
    [InlineData("UI/Shop/Item", "ui/|prefabs/", "ui/shop", "assets/resources/ui/shop/item.prefab")]
    [InlineData("Prefabs/UI/Main", "", "prefabs/ui/main", null)]
    public void Names_map_to_bundles_by_the_first_matching_big_bundle_prefix(string name, string prefixes, string bundle, string? entry)
    {
        // Splitting an empty string would yield one empty prefix rather than none, so the case
        // without prefixes builds an empty list itself.
        var list = prefixes.Length == 0 ? new List<string>() : prefixes.Split('|').ToList();
        Assert.Equal((bundle, entry), BundleNaming.Locate(name, list));
    }

    [Fact]
    public void Templates_of_a_big_bundle_are_found_by_name_and_their_references_resolve_through_dependencies()
    {
        WriteManifest(("prefabs/ui", ["textures/bg"]), ("textures/bg", []));
        WritePackaged("prefabs/ui", Bundle("prefabs/ui",
            ("assets/resources/prefabs/ui/dialog.prefab", AssetKind.Template, HolderTemplate("Dialog", "Textures/Bg")),
            ("assets/resources/prefabs/ui/main.prefab", AssetKind.Template, HolderTemplate("Main", "Textures/Bg"))));
        WritePackaged("textures/bg", TextureBundle("textures/bg", Red));

        var main = Manager.LoadUI("Prefabs/UI/Main");

        Assert.NotNull(main);
        Assert.Equal("Main(Clone)", main.name);
        Assert.Equal(Red, main.GetComponent<TextureHolder>()!.texture!.GetPixel32(0, 0));
        // Loading one template brought in two bundles: its own, and "textures/bg" from the
        // manifest's dependencies, which holds the referenced texture.
        Assert.Equal(["prefabs/ui", "textures/bg"], Manager.GetAllABList().Order());
        // Names are matched without regard to case, while the copy is named after the template's
        // own name and not after the requested spelling.
        Assert.Equal("Dialog(Clone)", Manager.LoadUI("prefabs/ui/DIALOG")!.name);
    }

    [Fact]
    public void A_reference_missing_from_the_loaded_bundles_resolves_in_the_built_in_resources()
    {
        // The manifest names "textures/bg" as a dependency, but no such file is written. The
        // template must load all the same, with its texture taken from Builtin, and the absent
        // bundle must not enter the cache.
        WriteManifest(("prefabs/ui", ["textures/bg"]), ("textures/bg", []));
        WritePackaged("prefabs/ui", Bundle("prefabs/ui", ("assets/resources/prefabs/ui/main.prefab", AssetKind.Template, HolderTemplate("Main", "Textures/Bg"))));
        Builtin.Add("Textures/Bg.png", Png(Green));

        var main = Manager.LoadUI("Prefabs/UI/Main");

        Assert.Equal(Green, main!.GetComponent<TextureHolder>()!.texture!.GetPixel32(0, 0));
        Assert.Equal(["prefabs/ui"], Manager.GetAllABList());
    }

    [Fact]
    public void A_template_referring_to_another_template_gets_it_and_one_referring_to_itself_is_an_error()
    {
        // Builds a template whose component refers to another template by name. With two dollar
        // signs the double braces are filled in, and the single braces stay as JSON.
        static byte[] Referring(string name, string other) => Utf8($$"""
            { "name": "{{name}}", "components": [ { "type": "Tesvalk.Host.Tests.resources.TextureHolder", "other": { "asset": "{{other}}", "kind": "Prefab" } } ] }
            """);
        WriteManifest(("prefabs/ui", []));
        WritePackaged("prefabs/ui", Bundle("prefabs/ui",
            ("assets/resources/prefabs/ui/main.prefab", AssetKind.Template, Referring("Main", "Prefabs/UI/Dialog")),
            ("assets/resources/prefabs/ui/dialog.prefab", AssetKind.Template, Utf8("""{ "name": "Dialog" }""")),
            ("assets/resources/prefabs/ui/loop.prefab", AssetKind.Template, Referring("Loop", "Prefabs/UI/Loop"))));

        var main = Manager.LoadUI("Prefabs/UI/Main");
        var loop = Manager.LoadUI("Prefabs/UI/Loop");

        // The reference holds the shared template itself, the same object that a load as Prefab
        // returns, and not a copy.
        Assert.Same(Manager.Load(ResType.Prefab, "Prefabs/UI/Dialog"), main!.GetComponent<TextureHolder>()!.other);
        // Loop refers to itself, so building it would need the finished Loop. The load ends with
        // null and an error instead of endless recursion, and Main from the same bundle is not
        // affected.
        Assert.Null(loop);
        Assert.Contains(Errors, e => e.StartsWith("The asset \"Prefabs/UI/Loop\" can't be loaded from the bundle \"prefabs/ui\": ") && e.Contains("a reference back to it"));
    }

    [Theory]
    [InlineData(ResType.Prefab)]
    [InlineData(ResType.Atlas)]
    public void Template_kinds_return_the_template_itself_and_GameObject_a_new_copy_each_time(ResType kind)
    {
        WriteManifest(("prefabs/ui", []));
        WritePackaged("prefabs/ui", Bundle("prefabs/ui", ("assets/resources/prefabs/ui/main.prefab", AssetKind.Template, Utf8("""{ "name": "Main", "components": [ { "type": "Transform", "localPosition": [1, 2, 3] } ] }"""))));
        var parent = new SceneObject("Parent");
        // The parent is moved away from the origin to show that the copy keeps its local position:
        // it stays (1, 2, 3) under a parent at (10, 0, 0). Keeping the world position would have
        // made it (-9, 2, 3).
        parent.transform.localPosition = new Vector3(10, 0, 0);

        var template = Manager.Load(kind, "Prefabs/UI/Main");
        var copy1 = Manager.Load(ResType.GameObject, "Prefabs/UI/Main");
        var copy2 = Manager.Load("Prefabs/UI/Main");
        var placed = Manager.LoadUI("Prefabs/UI/Main", parent.transform);

        Assert.IsType<SceneObject>(template);
        // Loading the same kind again returns the same template object, so a change to it would be
        // seen by later users. GameObject loads, and LoadUI with a parent, are the way to get an
        // instance of one's own.
        Assert.Same(template, Manager.Load(kind, "Prefabs/UI/Main"));
        Assert.NotSame(copy1, copy2);
        Assert.NotSame(template, copy1);
        Assert.Same(parent.transform, placed!.transform.parent);
        Assert.Equal(new Vector3(1, 2, 3), placed.transform.localPosition);
    }

    [Fact]
    public void Typed_loads_that_find_another_kind_in_a_bundle_return_nothing_and_skip_the_built_in_resources()
    {
        WriteManifest(("textures/bg", []));
        WritePackaged("textures/bg", TextureBundle("textures/bg", Red));
        Builtin.Add("Textures/Bg.png", Png(Green));

        // The bundle has an asset of this name but of another kind, which ends the search: the
        // typed methods return null although Builtin could supply an image. Load with a ResType
        // does not check the kind and returns the texture it found.
        Assert.Null(Manager.LoadSprite("Textures/Bg"));
        Assert.Null(Manager.LoadFont("Textures/Bg"));
        Assert.Null(Manager.LoadUI("Textures/Bg"));
        Assert.IsType<Texture2D>(Manager.Load(ResType.Sprite, "Textures/Bg"));
        Assert.Equal(Red, Manager.LoadTexture("Textures/Bg")!.GetPixel32(0, 0));
    }

    [Fact]
    public void Built_in_resources_serve_each_kind_and_MaxNum_loads_nothing()
    {
        // With no manifest written, these loads go to the built-in resources, where the extension
        // is not part of the requested name.
        Builtin.Add("Textures/Bg.png", Png(Green));
        Builtin.Add("Prefabs/Box.prefab", """{ "name": "Box" }""");
        Builtin.Add("Config/levels.json", "[1, 2]");

        Assert.Equal(Green, Manager.LoadTexture("Textures/Bg")!.GetPixel32(0, 0));
        // From the built-in resources a plain image can be loaded as a sprite. Its native size is
        // that of the 2 × 2 image, unlike the bundle case, where a texture asked for as a sprite
        // gives null.
        Assert.Equal(new Vector2(2, 2), Manager.LoadSprite("Textures/Bg")!.nativeSize);
        Assert.Equal("Box(Clone)", Manager.LoadUI("Prefabs/Box")!.name);
        Assert.Equal("[1, 2]", Assert.IsType<TextAsset>(Manager.Load(ResType.Text, "Config/levels")).text);
        Assert.Null(Manager.Load(ResType.MaxNum, "Textures/Bg"));
        Assert.Null(Manager.LoadTexture("Textures/Missing"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void UnLoadAB_unloads_the_bundle_and_its_dependencies_keeping_loaded_objects_whatever_the_flag(bool flag)
    {
        // "other" is the control: it is no dependency of "prefabs/ui", so it has to stay cached
        // when that bundle and "textures/bg" go.
        WriteManifest(("prefabs/ui", ["textures/bg"]), ("textures/bg", []), ("other", []));
        WritePackaged("prefabs/ui", Bundle("prefabs/ui", ("assets/resources/prefabs/ui/main.prefab", AssetKind.Template, HolderTemplate("Main", "Textures/Bg"))));
        WritePackaged("textures/bg", TextureBundle("textures/bg", Red));
        WritePackaged("other", TextureBundle("other", Blue));
        var template = (SceneObject)Manager.Load(ResType.Prefab, "Prefabs/UI/Main")!;
        // Taken before unloading, so that the checks at the end look at objects loaded from the
        // bundles that were removed.
        var texture = template.GetComponent<TextureHolder>()!.texture!;
        Manager.LoadAB("other");

        Manager.UnLoadAB("Prefabs/UI", flag);
        // Unloading a name that is not cached does nothing: the cache and the objects checked
        // below are unaffected.
        Manager.UnLoadAB("not-cached", flag);

        Assert.Equal(["other"], Manager.GetAllABList());
        // The flag makes no difference for this method: template and texture survive with false
        // and with true. UnLoadAllAB does honour its flag.
        Assert.False(template.IsDestroyed);
        Assert.False(texture.IsDestroyed);
        Assert.Equal(Red, texture.GetPixel32(0, 0));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void UnLoadAllAB_empties_the_cache_and_destroys_loaded_objects_only_when_asked(bool flag)
    {
        WriteManifest(("prefabs/ui", ["textures/bg"]), ("textures/bg", []));
        WritePackaged("prefabs/ui", Bundle("prefabs/ui", ("assets/resources/prefabs/ui/main.prefab", AssetKind.Template, HolderTemplate("Main", "Textures/Bg"))));
        WritePackaged("textures/bg", TextureBundle("textures/bg", Red));
        // Both objects are loaded before the unload. With true they must be destroyed and with
        // false stay usable; the manager's cache and the engine's list of bundles end up empty
        // either way.
        var template = (SceneObject)Manager.Load(ResType.Prefab, "Prefabs/UI/Main")!;
        var texture = Manager.LoadTexture("Textures/Bg")!;

        Manager.UnLoadAllAB(flag);

        Assert.Empty(Manager.GetAllABList());
        Assert.Equal(flag, template.IsDestroyed);
        Assert.Equal(flag, texture.IsDestroyed);
        Assert.Empty(AssetBundle.GetAllLoadedAssetBundles());
    }

    [Fact]
    public void UnLoadAllAB_with_destruction_also_destroys_templates_first_built_as_a_reference()
    {
        WriteManifest(("prefabs/ui", ["prefabs/common"]), ("prefabs/common", []));
        WritePackaged("prefabs/ui", Bundle("prefabs/ui", ("assets/resources/prefabs/ui/main.prefab", AssetKind.Template, Utf8("""
            { "name": "Main", "components": [ { "type": "Tesvalk.Host.Tests.resources.TextureHolder", "other": { "asset": "Prefabs/Common/Button", "kind": "Prefab" } } ] }
            """))));
        WritePackaged("prefabs/common", Bundle("prefabs/common", ("assets/resources/prefabs/common/button.prefab", AssetKind.Template, Utf8("""{ "name": "Button" }"""))));
        // Button is first built here, while Main's reference is resolved, and not by a load of its
        // own. Loading it directly afterwards returns that same object, so it must be tracked like
        // any loaded asset.
        var main = (SceneObject)Manager.Load(ResType.Prefab, "Prefabs/UI/Main")!;
        var button = main.GetComponent<TextureHolder>()!.other!;
        Assert.Same(button, Manager.Load(ResType.Prefab, "Prefabs/Common/Button"));

        Manager.UnLoadAllAB(true);

        Assert.True(main.IsDestroyed);
        // If templates built through references were left out of the tracking, this one would
        // outlive the unload.
        Assert.True(button.IsDestroyed);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void UnloadUnusedAssets_empties_the_cache_and_the_next_load_reloads_dependencies_from_their_files(bool directly)
    {
        ResManager.UnloadDirectly = directly;
        WriteManifest(("prefabs/ui", ["textures/bg"]), ("textures/bg", []));
        WritePackaged("prefabs/ui", Bundle("prefabs/ui", ("assets/resources/prefabs/ui/main.prefab", AssetKind.Template, HolderTemplate("Main", "Textures/Bg"))));
        WritePackaged("textures/bg", TextureBundle("textures/bg", Red));
        var before = Manager.LoadUI("Prefabs/UI/Main")!;

        Manager.UnloadUnusedAssets();
        // Three frames pass before the check, so the same expectation covers an unload that is
        // finished on a later frame as well as a direct one.
        Engine.Step(1f / 60f, 3);
        Assert.Empty(Manager.GetAllABList());
        // The new file appears after the unload and shadows the packaged one. The next load can
        // only turn blue if it opens the dependency from disk again instead of using a bundle kept
        // in memory.
        WriteDownloaded("textures/bg", TextureBundle("textures/bg", Blue));
        var after = Manager.LoadUI("Prefabs/UI/Main")!;

        // The copy made earlier keeps its red texture: emptying the cache does not pull assets
        // away from objects still using them.
        Assert.Equal(Red, before.GetComponent<TextureHolder>()!.texture!.GetPixel32(0, 0));
        Assert.Equal(Blue, after.GetComponent<TextureHolder>()!.texture!.GetPixel32(0, 0));
        Assert.Equal(["prefabs/ui", "textures/bg"], Manager.GetAllABList().Order());
    }

    [Fact]
    public void A_new_manager_after_the_old_one_is_destroyed_starts_empty_with_one_prefix()
    {
        WriteManifest(("textures/bg", []));
        WritePackaged("textures/bg", TextureBundle("textures/bg", Red));
        var old = Manager;
        // An extra prefix and a cached bundle are put into the old manager on purpose; the checks
        // below show that neither carries over to the next one.
        old.m_BigAB.Add("ui/");
        old.LoadTexture("Textures/Bg");

        // Destroying the scene object also unloads the manager's bundles, and the next use of
        // Manager creates a new instance that reads the manifest again.
        EngineObject.DestroyImmediate(old.sceneObject);

        Assert.Empty(AssetBundle.GetAllLoadedAssetBundles());
        Assert.NotSame(old, Manager);
        Assert.Empty(Manager.GetAllABList());
        Assert.Equal(["prefabs/"], Manager.m_BigAB);
        Assert.NotNull(Manager.m_manifest);
    }
}
