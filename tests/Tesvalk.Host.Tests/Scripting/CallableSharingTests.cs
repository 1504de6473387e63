/*
 * One Lua function is turned into C# delegates several times to pin down how they are shared and
 * counted. Each request takes a share that its holder must release, and the delegate works until
 * its last share is gone.
 */
namespace Tesvalk.Host.Tests.Scripting;

public sealed class CallableSharingTests(HostLua lua) : IClassFixture<HostLua>, IDisposable
{
    public void Dispose() => lua.AfterTest();

    [Fact]
    public void OneFunction_ConvertsToOneDelegatePerShape_AndEachHolderReleasesItsOwnShare()
    {
        lua.Run("calls = 0; function bump() calls = calls + 1 end");
        int before = lua.Env.AliveCallables;

        Action first = lua.Env.Global<Action>("bump")!;
        Action second = lua.Env.Global<Action>("bump")!;
        Action<int> otherShape = lua.Env.Global<Action<int>>("bump")!;

        Assert.Same(first, second);
        Assert.NotEqual<Delegate>(first, otherShape);
        // First and second are one object but count as two shares; with the other shape that makes
        // three.
        Assert.Equal(before + 3, lua.Env.AliveCallables);

        lua.Env.Release(first);
        second(); // the other holder's share still calls the function
        lua.Env.Release(second);
        lua.Env.Release(otherShape);

        Assert.Equal(before, lua.Env.AliveCallables);
        Assert.Throws<ObjectDisposedException>(() => second());
        // Only the call made between the two releases counted; the one that threw never reached
        // Lua.
        Assert.Equal(1L, lua.Run("return calls")[0]);
        Action fresh = lua.Env.Global<Action>("bump")!; // a released delegate is never handed out again
        Assert.NotSame(first, fresh);
        fresh();
        lua.Env.Release(fresh);
        Assert.Equal(2L, lua.Run("return calls")[0]);
    }
}
