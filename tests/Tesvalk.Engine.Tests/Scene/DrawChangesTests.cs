namespace Tesvalk.Engine.Tests.Scene;

/// <summary>What the change reports of the UI keep when no UI reads them.</summary>
public class DrawChangesTests : EngineTest
{
    [Fact]
    public void A_game_without_canvases_keeps_no_report_of_the_objects_it_moves()
    {
        int before = DrawChanges.queue.Count; // what an earlier engine's UI left unread
        var parent = new SceneObject("Parent");
        for (int i = 0; i < 100; i++)
        {
            var o = new SceneObject($"O{i}");
            o.transform.SetParent(parent.transform);
            o.transform.localPosition = new Vector3(i, 0, 0);
            EngineObject.Destroy(o);
        }
        Step(2);

        Assert.Equal(before, DrawChanges.queue.Count);
    }
}
