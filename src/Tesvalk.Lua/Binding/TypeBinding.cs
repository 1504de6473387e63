namespace Tesvalk.Lua.Binding;

internal enum BindingKind
{
    /// <summary>Reference object held in a slot; one userdata per object.</summary>
    Reference,
    /// <summary>Value type stored inside the userdata (no references inside it); enums too.</summary>
    Inline,
    /// <summary>Value type holding references: a boxed copy in a slot, a new userdata per push.</summary>
    Boxed,
}

/// <summary>How one host type appears in Lua: the metatable of its objects and, when exported, its type table.</summary>
internal sealed class TypeBinding
{
    public int Id;
    public required Type Type;
    public required string LuaName;
    public BindingKind Kind;
    public bool Exported;
    public int MetatableRef;
    public int TypeTableRef;
    public int PayloadSize;
    public Action<LuaEnv, LuaStack, object>? PushBoxedInline;
    public Func<nint, object>? ReadBoxedInline;
}

/// <summary>Names a member for the messages of self checks.</summary>
internal sealed class MemberInfoText(string owner, string name, bool checksDestroyed)
{
    public string Owner { get; } = owner;
    public string Name { get; } = name;
    public bool ChecksDestroyed { get; } = checksDestroyed;

    public string SelfMissing(LuaEnv env, LuaStack s) =>
        $"bad self for '{Owner}.{Name}': {Owner} expected, got {LuaMarshal.DescribeLuaType(env, s, 1)} (call methods with ':')";

    public string Destroyed(LuaEnv env, object o) =>
        $"attempt to use '{Name}' of a destroyed {env.Types.BindingFor(o.GetType()).LuaName}";
}
