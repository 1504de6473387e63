namespace Tesvalk.Engine.UI;

/// <summary>
/// Per-child layout settings: <see cref="ignoreLayout"/> takes the child out of its parent's layout
/// group; <see cref="preferredWidth"/> and <see cref="preferredHeight"/> (when 0 or more) give the
/// size a horizontal or vertical group gives it instead of its own.
/// </summary>
public sealed class LayoutElement : UIComponent
{
    [Serialized] public bool ignoreLayout { get; set; }

    [Serialized] public float preferredWidth { get; set; } = -1f;

    [Serialized] public float preferredHeight { get; set; } = -1f;
}
