namespace Tesvalk.Engine;

/// <summary>
/// Base of every engine-owned object (scene objects, components, assets). A destroyed object stays
/// referenced but reports itself destroyed; nothing overloads <c>==</c>.
/// </summary>
public abstract class EngineObject
{
    public string Name { get; set; } = "";

    public bool IsDestroyed { get; internal set; }
}
