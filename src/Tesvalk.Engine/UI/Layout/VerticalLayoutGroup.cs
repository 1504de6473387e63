namespace Tesvalk.Engine.UI;

/// <summary>Places its children top to bottom; see <see cref="HorizontalOrVerticalLayoutGroup"/>.</summary>
public class VerticalLayoutGroup : HorizontalOrVerticalLayoutGroup
{
    protected override int MainAxis => 1;
}
