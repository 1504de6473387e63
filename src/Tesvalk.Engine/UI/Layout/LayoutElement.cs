namespace Tesvalk.Engine.UI;

/// <summary>Per-child layout settings; <see cref="ignoreLayout"/> takes the child out of its parent's layout group.</summary>
public sealed class LayoutElement : UIComponent
{
    [Serialized] public bool ignoreLayout { get; set; }
}
