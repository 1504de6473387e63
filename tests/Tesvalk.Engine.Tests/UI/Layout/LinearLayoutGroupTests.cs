/*
 * Checks how vertical and horizontal groups place and size their children, and how a fitter sizes
 * the group itself. Children adds square images under a group, a step runs the layout, and Edges
 * turns the anchored positions into distances from the group's top left corner, whatever the
 * pivot.
 */
using Tesvalk.Engine.UI;
using Xunit;

namespace Tesvalk.Engine.Tests.UI;

public class LinearLayoutGroupTests : UITest
{
    // Left and top edges of a child placed by a group, from the group's top-left corner.
    private static (float Left, float Top) Edges(RectTransform rt) =>
        (rt.anchoredPosition.x - rt.sizeDelta.x * rt.pivot.x, -rt.anchoredPosition.y - rt.sizeDelta.y * (1f - rt.pivot.y));

    /// <summary>
    /// Each number is both width and height of one child, and the order of the arguments is the
    /// order in the group.
    /// </summary>
    private List<RectTransform> Children(Component group, params float[] sides)
    {
        var list = new List<RectTransform>();
        for (int i = 0; i < sides.Length; i++) list.Add(Add<Image>($"C{i}", Vector2.zero, new Vector2(sides[i], sides[i]), group.transform).rectTransform!);
        return list;
    }

    [Fact]
    public void A_vertical_group_stacks_children_top_down_with_spacing_padding_and_preferred_heights()
    {
        var group = Add<VerticalLayoutGroup>("List", Vector2.zero, new Vector2(200f, 300f));
        group.spacing = 10f;
        group.padding = new RectOffset { left = 5, right = 5, top = 5, bottom = 5 };
        // With its width controlled, a child fills what the padding leaves: 200 - 5 - 5 = 190.
        group.childControlWidth = true;
        var children = Children(group, 40f, 40f, 40f);
        children[1].sceneObject.AddComponent<LayoutElement>().preferredHeight = 60f;

        Step();

        // Each top is the previous top plus that child's height and the spacing: 5, then 5 + 40 +
        // 10 = 55, then 55 + 60 + 10 = 125.
        Assert.Equal([(5f, 5f), (5f, 55f), (5f, 125f)], children.Select(Edges));
        Assert.Equal([190f, 190f, 190f], children.Select(c => c.sizeDelta.x));
        Assert.Equal([40f, 60f, 40f], children.Select(c => c.sizeDelta.y));
    }

    /// <summary>
    /// Two children of 50 leave 200 free in a row of 300. Unexpanded, centring puts half of that,
    /// 100, before the first child. Expanded, each child takes 150, no space is left and the
    /// alignment has no effect.
    /// </summary>
    [Theory]
    [InlineData(false, TextAnchor.UpperLeft, new[] { 50f, 50f }, new[] { 0f, 50f })]
    [InlineData(false, TextAnchor.UpperCenter, new[] { 50f, 50f }, new[] { 100f, 150f })]
    [InlineData(true, TextAnchor.UpperCenter, new[] { 150f, 150f }, new[] { 0f, 150f })]
    public void A_horizontal_group_aligns_its_row_or_expands_the_children_into_the_free_space(bool expand, TextAnchor alignment, float[] widths, float[] lefts)
    {
        var group = Add<HorizontalLayoutGroup>("Row", Vector2.zero, new Vector2(300f, 100f));
        group.childForceExpandWidth = expand;
        group.childAlignment = alignment;
        var children = Children(group, 50f, 50f);

        Step();

        Assert.Equal(widths, children.Select(c => c.sizeDelta.x));
        Assert.Equal(lefts, children.Select(c => Edges(c).Left));
    }

    [Fact]
    public void A_content_size_fitter_sizes_the_group_to_its_children_and_follows_a_new_one()
    {
        var group = Add<VerticalLayoutGroup>("List", Vector2.zero, new Vector2(200f, 10f));
        group.spacing = 10f;
        group.padding = new RectOffset { top = 4, bottom = 6 };
        var fitter = group.sceneObject.AddComponent<ContentSizeFitter>();
        // Only the vertical fit is set, so the height of 10 is replaced while the width stays 200.
        fitter.verticalFit = ContentSizeFitter.FitMode.PreferredSize;
        Children(group, 40f, 60f);

        Step();
        Assert.Equal(new Vector2(200f, 4f + 40f + 10f + 60f + 6f), group.rectTransform!.sizeDelta);

        Add<Image>("More", Vector2.zero, new Vector2(30f, 30f), group.transform);
        Step();
        // The new child adds one spacing and its own height: 120 + 10 + 30 = 160.
        Assert.Equal(160f, group.rectTransform.sizeDelta.y);
    }
}
