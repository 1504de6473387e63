namespace Tesvalk.Lua.Binding;

/// <summary>
/// A Lua value at <see cref="Index"/> does not convert to the host type asked for. Without
/// <see cref="Detail"/> it is a plain type mismatch (overload resolution words the error);
/// with it the value had the right kind but could not be used (out of range, a bad element).
/// </summary>
internal sealed class LuaConversionException(int index, string? detail = null) : Exception(detail ?? "type mismatch")
{
    public int Index { get; } = index;

    public string? Detail { get; } = detail;
}
