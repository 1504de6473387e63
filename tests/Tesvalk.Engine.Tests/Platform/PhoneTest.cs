/*
 * Provides the common ground for the phone tests: an engine, a simulated phone set as
 * JavaVm.NativeSide, and a Recorder that writes into Received. Tests call the phone through Call,
 * advance time with Seconds, and read back what arrived. The message queue, the native side and
 * the clipboard are static and shared between tests, so the constructor and Dispose reset them.
 */
using Tesvalk.Engine.Platform;

namespace Tesvalk.Engine.Tests.Platform;

/// <summary>
/// An engine with a simulated phone of a given profile as the native side and a receiver object
/// "Response" that notes every message it gets as "Handler:body".
/// </summary>
public abstract class PhoneTest : EngineTest
{
    protected PhoneSimulator Phone { get; private set; } = null!;

    protected readonly List<string> Received = [];

    protected PhoneTest()
    {
        // Messages left in the static queue by another test would otherwise reach this test's
        // receiver.
        NativeMessages.Clear();
        UseProfile("{}");
        var receiver = new SceneObject(PhoneSimulator.Receiver).AddComponent<Recorder>();
        receiver.Into = Received;
    }

    protected void UseProfile(string json, bool interactive = false)
    {
        var profile = DeviceProfile.Parse("test.json", System.Text.Encoding.UTF8.GetBytes(json), PhoneSimulator.KnownMethods);
        // A mistake in a test's own profile fails here, not later as a puzzling missing answer.
        Assert.Empty(profile.Problems);
        // The phone is a new object, so settings such as AllowOpenUrl must be made after this
        // call.
        Phone = new PhoneSimulator(profile) { Interactive = interactive };
        JavaVm.NativeSide = Phone;
    }

    /// <summary>Steps frames of 0.1 s.</summary>
    protected void Seconds(double seconds)
    {
        // Rounding keeps a product just under a whole number from losing a frame; 3.5 s gives 35
        // frames.
        for (int i = 0; i < (int)System.Math.Round(seconds * 10); i++) Engine.Step(0.1f);
    }

    protected static object? Call(string className, string method, Type? result, params object?[] args)
    {
        // The handle is released even when the call throws, which the tests of failing calls rely
        // on.
        using var c = new JavaClass(className);
        if (result is null)
        {
            c.CallStatic(method, args);
            return null;
        }
        if (result == typeof(bool)) return c.CallStatic<bool>(method, args);
        if (result == typeof(int)) return c.CallStatic<int>(method, args);
        // Types other than bool and int end up here and are asked for as text.
        return c.CallStatic<string>(method, args);
    }

    protected const string A = PhoneSimulator.ActivityClass;
    protected const string K = PhoneSimulator.InterfaceClass;

    public override void Dispose()
    {
        // The static state is put back before the engine goes, so the next test finds no phone and
        // an empty clipboard.
        JavaVm.NativeSide = null;
        NativeMessages.Clear();
        Tesvalk.Engine.Input.Clipboard = new MemoryClipboard();
        base.Dispose();
    }

    /// <summary>
    /// Messages find these methods by name, so renaming one breaks delivery. A new kind of message
    /// needs a method here, or it ends as an error line.
    /// </summary>
    public sealed class Recorder : ScriptBehaviour
    {
        /// <summary>
        /// While this is null, messages are accepted and dropped.
        /// </summary>
        public List<string>? Into;

        public void OnAndroidClickBack() => Into?.Add("OnAndroidClickBack:");
        public void OnMonitorNetworkStatus(string s) => Into?.Add("OnMonitorNetworkStatus:" + s);
        public void OnAuthorizeWc(string s) => Into?.Add("OnAuthorizeWc:" + s);
        public void OnAuthorizeFlashPhone(string s) => Into?.Add("OnAuthorizeFlashPhone:" + s);
        public void OnShareCompleted(string s) => Into?.Add("OnShareCompleted:" + s);
        public void OnVideoAdCallback(string s) => Into?.Add("OnVideoAdCallback:" + s);
        public void OnFeedAdCallback(string s) => Into?.Add("OnFeedAdCallback:" + s);
        public void OnNativeUrlCallback(string s) => Into?.Add("OnNativeUrlCallback:" + s);
        public void Fails(string s) => throw new InvalidOperationException("handler broke on " + s);
    }
}
