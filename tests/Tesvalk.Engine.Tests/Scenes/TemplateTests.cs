/*
 * Checks how a prefab file becomes a cached template and how EngineObject.Instantiate turns a
 * template or live object into copies. LoadCard puts the JSON in the fixture's memory store and
 * loads it through Engine.Resources; the tests then compare the copies' references, members,
 * placement and activity with the source. Hook order is read from Journal, which EngineTest
 * creates anew for each test.
 */
using Tesvalk.Engine;

namespace Tesvalk.Engine.Tests.Scenes;

public sealed class TemplateTests : EngineTest
{
    /// <summary>
    /// Put into the JSON as a component's "type", so it has to stay equal to the namespace and
    /// class name of Everything.
    /// </summary>
    private const string Everything = "Tesvalk.Engine.Tests.Scenes.Everything";

    /// <summary>
    /// The card and its Icon child refer to each other, down through "Icon" and up through "..", so
    /// a copy is right only if both directions were redirected. The raw string has two dollar
    /// signs, so single braces are JSON and double braces insert a value.
    /// </summary>
    private SceneObject LoadCard()
    {
        Files.Add("Prefabs/Card.prefab", $$"""
        { "name": "Card", "components": [
            { "type": "RectTransform", "sizeDelta": [200, 300] },
            { "type": "{{Everything}}", "target": {"ref": "Icon"}, "peer": {"ref": "Icon"}, "group": [{"ref": ""}, {"ref": "Icon"}], "anchor": {"ref": "./Icon"} } ],
          "children": [ { "name": "Icon", "components": [ { "type": "{{Everything}}", "target": {"ref": ".."}, "count": 4 } ] } ] }
        """);
        return Engine.Resources.Load<SceneObject>("Prefabs/Card")!;
    }

    /// <summary>
    /// Loading wakes no component and puts nothing in a scene: the journal stays empty and Find
    /// does not see the card.
    /// </summary>
    [Fact]
    public void A_template_is_cached_and_never_wakes()
    {
        var template = LoadCard();
        Assert.Same(template, Engine.Resources.Load<SceneObject>("Prefabs/Card"));
        Assert.False(template.activeInHierarchy);
        Assert.Null(template.scene);
        Assert.Empty(Journal);
        Assert.Null(SceneObject.Find("Card"));
    }

    /// <summary>
    /// Two copies are made from one template because a reference left pointing at the template, or
    /// at the other copy, shows up only by comparing identities.
    /// </summary>
    [Fact]
    public void Instances_keep_internal_references_inside_the_copy()
    {
        var template = LoadCard();
        var first = EngineObject.Instantiate(template);
        var second = EngineObject.Instantiate(template);

        foreach (var copy in new[] { first, second })
        {
            var icon = copy.transform.Find("Icon")!.sceneObject;
            var e = copy.GetComponent<Everything>()!;
            Assert.Same(icon, e.target);
            Assert.Same(icon.GetComponent<Everything>(), e.peer);
            Assert.Equal([copy, icon], e.group);
            Assert.Same(icon.transform, e.anchor);
            Assert.Same(copy, icon.GetComponent<Everything>()!.target);
            Assert.Equal(4, icon.GetComponent<Everything>()!.count);
            // A size of 200 by 300 around a centred pivot starts at -200/2 = -100 and -300/2 =
            // -150.
            Assert.Equal(new Rect(-100, -150, 200, 300), ((RectTransform)copy.transform).rect);
        }
        Assert.NotSame(first.GetComponent<Everything>()!.group, second.GetComponent<Everything>()!.group);
        Assert.Equal("Card(Clone)", first.name);
        // Parent before child, with Awake and OnEnable paired on each object. Four entries cover
        // the first copy; the second copy's entries come after them.
        Assert.Equal(["Card(Clone).Awake", "Card(Clone).OnEnable", "Icon.Awake", "Icon.OnEnable"], Journal.Take(4));
    }

    /// <summary>
    /// Instantiating a component returns the matching component on the copy. The outside object is
    /// shared, stats becomes a separate object with equal contents, and the hidden value 11 is
    /// carried over, while NotStored reads 7 instead of the 99 set on the original.
    /// </summary>
    [Fact]
    public void Copies_stored_members_share_outside_references_and_skip_the_rest()
    {
        var outside = new SceneObject("outside");
        var original = new SceneObject("orig");
        var e = original.AddComponent<Everything>();
        e.target = outside;
        e.stats = new Stats { hp = 3, tags = ["t"] };
        e.SetHidden(11);
        e.SetNotStored(99);
        e.enabled = false;

        var copy = EngineObject.Instantiate(e);
        Assert.NotSame(e, copy);
        Assert.Same(outside, copy.target);
        Assert.Equal(3, copy.stats!.hp);
        Assert.NotSame(e.stats, copy.stats);
        Assert.Equal(11, copy.Hidden);
        Assert.Equal(7, copy.NotStored);
        Assert.False(copy.enabled);
    }

    /// <summary>
    /// With false the local x of 10 is kept, so the world x becomes 100 + 10 = 110. With true the
    /// world x of 10 is kept, so the local x becomes 10 - 100 = -90.
    /// </summary>
    [Theory]
    [InlineData(false, 10f, 10f)]
    [InlineData(true, -90f, 10f)]
    public void Instantiating_under_a_parent_keeps_local_or_world_placement(bool worldPositionStays, float localX, float worldX)
    {
        var parent = new SceneObject("parent").transform;
        parent.localPosition = new Vector3(100, 0, 0);
        var original = new SceneObject("orig");
        original.transform.localPosition = new Vector3(10, 0, 0);
        var copy = EngineObject.Instantiate(original, parent, worldPositionStays);
        Assert.Same(parent, copy.transform.parent);
        Assert.Equal(localX, copy.transform.localPosition.x, 3);
        Assert.Equal(worldX + (worldPositionStays ? 0 : 100), copy.transform.position.x, 3);
    }

    [Fact]
    public void Instantiating_an_inactive_original_gives_an_inactive_copy_that_does_not_wake()
    {
        var original = new SceneObject("orig");
        original.AddComponent<Probe>();
        original.SetActive(false);
        // Drops what the original's hooks wrote during setup, so an entry after this point can
        // come only from the copy.
        Journal.Clear();
        var copy = EngineObject.Instantiate(original);
        Assert.False(copy.activeSelf);
        Assert.Empty(Journal);
        copy.SetActive(true);
        Assert.Equal(["orig(Clone).Awake", "orig(Clone).OnEnable"], Journal);
    }

    /// <summary>
    /// The message has to give the file, the JSON path of the wrong value, what was expected and
    /// what was found. The root is valid and only its child is wrong, so the last check shows that
    /// a half-built root is not left to be found.
    /// </summary>
    [Fact]
    public void A_bad_template_is_an_error_and_leaves_nothing()
    {
        Files.Add("Prefabs/Bad.prefab", """{ "name": "Bad", "children": [ { "name": 1 } ] }""");
        var error = Assert.Throws<SceneLoadException>(() => Engine.Resources.Load<SceneObject>("Prefabs/Bad"));
        Assert.Equal("Prefabs/Bad.prefab: $.children[0].name: a text, got 1", error.Message);
        Assert.Null(SceneObject.Find("Bad"));
    }
}
