using System.Numerics;
using Raylib_cs;
using Tesvalk.Desktop.Input;
using Tesvalk.Desktop.Rendering;
using Tesvalk.Engine.Platform;

namespace Tesvalk.Desktop.Platform;

/// <summary>
/// What the simulated phone shows in the window: a video advertisement over the whole window with
/// its countdown and close button, feed and banner advertisements as labelled rectangles where the
/// script placed them, and a brief shake for a vibration. Escape is the Android back key. While a
/// video advertisement shows, presses go to it and not to the game.
/// </summary>
internal sealed class PhoneOverlay : IDisposable
{
    public const float ShakeSeconds = 0.3f;
    public const int CloseButtonSize = 44;

    private readonly PhoneSession _phone;
    private OverlayFont? _font;
    private int _vibrations;
    private double _shakeUntil;
    private Vector2 _home;

    public PhoneOverlay(PhoneSession phone) => _phone = phone;

    /// <summary>The close button of the video advertisement, in window pixels.</summary>
    internal static Rectangle CloseButton(int windowWidth) => new(windowWidth - CloseButtonSize - 16, 16, CloseButtonSize, CloseButtonSize);

    /// <summary>Before the frame is stepped: the player's press on the ad, the back key, the shake.</summary>
    public void BeforeFrame(RaylibInputSource input)
    {
        if (Press(input.GetKeyDown((int)Tesvalk.Engine.KeyCode.Escape), input.State.ButtonPressed[0], input.PointerWindowPoint, Raylib.GetScreenWidth()))
            input.SwallowPress();
        Shake(_phone.Simulator);
    }

    /// <summary>
    /// What a key or press does on the phone: while a video ad shows, a press on its close button or
    /// Escape closes it, and no press reaches the game (true: swallow it); otherwise Escape is the
    /// Android back key.
    /// </summary>
    internal bool Press(bool escape, bool leftPressed, Vector2 windowPoint, int windowWidth)
    {
        var phone = _phone.Simulator;
        if (phone.VideoAd is not null)
        {
            var close = CloseButton(windowWidth);
            bool onClose = windowPoint.X >= close.X && windowPoint.X < close.X + close.Width && windowPoint.Y >= close.Y && windowPoint.Y < close.Y + close.Height;
            if (leftPressed && onClose) phone.CloseVideoAd();
            else if (escape) phone.CloseVideoAd();
            return leftPressed;
        }
        // While a text field has the keyboard, back closes the keyboard (the field takes Escape), not the screen.
        if (escape && _phone.IsAndroid && EditBox.focused is null) phone.PressBackKey();
        return false;
    }

    private void Shake(PhoneSimulator phone)
    {
        double now = Raylib.GetTime();
        // A window over the whole monitor stays put; the log line still says it vibrated.
        if (phone.Vibrations != _vibrations && Tesvalk.Engine.Screen.fullScreen) _vibrations = phone.Vibrations;
        if (phone.Vibrations != _vibrations)
        {
            _vibrations = phone.Vibrations;
            if (now >= _shakeUntil) _home = Raylib.GetWindowPosition();
            _shakeUntil = now + ShakeSeconds;
        }
        if (_shakeUntil == 0) return;
        if (now >= _shakeUntil)
        {
            Raylib.SetWindowPosition((int)_home.X, (int)_home.Y);
            _shakeUntil = 0;
            return;
        }
        float offset = MathF.Sin((float)now * 90f) * 6f;
        Raylib.SetWindowPosition((int)(_home.X + offset), (int)_home.Y);
    }

    /// <summary>Drawn over the game, under the error panel; true when an ad was drawn.</summary>
    public bool Draw()
    {
        _font ??= new OverlayFont();
        var phone = _phone.Simulator;
        bool drawn = DrawPlaced(phone.BannerAd) | DrawPlaced(phone.FeedAd);
        if (phone.VideoAd is { } ad)
        {
            DrawVideo(ad);
            drawn = true;
        }
        return drawn;
    }

    private bool DrawPlaced(PlacedAd? ad)
    {
        if (ad is not { Visible: true, Screen: { } r }) return false;
        var rect = new Rectangle(r.x, r.y, r.width, r.height);
        Raylib.DrawRectangleRec(rect, ad.Loaded ? new Color(236, 232, 214, 235) : new Color(90, 90, 96, 200));
        Raylib.DrawRectangleLinesEx(rect, 2, new Color(200, 150, 40, 255));
        string label = ad.Loaded ? $"{ad.Kind} ad · slot {ad.SpotId}" : $"{ad.Kind} ad loading…";
        _font!.Draw(label, r.x + 8, r.y + Math.Max(2, (r.height - OverlayFont.Size) / 2), ad.Loaded ? new Color(60, 50, 30, 255) : Color.White);
        return true;
    }

    private void DrawVideo(SimulatedVideoAd ad)
    {
        int w = Raylib.GetScreenWidth(), h = Raylib.GetScreenHeight();
        Raylib.DrawRectangle(0, 0, w, h, new Color(8, 8, 14, 235));
        float progress = ad.Seconds <= 0 ? 1 : (float)(1 - ad.Remaining / ad.Seconds);
        Raylib.DrawRectangle(0, h - 8, (int)(w * progress), 8, new Color(230, 180, 60, 255));
        var panel = new Rectangle(w / 2f - 260, h / 2f - 150, 520, 300);
        Raylib.DrawRectangleRounded(panel, 0.08f, 8, new Color(40, 34, 72, 255));
        Raylib.DrawRectangleRoundedLinesEx(panel, 0.08f, 8, 2, new Color(230, 180, 60, 255));
        Centered("Video ad (simulated phone)", h / 2f - 40, Color.White);
        Centered(ad.Remaining > 0 ? $"Reward in {ad.CountdownSeconds} s (closing now skips it)" : "Reward earned: close the ad", h / 2f, new Color(230, 220, 200, 255));
        var close = CloseButton(w);
        Raylib.DrawRectangleRec(close, ad.Remaining > 0 ? new Color(70, 70, 80, 255) : new Color(200, 150, 40, 255));
        _font!.Draw("X", close.X + (close.Width - _font!.Measure("X")) / 2, close.Y + (close.Height - OverlayFont.Size) / 2, Color.White);
    }

    private void Centered(string text, float y, Color color) =>
        _font!.Draw(text, (Raylib.GetScreenWidth() - _font!.Measure(text)) / 2, y, color);

    public void Dispose() => _font?.Dispose();
}
