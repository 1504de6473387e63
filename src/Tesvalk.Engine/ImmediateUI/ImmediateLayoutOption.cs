namespace Tesvalk.Engine.ImmediateUI;

/// <summary>One layout override for a control: a fixed width or height, or whether it expands.</summary>
public readonly struct ImmediateLayoutOption
{
    internal enum Kind : byte { Width, Height, ExpandWidth, ExpandHeight }

    internal ImmediateLayoutOption(Kind kind, float value)
    {
        this.kind = kind;
        this.value = value;
    }

    internal Kind kind { get; }

    internal float value { get; }

    public override string ToString() => $"{kind} {value}";
}
