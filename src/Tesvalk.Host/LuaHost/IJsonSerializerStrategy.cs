namespace Ostrel;

/// <summary>Turns values the serialiser cannot write itself into ones it can.</summary>
public interface IJsonSerializerStrategy
{
    /// <summary>True when <paramref name="input"/> was turned into <paramref name="output"/>, a writable value.</summary>
    bool TrySerializeNonPrimitiveObject(object? input, out object? output);
}
