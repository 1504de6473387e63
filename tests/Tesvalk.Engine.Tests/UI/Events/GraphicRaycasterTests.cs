/*
 * Checks which graphics a GraphicRaycaster reports for a point, and in which order. One scene
 * holds overlapping images on the main canvas, on a separate canvas and on a nested one, and Hits
 * turns the results into "index name" strings for comparison.
 */
using Tesvalk.Engine.UI;
using UICanvas = Tesvalk.Engine.UI.Canvas;

namespace Tesvalk.Engine.Tests.UI.Events;

public sealed class GraphicRaycasterTests : UITest
{
    /// <summary>
    /// Turns down every point, so a graphic with this component is never hit.
    /// </summary>
    private sealed class Refuse : UIComponent, IRaycastFilter
    {
        public bool IsRaycastLocationValid(Vector2 screenPoint, Component? eventCamera) => false;
    }

    private List<string> Hits(IUIRaycaster raycaster, Vector2 at)
    {
        var results = new List<RaycastResult>();
        raycaster.Raycast(new PointerEventData(Events) { position = at }, results);
        return results.Select(r => $"{r.index} {r.sceneObject!.name}").ToList();
    }

    [Fact]
    public void A_raycaster_finds_its_own_canvases_graphics_front_most_first_and_honours_filters()
    {
        var raycaster = Canvas.sceneObject.AddComponent<GraphicRaycaster>();
        Add<Image>("Back", Vector2.zero, new Vector2(400, 400));
        Add<Image>("Front", Vector2.zero, new Vector2(200, 200));
        // Added after Front, so it would come first at the centre if its filter did not refuse.
        Add<Image>("Filtered", Vector2.zero, new Vector2(300, 300)).sceneObject.AddComponent<Refuse>();
        var other = new SceneObject("Other", typeof(RectTransform)).AddComponent<UICanvas>();
        Add<Image>("OnOther", Vector2.zero, new Vector2(400, 400), other.transform);
        var nested = Add<UICanvas>("Nested", Vector2.zero, new Vector2(400, 400));
        nested.overrideSorting = true;
        Add<Image>("InNested", Vector2.zero, new Vector2(100, 100), nested.transform);
        Step();
        Assert.Equal(["0 Front", "1 Back"], Hits(raycaster, At(0, 0)));
        // Front reaches only 100 units from the centre, Back reaches 200, and at 300 nothing on
        // this canvas is left.
        Assert.Equal(["0 Back"], Hits(raycaster, At(150, 0)));
        Assert.Empty(Hits(raycaster, At(300, 0)));
        // The image on the nested canvas is reported by that canvas's own raycaster and was
        // missing from the outer one's results.
        Assert.Equal(["0 InNested"], Hits(nested.sceneObject.AddComponent<GraphicRaycaster>(), At(0, 0)));
        Canvas.enabled = false;
        Assert.Empty(Hits(raycaster, At(0, 0)));
    }
}
