/*
 * Exercises the extension helpers for scene objects: finding objects and components, handling
 * children, placement, listeners, colour tweens, raycasts and texture wrap modes. Tree supplies a
 * small hierarchy with repeated names and an inactive branch, which the find tests use to tell a
 * search by name from a search by path. Other tests put graphics on the canvas of _ui and step it,
 * since tweens, clicks and delayed destruction need frames to pass. Warnings and log output are
 * read back from _ui.Lines.
 */
using Tesvalk.Engine;
using Tesvalk.Engine.Tweens;
using Tesvalk.Engine.UI;
using Vek;

namespace Tesvalk.Host.Tests.UI;

public sealed class SceneHelperTests : IDisposable
{
    private readonly UIScene _ui = new();

    public void Dispose() => _ui.Dispose();

    // Root
    //   A
    //     B
    //       Root        (a descendant that shares the root's name)
    //   B               (found second depth first)
    //   C (inactive)
    //     D
    private SceneObject Tree()
    {
        var root = new SceneObject("Root", typeof(RectTransform));
        root.transform.SetParent(_ui.Canvas.transform, false);
        // Returns the new object so that calls can be nested: the inner call runs first and its
        // result becomes the parent of the outer one.
        SceneObject Child(string name, SceneObject parent)
        {
            var o = new SceneObject(name, typeof(RectTransform));
            o.transform.SetParent(parent.transform, false);
            return o;
        }
        var a = Child("A", root);
        // A's "B" comes before the root's own "B" in depth-first order, which is what separates
        // the two kinds of find.
        Child("Root", Child("B", a));
        Child("B", root);
        var c = Child("C", root);
        Child("D", c);
        // Only C is switched off; D stays active itself but is hidden through its parent.
        c.SetActive(false);
        return root;
    }

    /// <summary>
    /// The argument is a plain name, so "A/B" matches nothing. "B" gives Root/A/B because A's
    /// subtree is walked before the root's next child, and "D" is found although its parent is
    /// inactive. Null and empty both mean the object itself.
    /// </summary>
    [Theory]
    [InlineData("", "Root")]
    [InlineData(null, "Root")]
    [InlineData("Root", "Root")]
    [InlineData("B", "Root/A/B")]
    [InlineData("D", "Root/C/D")]
    [InlineData("A/B", null)]
    [InlineData("Nothing", null)]
    public void FindGOInChild_takes_the_object_itself_then_the_first_match_depth_first(string? name, string? path)
    {
        var found = Tree().FindGOInChild(name);
        // The path is taken relative to the canvas, so it starts at "Root"; a missing object gives
        // null on both sides.
        Assert.Equal(path, found?.transform.GetPath(_ui.Canvas.transform));
    }

    /// <summary>
    /// Here the argument is a path from the object: "B" is the direct child Root/B, and "D" alone
    /// fails because it lies below C.
    /// </summary>
    [Theory]
    [InlineData("", "Root")]
    [InlineData("Root", "Root")]
    [InlineData("B", "Root/B")]
    [InlineData("A/B", "Root/A/B")]
    [InlineData("A/B/Root", "Root/A/B/Root")]
    [InlineData("C/D", "Root/C/D")]
    [InlineData("D", null)]
    [InlineData("A/X", null)]
    public void FindGO_takes_the_object_itself_then_a_relative_path(string path, string? expected)
    {
        var found = Tree().FindGO(path);
        Assert.Equal(expected, found?.transform.GetPath(_ui.Canvas.transform));
    }

    [Fact]
    public void Component_finds_return_the_component_of_the_found_object_or_null()
    {
        var root = Tree();
        // Only A's "B" gets an image. The path "B" leads to the root's own child, which has none,
        // so that find returns null even though the object exists.
        root.transform.Find("A/B")!.sceneObject.AddComponent<Image>();
        Assert.NotNull(root.FindComp<Image>("A/B"));
        Assert.IsType<Image>(root.FindCompInChild("B", typeof(Image)));
        Assert.Null(root.FindComp("B", typeof(Image)));
        Assert.Null(root.FindComp<Image>("Nothing"));
    }

    [Fact]
    public void Finds_refuse_a_nil_or_destroyed_object_by_name()
    {
        var e = Assert.Throws<ArgumentNullException>(() => GameObjectExt.FindGO(null!, "x"));
        // Only the start is compared, because ArgumentNullException appends the parameter name to
        // its message.
        Assert.StartsWith("GameObjectExt.FindGO: the scene object is nil", e.Message);
        var gone = new SceneObject("Gone");
        EngineObject.DestroyImmediate(gone);
        // A destroyed object still gives its name, which lets the message say which one was
        // passed.
        Assert.Equal("GameObjectExt.FindGOInChild: the scene object 'Gone' is destroyed (Parameter 'go')",
            Assert.Throws<ArgumentException>(() => gone.FindGOInChild("x")).Message);
    }

    [Theory]
    [InlineData(3)]
    [InlineData(10_050)]
    public void DestroyAllChild_leaves_no_child_at_once_however_many_and_the_objects_go_at_the_end_of_the_frame(int children)
    {
        var parent = new SceneObject("Parent");
        var kept = new List<SceneObject>();
        for (int i = 0; i < children; i++)
        {
            var c = new SceneObject("c" + i);
            c.transform.SetParent(parent.transform, false);
            // Three samples are enough to check the delayed destruction; the larger row is there
            // for the child count.
            if (i < 3) kept.Add(c);
        }
        parent.DestroyAllChild();
        // The children are detached within the call, before a frame has passed, so code that
        // refills the parent straight away starts from zero.
        Assert.Equal(0, parent.transform.childCount);
        Assert.All(kept, c => Assert.False(c.IsDestroyed));
        _ui.Step();
        Assert.All(kept, c => Assert.True(c.IsDestroyed));
        // A null parent is accepted and does nothing, unlike the finds, which throw.
        GameObjectExt.DestroyAllChild(null);
    }

    [Fact]
    public void ForeachChild_reads_the_count_anew_so_the_callback_may_remove_children()
    {
        var root = Tree();
        var seen = new List<string>();
        root.ForeachChild(c =>
        {
            seen.Add(c.name);
            // Detaching A cuts the count from three to two, so the walk ends after index 1 and B
            // is never visited. A callback that removes children has to expect such skips.
            if (c.name == "A") c.transform.SetParent(null, true);
        });
        // "A" left, so "B" moved to index 0 and the walk goes on at index 1.
        Assert.Equal(["A", "C"], seen);
    }

    [Fact]
    public void Two_d_placement_sets_position_rotation_and_scale_and_SetPosition2D_keeps_the_world_depth()
    {
        var o = new SceneObject("O");
        o.transform.position = new Vector3(1, 2, 7);
        o.SetPosition2D(10, 20);
        Assert.Equal(new Vector3(10, 20, 7), o.transform.position);
        o.SetPosition2D(10, 20, -200);
        Assert.Equal(new Vector3(10, 20, -200), o.transform.position);
        // The local variant does not keep the depth: z becomes 0.
        o.SetLocalPosition2D(3, 4);
        Assert.Equal(new Vector3(3, 4, 0), o.transform.localPosition);
        // This variant copies x into z, giving (2, 3, 2), while SetLocalScale2D below sets z to 1.
        o.SetLocalScale2DX(2, 3);
        Assert.Equal(new Vector3(2, 3, 2), o.transform.localScale);
        o.SetLocalScale2D(2, 3);
        Assert.Equal(new Vector3(2, 3, 1), o.transform.localScale);
        o.SetEulerAngles2DZ(90);
        // Compared to three decimals, since the angle is read back from the rotation and may not
        // be exactly 90.
        Assert.Equal(90f, o.transform.eulerAngles.z, 3);
    }

    [Fact]
    public void SetParent_keeps_the_world_placement()
    {
        var parent = new SceneObject("P");
        parent.transform.position = new Vector3(100, 0, 0);
        var o = new SceneObject("O");
        o.transform.position = new Vector3(5, 5, 0);
        o.SetParent(parent);
        Assert.Equal(new Vector3(5, 5, 0), o.transform.position);
        // The local position makes up for the new parent: 5 - 100 = -95 on x.
        Assert.Equal(new Vector3(-95, 5, 0), o.transform.localPosition);
    }

    [Fact]
    public void GetUIListener_returns_the_existing_listener_with_the_new_index_or_name()
    {
        var root = Tree();
        var existing = root.transform.Find("A/B")!.sceneObject.AddComponent<UIEventListener>();
        Assert.Same(existing, root.GetUIListener("A/B", 5));
        // A null path means the object itself. Root has no listener yet, so one is added, and the
        // next call without index or name returns that same one.
        var own = root.GetUIListener(null, "row");
        Assert.Same(root.GetComponent<UIEventListener>(), own);
        Assert.Same(own, root.GetUIListener(null));
    }

    [Fact]
    public void GetUIListener_for_a_path_naming_nothing_warns_and_returns_null()
    {
        Assert.Null(Tree().GetUIListener("A/Nothing", 1));
        // The message names the starting object by its full path, canvas included, so the wrong
        // lookup can be found from the log.
        Assert.Contains("Warning: UIExtent.GetUIListener: nothing at 'A/Nothing' below 'UIRoot/Root'; no listener.", _ui.Lines);
    }

    [Fact]
    public void GetUIComponent_needs_an_object_at_the_path()
    {
        var root = Tree();
        Assert.IsType<RectTransform>(root.GetUIComponent("A", typeof(RectTransform)));
        // A missing object is an error here, whereas GetUIListener only warns and returns null.
        Assert.Equal("UIExtent.GetUIComponent: nothing at 'X' below 'UIRoot/Root' (Parameter 'path')",
            Assert.Throws<ArgumentException>(() => root.GetUIComponent<Image>("X")).Message);
    }

    [Fact]
    public void PlayFadeAll_tweens_each_active_graphic_and_calls_onComplete_once_per_graphic()
    {
        var panel = _ui.Add<Image>("Panel", Vector2.zero, new Vector2(100, 100));
        _ui.Add<Text>("T1", Vector2.zero, new Vector2(50, 20), panel.transform);
        _ui.Add<Text>("T2", Vector2.zero, new Vector2(50, 20), panel.transform);
        _ui.Add<Text>("Off", Vector2.zero, new Vector2(50, 20), panel.transform).sceneObject.SetActive(false);
        int completed = 0;
        var tweens = panel.PlayFadeAll(0f, 0.1f, 0f, Ease.Linear, 1, () => completed++);
        // Panel, T1 and T2 make three; the inactive "Off" gets no tween and so no completion call.
        Assert.Equal(3, tweens.Length);
        // Ten frames of 1/60 s are about 0.17 s, enough to finish a tween of 0.1 s.
        _ui.Step(10);
        Assert.Equal(3, completed);
        Assert.Equal(0f, panel.color.a);
    }

    /// <summary>
    /// A delay of -1 is ignored and reads back as 0, but a loop count of -1 is passed on unchanged.
    /// </summary>
    [Theory]
    [InlineData(0f, 1, 0f, 1)]
    [InlineData(0.5f, 3, 0.5f, 3)]
    [InlineData(-1f, -1, 0f, -1)]
    public void Tween_settings_apply_a_delay_only_when_positive_and_loops_only_when_not_one(float delay, int loops, float expectedDelay, int expectedLoops)
    {
        var image = _ui.Add<Image>("I", Vector2.zero, new Vector2(10, 10));
        var tween = image.PlayColor(Color.red, 1f, delay, Ease.InQuad, loops, null);
        Assert.Equal(expectedDelay, tween.Delay);
        Assert.Equal(expectedLoops, tween.Loops);
    }

    [Fact]
    public void Blendable_colour_tweens_on_one_graphic_add_up()
    {
        var image = _ui.Add<Image>("I", Vector2.zero, new Vector2(10, 10));
        image.color = new Color(0, 0, 0, 1);
        image.PlayBlendableColor(new Color(0.5f, 0, 0, 1), 0.1f, 0f, Ease.Linear, 1, null);
        // Runs at the same time as the red tween. If it wrote its own colour instead of adding a
        // change, red would not reach 0.5.
        image.PlayBlendableColor(new Color(0, 0.5f, 0, 1), 0.1f, 0f, Ease.Linear, 1, null);
        _ui.Step(10);
        Assert.Equal(0.5f, image.color.r, 3);
        Assert.Equal(0.5f, image.color.g, 3);
    }

    [Fact]
    public void SetColor_with_children_reaches_inactive_descendants_too()
    {
        var panel = _ui.Add<Image>("Panel", Vector2.zero, new Vector2(100, 100));
        var off = _ui.Add<Text>("Off", Vector2.zero, new Vector2(50, 20), panel.transform);
        off.sceneObject.SetActive(false);
        panel.SetColor(Color.red, true);
        Assert.Equal(Color.red, off.color);
        // Without the children flag only the panel changes; the text keeps the red from the call
        // before.
        panel.SetColor(Color.blue, false);
        Assert.Equal(Color.red, off.color);
        Assert.Equal(Color.blue, panel.color);
    }

    [Theory]
    [InlineData(0f, 0f, true)]
    [InlineData(200f, 0f, false)]
    public void Raycast2_says_whether_the_raycaster_finds_anything_under_the_pointer(float x, float y, bool expected)
    {
        _ui.Add<Image>("Target", Vector2.zero, new Vector2(100, 100));
        var raycaster = _ui.Canvas.sceneObject.AddComponent<GraphicRaycaster>();
        // No step has run, so the canvas has to be brought up to date by hand before the raycast.
        // The target reaches from -50 to 50 on x, so 200 misses it.
        Canvas.ForceUpdateCanvases();
        var data = new PointerEventData(EventSystem.current) { position = _ui.At(x, y) };
        Assert.Equal(expected, RaycastExt.Raycast2(raycaster, data));
    }

    [Fact]
    public void Raycast1_without_colliders_or_with_a_zero_direction_is_an_empty_result()
    {
        var none = RaycastExt.Raycast1(new Ray(Vector3.zero, Vector3.zero));
        // The hit can still be read when isOk is false; it has no collider and a distance of 0.
        Assert.False(none.isOk);
        Assert.Null(none.hit.collider);
        Assert.Equal(0f, none.hit.distance);
    }

    [Fact]
    public void GetUIListener_with_an_index_makes_clicks_report_it()
    {
        var row = _ui.Add<Image>("Row", Vector2.zero, new Vector2(200, 100));
        var existing = row.sceneObject.AddComponent<UIEventListener>();
        // Nullable, so a callback that never ran differs from one that reported index 0.
        int? heard = null;
        existing.onIntClick = (_, i) => heard = i;
        // The callback set above has to survive this call, which only gives the existing listener
        // its index.
        Assert.Same(existing, _ui.Canvas.sceneObject.GetUIListener("Row", 5));
        _ui.Click(_ui.At(0, 0));
        Assert.Equal(5, heard);
    }

    [Theory]
    [InlineData(true, TextureWrapMode.Repeat, "Log: =========SetTextureWrapModeRepeat=Repeat")]
    [InlineData(false, TextureWrapMode.Clamp, "Log: =========SetTextureWrapModeClamp=Clamp")]
    public void Wrap_mode_helpers_set_the_mode_and_say_so(bool repeat, TextureWrapMode mode, string line)
    {
        // Starts in the opposite mode, so the assertion fails if the helper does nothing.
        var tex = new Texture2D(2, 2) { wrapMode = repeat ? TextureWrapMode.Clamp : TextureWrapMode.Repeat };
        if (repeat) tex.SetTextureWrapModeRepeat();
        else tex.SetTextureWrapModeClamp();
        Assert.Equal(mode, tex.wrapMode);
        Assert.Contains(line, _ui.Lines);
    }
}
