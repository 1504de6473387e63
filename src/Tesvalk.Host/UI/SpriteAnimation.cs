using Tesvalk.Engine;
using Tesvalk.Engine.UI;

/// <summary>
/// Flips the sprite of the UI image on its own object through a list of sprites at
/// <see cref="frameRate"/> frames a second, forwards or backwards, once or looping. At most one
/// frame advances per engine frame, and the time beyond an interval is dropped: at 15 frames a
/// second and a steady 60 engine frames a second a frame changes every 5th engine frame.
/// </summary>
public class SpriteAnimation : ScriptBehaviour
{
    private float _frameRate = 15f;

    /// <summary>Frames a second; NaN or an infinity would freeze the animation without a word.</summary>
    [Serialized] public float frameRate { get => _frameRate; set => _frameRate = FiniteCheck.Finite(value, "SpriteAnimation.frameRate"); }

    /// <summary>Wrap around at the ends instead of stopping.</summary>
    [Serialized] public bool isLoop;

    /// <summary>Resize the image to the sprite's native size on every frame change.</summary>
    [Serialized] public bool isSnap;

    private bool m_isPlaying;
    private bool m_isFoward = true;
    private int m_curIndex;
    private int m_frameCount;
    private float m_delta;
    private float m_interval;
    private Image? m_Image;
    private List<Sprite>? m_spriteCntr;

    /// <summary>Whether the animation runs; it cannot be switched on without frames, and switching takes the frame count and the interval anew.</summary>
    public bool isPlaying
    {
        get => m_isPlaying;
        private set
        {
            if (m_spriteCntr is { Count: > 0 } frames)
            {
                m_frameCount = frames.Count;
                m_interval = 1f / frameRate;
                m_isPlaying = value;
            }
            else
            {
                m_isPlaying = false;
            }
        }
    }

    /// <summary>The index of the frame shown now.</summary>
    public int curIndex => m_curIndex;

    /// <summary>Takes the frames (the list itself, not a copy) and the image of the own object, and goes back to frame 0.</summary>
    public void Init(List<Sprite> spriteCntr)
    {
        m_spriteCntr = spriteCntr;
        m_Image = GetComponent<Image>();
        m_curIndex = 0;
    }

    public void Play()
    {
        isPlaying = true;
        m_isFoward = true;
        ShowCurrent();
    }

    public void PlayReverse()
    {
        isPlaying = true;
        m_isFoward = false;
        ShowCurrent();
    }

    public void Pause() => isPlaying = false;

    public void Resume()
    {
        if (!m_isPlaying) isPlaying = true;
    }

    public void Stop()
    {
        m_curIndex = 0;
        Show(0);
        isPlaying = false;
    }

    // After a run that ended, the index lies one step past an end; playing again starts from the
    // frame at that end rather than showing nothing.
    private void ShowCurrent()
    {
        if (m_spriteCntr is not { Count: > 0 } frames) return;
        m_curIndex = Math.Clamp(m_curIndex, 0, frames.Count - 1);
        Show(m_curIndex);
    }

    private void Show(int index)
    {
        if (m_spriteCntr is not { } frames || (uint)index >= (uint)frames.Count) return;
        if (m_Image is not { IsDestroyed: false } image) return;
        image.sprite = frames[index];
        if (isSnap) image.SetNativeSize();
    }

    /// <summary>Per-frame step: advances one frame once more than the interval has passed.</summary>
    protected override void Update()
    {
        if (!m_isPlaying) return;
        m_delta += Time.deltaTime;
        if (!(m_delta > m_interval)) return;
        m_delta = 0f;
        m_curIndex += m_isFoward ? 1 : -1;
        if (m_curIndex >= 0 && m_curIndex < m_frameCount)
        {
            Show(m_curIndex);
            return;
        }
        if (isLoop)
        {
            m_curIndex = m_curIndex < 0 ? m_frameCount - 1 : 0;
            Show(m_curIndex);
        }
        else
        {
            isPlaying = false;
        }
    }
}
