/*
 * Checks that unloading unused assets frees a texture nobody holds, keeps a referenced one, and
 * drops a destroyed one even while a variable still points at it.
 */
using System.Runtime.CompilerServices;

namespace Tesvalk.Engine.Tests.Assets;

public class UnloadUnusedAssetsTests
{
    /// <summary>
    /// Must stay a separate, non-inlined method: inlined, the JIT could keep the texture in a stack
    /// slot or register of the test, and the weak reference would still be alive after the unload.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference LoadAndDrop()
    {
        var bundle = AssetBundle.LoadFromMemory(new BundleWriter("drop")
            .Add("t.png", AssetKind.Texture, Bundles.BundleFixtures.Png(64, 64))
            .ToArray());
        var texture = bundle.LoadAsset("t.png")!;
        bundle.Unload(false);
        return new WeakReference(texture);
    }

    [Fact]
    public void Release_frees_assets_nothing_references_and_keeps_the_rest()
    {
        var dropped = LoadAndDrop();
        var kept = new Texture2D(2, 2) { Name = "kept" };
        var destroyedButReferenced = new Texture2D(2, 2);
        destroyedButReferenced.DestroyAsset();
        // Starts at -1 so that an event that is not raised fails the count check below. The two
        // expected releases are the dropped texture and the destroyed one.
        int released = -1;
        void OnReleased(int n) => released = n;
        global::Tesvalk.Engine.Assets.UnusedAssetsReleased += OnReleased;
        try
        {
            var op = global::Tesvalk.Engine.Assets.UnloadUnusedAssets();
            bool completedSeen = false;
            op.completed += _ => completedSeen = true;

            Assert.True(op.isDone);
            Assert.Equal(1f, op.progress);
            Assert.True(completedSeen);
            Assert.False(dropped.IsAlive);
            Assert.True(released >= 2);
            var live = global::Tesvalk.Engine.Assets.LiveAssets();
            Assert.Contains(kept, live);
            Assert.DoesNotContain(destroyedButReferenced, live);
        }
        finally
        {
            global::Tesvalk.Engine.Assets.UnusedAssetsReleased -= OnReleased;
        }
        GC.KeepAlive(kept);
        GC.KeepAlive(destroyedButReferenced);
    }
}
