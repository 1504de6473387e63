namespace Tesvalk.Engine.UI;

/// <summary>Places its children left to right; see <see cref="HorizontalOrVerticalLayoutGroup"/>.</summary>
public class HorizontalLayoutGroup : HorizontalOrVerticalLayoutGroup
{
    protected override int MainAxis => 0;
}
