namespace Tesvalk.Engine;

/// <summary>Base of the engine's wait objects that a routine may yield.</summary>
public abstract class YieldInstruction
{
}
