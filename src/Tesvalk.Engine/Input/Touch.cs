namespace Tesvalk.Engine;

/// <summary>One finger on the screen during one frame; positions in screen pixels, origin bottom-left.</summary>
public struct Touch
{
    public int fingerId { get; set; }
    public Vector2 position { get; set; }
    public Vector2 deltaPosition { get; set; }
    public float deltaTime { get; set; }
    public int tapCount { get; set; }
    public TouchPhase phase { get; set; }

    public override readonly string ToString() => $"Touch {fingerId} {phase} at {position}";
}
