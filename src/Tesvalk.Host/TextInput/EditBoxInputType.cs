/// <summary>The keyboard an <see cref="EditBox"/> asks for, and what it lets through.</summary>
public enum EditBoxInputType
{
    /// <summary>Any text.</summary>
    Standard = 0,

    /// <summary>Digits, and the signs and separators of a number ("+-.,").</summary>
    Number = 1,

    /// <summary>Any text but spaces.</summary>
    Email = 2,

    /// <summary>Any text, shown as bullets; never copied or cut to the clipboard.</summary>
    Password = 3,
}
