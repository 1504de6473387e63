namespace Tesvalk.Engine.Tweens;

/// <summary>What fills the not yet revealed part of a typewriter text.</summary>
public enum ScrambleMode
{
    /// <summary>Nothing: the text grows letter by letter.</summary>
    None = 0,
    /// <summary>Random upper- and lower-case letters and digits.</summary>
    All = 1,
    Uppercase = 2,
    Lowercase = 3,
    Numerals = 4,
    /// <summary>Random characters of the text given with the tween.</summary>
    Custom = 5,
}
