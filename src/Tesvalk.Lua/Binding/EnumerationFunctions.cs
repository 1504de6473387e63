using System.Collections;

namespace Tesvalk.Lua.Binding;

/// <summary>
/// __pairs of exported collection types (a list of integers, a transform's children): returns a
/// step function, the host enumerator as the loop state, and 0. Sequences step as (1-based index,
/// element), dictionaries as (key, value), so <c>for i, v in pairs(list)</c> reads like a table walk.
/// </summary>
internal sealed class PairsFunction(string owner) : HostFunction
{
    private readonly StepFunction _step = new(owner);

    public override int Invoke(LuaEnv env, LuaStack s)
    {
        if (!LuaMarshal.TryReadHostObject(env, s, 1, out object? o) || o is not IEnumerable items)
            throw new LuaBindingException($"bad argument #1 to 'pairs': {owner} expected, got {LuaMarshal.DescribeLuaType(env, s, 1)}");
        IEnumerator e = items.GetEnumerator();
        s.Reserve(3);
        env.PushWrappedFunction(s, _step, LuaEnv.WrapKind.AnyResults);
        LuaMarshal.PushObject(env, s, e);
        s.PushInteger(0);
        return 3;
    }

    private sealed class StepFunction(string owner) : HostFunction
    {
        public override int Invoke(LuaEnv env, LuaStack s)
        {
            if (!LuaMarshal.TryReadHostObject(env, s, 1, out object? o) || o is not IEnumerator e)
                throw new LuaBindingException($"the iterator of {owner} was given no enumerator");
            s.Reserve(2);
            if (!e.MoveNext())
            {
                s.PushNil();
                return 1;
            }
            if (e is IDictionaryEnumerator d)
            {
                LuaMarshal.PushObject(env, s, d.Key);
                LuaMarshal.PushObject(env, s, d.Value);
                return 2;
            }
            s.TryToInteger(2, out long index);
            s.PushInteger(index + 1);
            LuaMarshal.PushObject(env, s, e.Current);
            return 2;
        }
    }
}

/// <summary>__len of exported collection types: their element count.</summary>
internal sealed class LengthFunction : HostFunction
{
    public override int Invoke(LuaEnv env, LuaStack s)
    {
        LuaMarshal.TryReadHostObject(env, s, 1, out object? o);
        s.PushInteger(o is ICollection c ? c.Count : 0);
        return 1;
    }
}
