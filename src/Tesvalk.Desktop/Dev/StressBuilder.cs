using Tesvalk.Engine;
using Tesvalk.Engine.UI;

namespace Tesvalk.Desktop.Dev;

/// <summary>
/// Fills its canvas with many images and labels when it wakes, for measuring frame times
/// (<c>tesvalk play --scene Stress --stats</c>). Building them here keeps the scene file a few
/// lines long; the layout and colours come from a fixed seed, so every run draws the same frame.
/// Images fill a grid over the reference area; labels lie on top of them at random places.
/// </summary>
public sealed class StressBuilder : ScriptBehaviour
{
    public int images = 2000;
    public int labels = 500;
    public int labelLength = 20;
    public int fontSize = 18;
    public Vector2 area = new(1280f, 720f);
    public Sprite? sprite;
    public Font? font;
    public int seed = 1;

    /// <summary>Moves one image a pixel each frame, so every frame draws anew (a screen where nothing moves shows its last picture again).</summary>
    public bool moving;

    private RectTransform? _mover;

    /// <summary>Runs in the creation hook, so the objects exist before the first frame lays out.</summary>
    protected override void Awake()
    {
        var random = new Random(seed);
        int columns = Math.Max(1, (int)MathF.Ceiling(MathF.Sqrt(images * area.x / area.y)));
        int rows = Math.Max(1, (images + columns - 1) / columns);
        var imageSize = new Vector2(area.x / columns, area.y / rows) * 0.9f;
        for (int i = 0; i < images; i++)
        {
            var cell = new Vector2((i % columns + 0.5f) / columns * area.x, (i / columns + 0.5f) / rows * area.y);
            var image = Add<Image>($"Image{i}", cell, imageSize);
            _mover ??= image.rectTransform;
            image.sprite = sprite;
            image.raycastTarget = false;
            image.color = new Color(0.3f + 0.7f * random.NextSingle(), 0.3f + 0.7f * random.NextSingle(), 0.3f + 0.7f * random.NextSingle(), 0.8f);
        }
        var text = new char[Math.Max(0, labelLength)];
        for (int i = 0; i < labels; i++)
        {
            for (int c = 0; c < text.Length; c++)
                text[c] = (char)('A' + random.Next(26));
            var at = new Vector2(random.NextSingle() * area.x, random.NextSingle() * area.y);
            var label = Add<Text>($"Label{i}", at, new Vector2(labelLength * fontSize, fontSize * 1.5f));
            label.font = font;
            label.fontSize = fontSize;
            label.alignment = TextAnchor.MiddleCenter;
            label.horizontalOverflow = HorizontalWrapMode.Overflow;
            label.raycastTarget = false;
            label.text = new string(text);
        }
    }

    protected override void Update()
    {
        if (moving && _mover is { } rt)
            rt.anchoredPosition += new Vector2(Time.frameCount % 2 == 0 ? 1f : -1f, 0f);
    }

    // Anchored at the parent's lower-left corner, so positions are in reference-area units.
    private T Add<T>(string name, Vector2 position, Vector2 size) where T : Component
    {
        var o = new SceneObject(name, typeof(RectTransform));
        o.transform.SetParent(transform, false);
        var rt = (RectTransform)o.transform;
        rt.anchorMin = rt.anchorMax = Vector2.zero;
        rt.sizeDelta = size;
        rt.anchoredPosition = position;
        return o.AddComponent<T>();
    }
}
