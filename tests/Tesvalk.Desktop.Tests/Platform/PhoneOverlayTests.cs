/*
 * Sends Escape and mouse presses to the phone overlay and checks what reaches the simulated phone
 * and what is kept from the game. Overlay starts a session in a temporary folder, with an ad
 * already showing if asked. Press returns whether the game must not see the press, and the count
 * of pending native messages shows whether the phone answered.
 */
using System.Numerics;
using Tesvalk.Desktop.Platform;
using Tesvalk.Engine.Platform;

namespace Tesvalk.Desktop.Tests.Platform;

/// <summary>The window's keys and presses on the simulated phone, without a window.</summary>
public sealed class PhoneOverlayTests : IDisposable
{
    private readonly string _game = Directory.CreateTempSubdirectory("tesvalk-overlay-").FullName;
    private PhoneSession? _session;

    /// <summary>
    /// The profile has to be on disk before the session starts. With no delay, an update of 0
    /// seconds is enough to show the ad, and its 5 seconds keep it open. Messages queued so far are
    /// then cleared, so the tests count only what Press causes.
    /// </summary>
    private PhoneOverlay Overlay(string platform, bool withAd)
    {
        File.WriteAllText(Path.Combine(_game, "device.json"), """{ "methods": { "playVideoAd": { "delay": 0, "seconds": 5 } } }""");
        _session = PhoneSession.Start(new PhoneSettings(Platform: platform), _game, interactive: true);
        if (withAd)
        {
            using var activity = new JavaClass(PhoneSimulator.ActivityClass);
            activity.CallStatic("playVideoAd", "{}");
            _session.Simulator.Update(0);
            NativeMessages.Clear();
        }
        return new PhoneOverlay(_session);
    }

    /// <summary>
    /// Works out to (1242, 38), measured from the right edge of the width 1280 that the tests pass
    /// to Press.
    /// </summary>
    private static readonly Vector2 OnClose = new(1280 - 16 - 22, 16 + 22);
    private static readonly Vector2 OnGame = new(640, 360);

    [Theory]
    // Escape is the Android back key; the iOS flavour has none.
    [InlineData("android", false, true, false, "OnAndroidClickBack", false, false)]
    [InlineData("ios", false, true, false, "", false, false)]
    // While an ad shows: its close button or Escape ends it (as a skip), and presses stay off the game.
    [InlineData("android", true, false, true, "OnVideoAdCallback", true, true)]
    [InlineData("android", true, true, false, "OnVideoAdCallback", false, true)]
    public void KeysAndPressesReachThePhoneAsAPhoneWouldTakeThem(string platform, bool ad, bool escape, bool pressOnClose, string message, bool swallowed, bool closed)
    {
        var overlay = Overlay(platform, ad);

        bool swallow = overlay.Press(escape, pressOnClose, pressOnClose ? OnClose : OnGame, 1280);

        Assert.Equal(swallowed, swallow);
        // Without an ad VideoAd is null from the start, so closing is only judged when one was
        // shown.
        Assert.Equal(closed, ad && _session!.Simulator.VideoAd is null);
        // An empty name expects no message, any other name exactly one.
        Assert.Equal(message == "" ? 0 : 1, NativeMessages.PendingCount);
    }

    [Fact]
    public void APressBesideTheCloseButtonLeavesTheAdShowing_AndStaysOffTheGame()
    {
        var overlay = Overlay("android", withAd: true);

        Assert.True(overlay.Press(false, true, OnGame, 1280));
        Assert.NotNull(_session!.Simulator.VideoAd);
    }

    [Fact]
    public void Escape_while_a_text_field_is_focused_closes_the_keyboard_and_is_no_back_key()
    {
        var overlay = Overlay("android", withAd: false);
        using var engine = new Tesvalk.Engine.Engine();
        var field = new Tesvalk.Engine.SceneObject("Field", typeof(Tesvalk.Engine.RectTransform)).AddComponent<EditBox>();
        field.SetFocus(true);
        NativeMessages.Clear();

        // The same Escape is pressed twice. With the field focused it queues nothing; once focus
        // is gone it queues one message.
        overlay.Press(true, false, OnGame, 1280);

        Assert.Equal(0, NativeMessages.PendingCount);
        field.SetFocus(false);
        overlay.Press(true, false, OnGame, 1280);
        Assert.Equal(1, NativeMessages.PendingCount);
        // The message queue is static, so it is emptied for the next test.
        NativeMessages.Clear();
    }

    public void Dispose()
    {
        // The session is null if a test failed before starting it, and it is closed before its
        // folder is deleted.
        _session?.Dispose();
        Directory.Delete(_game, recursive: true);
    }
}
