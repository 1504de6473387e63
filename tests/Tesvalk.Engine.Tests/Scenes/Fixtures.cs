/*
 * Data types and a script component that the scene loading tests fill from JSON, covering numbers,
 * enums, lists, nested objects, references and assets.
 */
using Tesvalk.Engine;

namespace Tesvalk.Engine.Tests.Scenes;

public enum Mood
{
    Calm,
    Angry,
}

[Flags]
public enum Traits
{
    None = 0,
    Fast = 1,
    Loud = 2,
}

[Serializable]
public sealed class Stats
{
    public int hp;
    public List<string> tags = new();
}

/// <summary>A script with one member of every kind a file can set.</summary>
public sealed class Everything : Probe
{
    /// <summary>
    /// The declaration order matters: the error for an unknown key lists the members in this order,
    /// and a test compares that text.
    /// </summary>
    public int count;
    public float speed;
    public string? title;
    public bool flag;
    public Mood mood;
    public Traits traits;
    public Vector3 offset;
    public Color tint;
    public Color32 tint32;
    public Rect area;
    public List<int> numbers = new();
    public string[] words = [];
    public Stats? stats;
    public SceneObject? target;
    public Everything? peer;
    public Transform? anchor;
    public List<SceneObject> group = new();
    public TextAsset? note;
    /// <summary>
    /// The attribute lets a file set this private field; _notStored has none, so a file naming it
    /// is rejected.
    /// </summary>
    [Serialized] private int _hidden;
    private int _notStored = 7;

    public int Hidden => _hidden;
    public int NotStored => _notStored;

    public void SetHidden(int value) => _hidden = value;
    public void SetNotStored(int value) => _notStored = value;
}
