namespace Tesvalk.Engine;

/// <summary>
/// A camera's live picture. The desktop has no camera the engine can open: <see cref="devices"/> is
/// empty, and <see cref="Play"/> logs that and leaves the texture stopped at 16 by 16 pixels, as a
/// phone without a camera (or without the permission) does.
/// </summary>
public sealed class WebCamTexture : Texture
{
    public WebCamTexture() : this("", 0, 0, 0) { }

    public WebCamTexture(string? deviceName) : this(deviceName, 0, 0, 0) { }

    public WebCamTexture(int requestedWidth, int requestedHeight) : this("", requestedWidth, requestedHeight, 0) { }

    public WebCamTexture(string? deviceName, int requestedWidth, int requestedHeight, int requestedFPS) : base("WebCamTexture")
    {
        this.deviceName = deviceName ?? "";
        this.requestedWidth = requestedWidth;
        this.requestedHeight = requestedHeight;
        this.requestedFPS = requestedFPS;
    }

    /// <summary>The cameras there are: none on the desktop.</summary>
    public static WebCamDevice[] devices => [];

    public string deviceName { get; set; }
    public int requestedWidth { get; set; }
    public int requestedHeight { get; set; }
    private float _requestedFPS;

    public float requestedFPS { get => _requestedFPS; set => _requestedFPS = FiniteCheck.Finite(value, "WebCamTexture.requestedFPS"); }

    public bool isPlaying => false;
    public bool didUpdateThisFrame => false;

    public override int width => 16;
    public override int height => 16;

    public void Play() =>
        EngineLog.LogWarning(deviceName.Length == 0 ? "WebCamTexture.Play: no camera on this device" : $"WebCamTexture.Play: no camera named \"{deviceName}\" on this device");

    public void Pause() { }

    public void Stop() { }

    /// <summary>The picture, black while nothing plays.</summary>
    public Color32[] GetPixels32() => new Color32[width * height];
}

/// <summary>A camera of the device.</summary>
public readonly record struct WebCamDevice(string name, bool isFrontFacing);
