/*
 * Checks how a component type is found from its name in text. The full name works, and so does the
 * name without the leading "Tesvalk.Engine."; case must match, and abstract or unknown types give
 * null.
 */
using Tesvalk.Engine.UI;

namespace Tesvalk.Engine.Tests.Scenes;

public class ComponentTypesTests
{
    [Theory]
    [InlineData("Tesvalk.Engine.UI.Canvas", typeof(Canvas))]
    [InlineData("UI.Canvas", typeof(Canvas))]
    [InlineData("UI.CanvasScaler", typeof(CanvasScaler))]
    [InlineData("UI.Image", typeof(Image))]
    [InlineData("UI.Text", typeof(Text))]
    [InlineData("UI.Button", typeof(Button))]
    [InlineData("UI.GridLayoutGroup", typeof(GridLayoutGroup))]
    [InlineData("Transform", typeof(Transform))]
    [InlineData("RectTransform", typeof(RectTransform))]
    [InlineData("Tesvalk.Engine.Tests.Probe", typeof(Probe))]
    [InlineData("UI.LayoutGroup", null)] // abstract
    [InlineData("UI.NoSuch", null)]
    [InlineData("ui.canvas", null)]
    [InlineData("Tesvalk.Engine.Tesvalk.Engine.UI.Canvas", null)]
    [InlineData("Engine.UI.Canvas", null)]
    [InlineData("", null)]
    public void Finds_components_by_full_name_or_without_the_engine_prefix(string name, Type? expected)
    {
        // The prefix is added at most once and only as a whole, so "Engine.UI.Canvas" and a
        // doubled prefix find nothing.
        Assert.Equal(expected, ComponentTypes.Find(name));
    }
}
