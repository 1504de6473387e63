using Tesvalk.Engine;

/// <summary>An empty marker that templates place on objects laid out by hand; it does nothing.</summary>
public class UIRectLayout : ScriptBehaviour
{
}
