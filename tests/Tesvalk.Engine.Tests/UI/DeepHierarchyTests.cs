/*
 * Builds a chain of nested objects down to Transform.MaxDepth and checks both sides of the limit.
 * One test sends the deepest chain through layout, drawing, lookup, copying and destruction on a
 * thread with a small stack. The other tries to go deeper in three ways and expects an exception
 * at the call that would do it, with the existing chain still usable.
 */
using Tesvalk.Engine.UI;

namespace Tesvalk.Engine.Tests.UI;

/// <summary>The deepest hierarchy the engine allows goes through every walk of a frame; one level more is refused where it is made.</summary>
public sealed class DeepHierarchyTests : UITest
{
    // The canvas is level 1, so the chain's last element is level MaxDepth.
    private List<Transform> Chain(int levels)
    {
        var chain = new List<Transform>();
        Transform parent = Canvas.transform;
        for (int i = 0; i < levels; i++)
        {
            var o = new SceneObject("n" + i, typeof(RectTransform));
            o.transform.SetParent(parent, false);
            // Images and layout groups are spread down the chain, so the walks over graphics and
            // layout also have to go deep, not just the one over transforms.
            if (i % 8 == 0) o.AddComponent<Image>();
            if (i % 64 == 0) o.AddComponent<GridLayoutGroup>();
            chain.Add(o.transform);
            parent = o.transform;
        }
        return chain;
    }

    [Fact]
    public void The_deepest_allowed_hierarchy_survives_every_walk_of_a_frame()
    {
        // On a thread with a fraction of the usual stack, so that the limit has room to spare.
        Exception? failure = null;
        // A stack of 256 KB makes a walk that uses too much stack per level fail here. Such an
        // overflow can't be caught and ends the process; other exceptions are carried over to the
        // test's thread, since unhandled ones would end it too.
        var thread = new Thread(() =>
        {
            try
            {
                WalkTheDeepest();
            }
            catch (Exception e)
            {
                failure = e;
            }
        }, 256 * 1024);
        thread.Start();
        thread.Join();
        if (failure is not null) throw failure;
    }

    private void WalkTheDeepest()
    {
        var chain = Chain(Transform.MaxDepth - 1);
        Step();
        Assert.True(float.IsFinite(chain[^1].position.x));
        // The path n0/n1/... names the whole chain, so Find has to descend through each level.
        Assert.Same(chain[^1], Canvas.transform.Find(string.Join('/', chain.Select(t => t.name))));

        var copy = (SceneObject)EngineObject.Instantiate(chain[0].sceneObject);
        Step();
        // The copy goes through the deferred Destroy and the first chain through DestroyImmediate,
        // so both ways of tearing down meet the full depth.
        EngineObject.Destroy(copy);
        EngineObject.DestroyImmediate(chain[0].sceneObject);
        Step();
        Assert.True(chain[^1].IsDestroyed);
    }

    /// <summary>
    /// The strings choose the case in the switch below; the last one is handled by default.
    /// </summary>
    public static TheoryData<string> Deepenings => ["one more child", "a deep branch under a deep parent", "a copy under the deepest"];

    [Theory]
    [MemberData(nameof(Deepenings))]
    public void A_hierarchy_deeper_than_the_limit_is_refused_where_it_is_made(string how)
    {
        var chain = Chain(Transform.MaxDepth - 1);
        var e = Assert.Throws<InvalidOperationException>(() =>
        {
            switch (how)
            {
                case "one more child":
                    new SceneObject("extra").transform.SetParent(chain[^1], false);
                    break;
                case "a deep branch under a deep parent":
                    var branch = new SceneObject("branch").transform;
                    new SceneObject("leaf").transform.SetParent(branch, false);
                    // The branch itself would fit at level MaxDepth, but its leaf would be one
                    // level deeper, so the height of the moved part has to count.
                    branch.SetParent(chain[^2], false);
                    break;
                default:
                    // The copied part is three levels high and would hang below level MaxDepth.
                    EngineObject.Instantiate(chain[^3].sceneObject, chain[^1], false);
                    break;
            }
        });
        Assert.EndsWith($"the hierarchy would be deeper than {Transform.MaxDepth} levels, the most the engine allows.", e.Message);
        // A refused call must leave nothing attached, and the frame after it must still run.
        Assert.Equal(0, chain[^1].childCount);
        Step();
    }

}
