namespace Tesvalk.Engine;

/// <summary>
/// Marks a non-public field (or a property of an engine component) as stored in scenes and templates
/// and copied by <see cref="EngineObject.Instantiate{T}(T)"/>. Public fields are stored without it.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property, AllowMultiple = false, Inherited = true)]
public sealed class SerializedAttribute : Attribute
{
}

/// <summary>Keeps a public field out of scenes, templates and copies.</summary>
[AttributeUsage(AttributeTargets.Field, AllowMultiple = false, Inherited = true)]
public sealed class NotSerializedAttribute : Attribute
{
}
