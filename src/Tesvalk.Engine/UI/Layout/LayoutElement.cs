namespace Tesvalk.Engine.UI;

/// <summary>
/// Per-child layout settings: <see cref="ignoreLayout"/> takes the child out of its parent's layout
/// group; <see cref="preferredWidth"/> and <see cref="preferredHeight"/> (when 0 or more) give the
/// size a horizontal or vertical group gives it instead of its own.
/// </summary>
public sealed class LayoutElement : UIComponent
{
    private bool _ignoreLayout;
    private float _preferredWidth = -1f;
    private float _preferredHeight = -1f;

    [Serialized] public bool ignoreLayout { get => _ignoreLayout; set { _ignoreLayout = value; Changed(); } }

    [Serialized] public float preferredWidth { get => _preferredWidth; set { _preferredWidth = FiniteCheck.Finite(value, "LayoutElement.preferredWidth"); Changed(); } }

    [Serialized] public float preferredHeight { get => _preferredHeight; set { _preferredHeight = FiniteCheck.Finite(value, "LayoutElement.preferredHeight"); Changed(); } }

    // The group on the parent places this object from these settings: it lays out again.
    private void Changed()
    {
        if (IsAttached) LayoutGroup.MarkParentDirty(this);
    }

    protected override void OnEnable() => Changed();

    protected override void OnDisable() => Changed();
}
