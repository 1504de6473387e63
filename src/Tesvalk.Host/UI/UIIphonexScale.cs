using Tesvalk.Engine;

/// <summary>
/// Scales its rectangle to 1.2 when created on a screen of unusual shape: very wide (width ÷ height
/// of 2.0 and above) or squarish (below 1.5). Ratios from 1.5 up to 2.0 keep scale 1.
/// </summary>
public class UIIphonexScale : ScriptBehaviour
{
    public const float Scale = 1.2f;

    /// <summary>Whether a screen of <paramref name="width"/> × <paramref name="height"/> pixels gets the scale; a zero height never does.</summary>
    public static bool Applies(int width, int height)
    {
        if (height < 1) return false;
        double ratio = (double)width / height;
        return ratio >= 2.0 || ratio < 1.5;
    }

    /// <summary>Creation hook: reads the screen once.</summary>
    protected override void Awake()
    {
        if (Applies(Screen.width, Screen.height)) transform.localScale = new Vector3(Scale, Scale, Scale);
    }
}
