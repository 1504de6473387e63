using System.Text;
using Tesvalk.Engine;
using Tesvalk.Engine.Platform;
using Tesvalk.Host.Tests.Scripting;

namespace Tesvalk.Host.Tests.Platform;

/// <summary>
/// The game's Lua environment with a simulated phone of a chosen profile as the native side. Each
/// test starts with a fresh phone, an empty message queue and no bridge; log lines carry a fixed time.
/// </summary>
public abstract class BridgeTest : IDisposable
{
    private readonly Func<DateTime> _savedNow = Vek.Log.Now;

    protected BridgeTest(HostLua lua)
    {
        Lua = lua;
        Vek.Log.Now = () => new DateTime(2026, 1, 2, 3, 4, 5);
        NativeMessages.Clear();
        UseProfile("{}");
    }

    protected HostLua Lua { get; }

    protected PhoneSimulator Phone { get; private set; } = null!;

    protected const string Stamp = "26/01/02 03:04:05";

    protected void UseProfile(string json)
    {
        var profile = DeviceProfile.Parse("test.json", Encoding.UTF8.GetBytes(json), PhoneSimulator.KnownMethods);
        Assert.Empty(profile.Problems);
        Phone = new PhoneSimulator(profile);
        JavaVm.NativeSide = Phone;
    }

    /// <summary>Steps frames of 0.1 s.</summary>
    protected static void Seconds(double seconds)
    {
        for (int i = 0; i < (int)Math.Round(seconds * 10); i++) Engine.Engine.Current.Step(0.1f);
    }

    /// <summary>Runs Lua that fills the global list <c>seen</c> and returns it joined by " | ".</summary>
    protected string Seen() => Lua.Show("return table.concat(seen, ' | ')");

    public virtual void Dispose()
    {
        TerraceManager.EndRun();
        TerraceManager.BuildPlatform = "android";
        JavaVm.NativeSide = null;
        NativeMessages.Clear();
        Input.Clipboard = new MemoryClipboard();
        Vek.Log.Now = _savedNow;
        Lua.AfterTest();
    }
}
