namespace Tesvalk.Engine;

/// <summary>A state behaviour as stored: its full type name and its fields as JSON text.</summary>
public readonly record struct StateBehaviourData(string typeName, string fieldsJson);
