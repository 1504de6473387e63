/*
 * Checks how much work a frame does by counting. CountingImage notes each time the engine looks at
 * it, and CanvasSystem.rebuilds is read alongside to see whether the canvases were walked. The
 * constructor adds two such images and a label and steps until the scene has settled, so each test
 * starts from idle frames. The tests then read the counters, make one change, step and compare,
 * while the theory compares a text description of the last frame before and after each named
 * change.
 */
using Tesvalk.Engine.UI;
using UICanvas = Tesvalk.Engine.UI.Canvas;

namespace Tesvalk.Engine.Tests.UI.Canvas;

/// <summary>
/// A frame in which nothing that draws has changed keeps the last draw list without walking the
/// canvases; any change to what is drawn still shows in the very next frame.
/// </summary>
public class IdleFrameTests : UITest
{
    /// <summary>
    /// Stands in the scene as an ordinary image; the override replaces the check for outside
    /// changes with a count.
    /// </summary>
    private sealed class CountingImage : Image
    {
        public int visits;

        internal override void CheckExternalChanges() => visits++;
    }

    private readonly CountingImage _a, _b;
    private readonly Text _label;

    public IdleFrameTests()
    {
        _a = Add<CountingImage>("A", new Vector2(-200, 0), new Vector2(100, 100));
        _b = Add<CountingImage>("B", new Vector2(200, 0), new Vector2(100, 100));
        _label = Add<Text>("Label", new Vector2(0, 300), new Vector2(400, 80));
        _label.text = "hello";
        // Uses up the changes made by building the scene. Without this the first counts would
        // include that work.
        Step(3);
    }

    [Fact]
    public void Unchanged_frames_visit_no_graphic_and_draw_the_same()
    {
        // Copied into an array because Renderer.lastFrame is read again after the steps. Sources
        // are compared along with vertex counts, so a swapped order of draws fails too.
        var before = Renderer.lastFrame.Select(d => (d.source, d.vertices.Length)).ToArray();
        int visits = _a.visits;

        Step(10);

        Assert.Equal(visits, _a.visits);
        Assert.Equal(before, Renderer.lastFrame.Select(d => (d.source, d.vertices.Length)).ToArray());
    }

    [Fact]
    public void A_moved_graphic_is_looked_at_alone_without_walking_the_canvas()
    {
        int a = _a.visits, b = _b.visits, rebuilds = CanvasSystem.rebuilds;

        ((RectTransform)_a.transform).anchoredPosition = new Vector2(-150, 20);
        Step();

        // Exactly one more visit for the moved image, none for the other, and no rebuild.
        Assert.Equal((a + 1, b, rebuilds), (_a.visits, _b.visits, CanvasSystem.rebuilds));
        // The left edge in screen pixels: x of -150 from the centre of a 1080 wide screen (540),
        // less half the width of 100, gives 340. Single also demands that the image is drawn
        // exactly once.
        Assert.Equal(-150f + 540f - 50f, Renderer.lastFrame.Single(d => d.source == _a).vertices[0].position.x);
    }

    [Fact]
    public void A_world_sprite_change_leaves_the_canvases_unwalked()
    {
        var sprite = new SceneObject("World sprite").AddComponent<SpriteRenderer>();
        // Takes in the adding of the sprite first, so that the counts below cover only the change
        // of colour and flip.
        Step();
        int a = _a.visits, rebuilds = CanvasSystem.rebuilds;

        sprite.color = Color.red;
        sprite.flipX = true;
        Step();

        Assert.Equal((a, rebuilds), (_a.visits, CanvasSystem.rebuilds));
    }

    [Fact]
    public void An_empty_text_lets_frames_go_idle()
    {
        _label.text = "";
        Step();
        // So many new glyphs on the face the empty text was built with that its atlas grows.
        var other = Add<Text>("Other", new Vector2(0, -300), new Vector2(400, 80));
        // Same font and size as the label, so that the new glyphs go into the atlas the label's
        // face holds.
        other.font = _label.font;
        other.fontSize = _label.fontSize;
        var atlas = _label.fontFace!.atlas;
        (int w, int h) = (atlas.width, atlas.height);
        // 912 consecutive characters, from U+00C0 to U+044F.
        other.text = new string(Enumerable.Range(0xC0, 0x450 - 0xC0).Select(c => (char)c).ToArray());
        Step();
        // Makes sure the atlas really grew; otherwise the rest would pass without testing the
        // case.
        Assert.NotEqual((w, h), (atlas.width, atlas.height));
        Step(2);
        int visits = _a.visits;

        _a.color = Color.green;
        Step(3);

        // Three steps after one colour change give one visit, so the second and third were idle. A
        // text still asking for a redraw would also leave DrawChanges.pending set.
        Assert.Equal(visits + 1, _a.visits);
        Assert.False(DrawChanges.pending);
    }

    /// <summary>
    /// Each name needs a matching case in Apply. A name without one changes nothing, and the theory
    /// then fails because both descriptions are equal.
    /// </summary>
    public static TheoryData<string> Changes => new()
    {
        "colour", "position", "size", "deactivate", "disable", "text", "sibling order", "destroy", "new image", "screen size", "reparent", "sort order",
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_after_idle_frames_shows_in_the_next_frame(string change)
    {
        Step(5);
        string before = Describe();

        Apply(change);
        Step();
        if (change == "destroy") Step(); // destruction waits for the end of the frame that asked for it

        Assert.NotEqual(before, Describe());
    }

    private void Apply(string change)
    {
        var rt = (RectTransform)_a.transform;
        switch (change)
        {
            case "colour": _a.color = Color.red; break;
            case "position": rt.anchoredPosition = new Vector2(-100, 50); break;
            case "size": rt.sizeDelta = new Vector2(160, 40); break;
            case "deactivate": _a.sceneObject.SetActive(false); break;
            case "disable": _a.enabled = false; break;
            case "text": _label.text = "hello there"; break;
            // Puts A behind the others in sibling order, which changes the order of draws but not
            // their content.
            case "sibling order": _a.transform.SetAsLastSibling(); break;
            case "destroy": EngineObject.Destroy(_b.sceneObject); break;
            case "new image": Add<Image>("C", new Vector2(0, -300), new Vector2(50, 50)); break;
            case "screen size": Tesvalk.Engine.Screen.SetSize(800, 600); break;
            // Local values are kept, so A's offset of -200 now counts from B at 200 and its centre
            // lands at 0.
            case "reparent": _a.transform.SetParent(_b.transform, false); break;
            case "sort order":
                var second = new SceneObject("Second", typeof(RectTransform)).AddComponent<UICanvas>();
                Add<Image>("Top", Vector2.zero, new Vector2(10, 10), second.transform);
                Step();
                second.sortingOrder = -1;
                break;
        }
    }

    // Every draw with its source, colour of its first vertex and its screen corners.
    private string Describe() => Renderer.width + "x" + Renderer.height + " " + string.Join(" | ", Renderer.lastFrame.Select(d =>
        $"{d.source.name} {d.vertices.Length} {(d.vertices.Length > 0 ? d.vertices[0].color + " " + d.vertices[0].position + " " + d.vertices[^1].position : "")}"));
}
