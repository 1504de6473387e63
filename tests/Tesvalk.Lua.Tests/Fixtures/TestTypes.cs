/*
 * Provides the host types that the tests export to Lua, and the configuration that exports them.
 * Probe carries most of it: members for each kind of conversion and call, and static fields that
 * keep what a script hands over, so that C# or a later script can use it. Because those fields are
 * static, they outlive a test and must be cleared after use. Shapes.Config decides what Lua can
 * see; Hidden, HiddenProbe and Unlisted are not listed there.
 */
using System.Collections;
using System.Runtime.InteropServices;
using Tesvalk.Engine;
using Tesvalk.Lua;

namespace Fixture.Api;

/// <summary>
/// The values leave gaps, so a conversion that used the position of a name instead of its value
/// would show: Happy is second but has the value 2.
/// </summary>
public enum Mood
{
    Calm = 0,
    Happy = 2,
    Angry = 5,
}

/// <summary>
/// Kept out of Shapes.Config so that tests can ask for a delegate type without a converter.
/// </summary>
public delegate void Unlisted(int a, int b, int c);

public struct Vec3(double x, double y, double z)
{
    public double x = x, y = y, z = z;

    public readonly double SqrMagnitude => x * x + y * y + z * z;

    /// <summary>
    /// Changes the struct in place, so a call on a copy leaves the source as it was: (1, 2, 3)
    /// scaled by 2 becomes (2, 4, 6) only in the copy.
    /// </summary>
    public void Scale(double f)
    {
        x *= f;
        y *= f;
        z *= f;
    }

    public static Vec3 operator +(Vec3 a, Vec3 b) => new(a.x + b.x, a.y + b.y, a.z + b.z);
    public static Vec3 operator -(Vec3 a, Vec3 b) => new(a.x - b.x, a.y - b.y, a.z - b.z);
    public static Vec3 operator -(Vec3 a) => new(-a.x, -a.y, -a.z);
    public static Vec3 operator *(Vec3 a, double f) => new(a.x * f, a.y * f, a.z * f);
    public static Vec3 operator *(double f, Vec3 a) => new(a.x * f, a.y * f, a.z * f);
    /// <summary>
    /// Compares the components exactly, without tolerance; a vector with a NaN component is not
    /// even equal to itself.
    /// </summary>
    public static bool operator ==(Vec3 a, Vec3 b) => a.x == b.x && a.y == b.y && a.z == b.z;
    public static bool operator !=(Vec3 a, Vec3 b) => !(a == b);
    /// <summary>
    /// Order goes by length while equality goes by components. For (1, 0, 0) and (0, 1, 0), '&lt;',
    /// '&gt;' and '==' are all false, yet '&lt;=' and '&gt;=' are both true.
    /// </summary>
    public static bool operator <(Vec3 a, Vec3 b) => a.SqrMagnitude < b.SqrMagnitude;
    public static bool operator >(Vec3 a, Vec3 b) => a.SqrMagnitude > b.SqrMagnitude;
    public static bool operator <=(Vec3 a, Vec3 b) => a.SqrMagnitude <= b.SqrMagnitude;
    public static bool operator >=(Vec3 a, Vec3 b) => a.SqrMagnitude >= b.SqrMagnitude;

    public override readonly bool Equals(object? obj) => obj is Vec3 v && v == this;
    public override readonly int GetHashCode() => HashCode.Combine(x, y, z);
    public override readonly string ToString() => $"({x}, {y}, {z})";
}

/// <summary>A struct holding a reference: travels boxed.</summary>
public struct Tagged
{
    public string Tag;
    public int Count;
}

public class Probe
{
    public int Hits;
    public int Value { get; set; } = 7;
    public string Name = "probe";
    public readonly int Fixed = 3;
    /// <summary>
    /// Counts constructor runs. The other constructors chain to the parameterless one, so each new
    /// Probe adds exactly one.
    /// </summary>
    public static int Created;
    public static string Greeting { get; set; } = "hi";
    public const int Answer = 42;

    private readonly Dictionary<string, int> _named = new();
    private readonly List<int> _slots = [10, 20, 30];

    public Probe() => Created++;

    public Probe(int value) : this() => Value = value;

    /// <summary>
    /// The default here is 9, not the 7 of the property, so the value shows which constructor ran.
    /// </summary>
    public Probe(string name, int value = 9) : this()
    {
        Name = name;
        Value = value;
    }

    public void Hit(int n) => Hits += n;

    /// <summary>
    /// Shapes.Config excludes this method by type and member name, so it is public in C# but not
    /// offered to Lua.
    /// </summary>
    public string Hidden() => "excluded";

    /// <summary>
    /// Starts with three slots, 10, 20 and 30, counted from zero: index 1 reads 20. An index
    /// outside 0 to 2 throws, since neither accessor adds a slot.
    /// </summary>
    public int this[int i]
    {
        get => _slots[i];
        set => _slots[i] = value;
    }

    public static string Echo(string s) => s;

    /// <summary>
    /// Each overload returns the kinds of its parameters, so the result tells which one the binding
    /// chose.
    /// </summary>
    public string Kind(int v) => "int";
    public string Kind(double v) => "double";
    public string Kind(string v) => "string";
    public string Kind(bool v) => "bool";
    public string Kind(Probe p) => "probe";
    public string Kind(int a, string b) => "int,string";

    /// <summary>
    /// Puts each argument into the text, so defaults that were filled in can be seen: Defaults(1)
    /// ends in 'bee', 1.5 and Happy.
    /// </summary>
    public string Defaults(int a, string b = "bee", double c = 1.5, Mood m = Mood.Happy) => $"{a} {b} {c} {m}";

    public static bool TryParse(string s, out int value) => int.TryParse(s, out value);

    /// <summary>
    /// Has two ref parameters, an out parameter and a result, so one call must bring back four
    /// values. With a = 3 and b = 'ab', a becomes 6, b becomes 'ab!', done is true and the result
    /// is 6 + 3 = 9.
    /// </summary>
    public static int Swap(ref int a, ref string b, out bool done)
    {
        a *= 2;
        b += "!";
        done = true;
        return a + b.Length;
    }

    /// <summary>
    /// Without arguments the array is empty and the sum is 0; a sum beyond the int range throws
    /// OverflowException.
    /// </summary>
    public static int Sum(params int[] values) => values.Sum();

    public static string Join(string sep, params string[] parts) => string.Join(sep, parts);

    /// <summary>
    /// Builds a new array in reverse order and leaves the input as it was, so 1, 2, 3 comes back as
    /// 3, 2, 1.
    /// </summary>
    public static byte[] Bytes(byte[] data) => [.. data.Reverse()];

    public static int Total(int[] values) => values.Sum();

    public static double TotalList(List<double> values) => values.Sum();

    /// <summary>
    /// Counts from 1, so Range(3) holds 1, 2, 3. Zero gives an empty list and a negative n throws.
    /// </summary>
    public static List<int> Range(int n) => Enumerable.Range(1, n).ToList();

    public static int[] Squares(int n) => Enumerable.Range(1, n).Select(i => i * i).ToArray();

    public static Vec3 Add(Vec3 a, Vec3 b) => a + b;

    public static Mood Next(Mood m) => m == Mood.Calm ? Mood.Happy : Mood.Angry;

    public static Tagged MakeTagged(string tag) => new() { Tag = tag, Count = tag.Length };

    public static string ReadTagged(Tagged t) => $"{t.Tag}:{t.Count}";

    public static long Big(long v) => v;

    public static byte Small(byte v) => v;

    public static float Single(float v) => v;

    public static char Letter(char c) => c;

    public static bool Not(bool b) => !b;

    /// <summary>
    /// Lifted arithmetic keeps null as null, so a missing value passes through without a check.
    /// </summary>
    public static int? MaybeDouble(int? v) => v * 2;

    /// <summary>
    /// Reports the runtime type that a Lua value arrived as. Only long and double have number arms,
    /// so a boxed int would fall to the last arm and give 'Int32'; a HiddenProbe matches the Probe
    /// arm.
    /// </summary>
    public static string Describe(object? o) => o switch
    {
        null => "null",
        long l => "long " + l,
        double d => "double " + d,
        string s => "string " + s,
        bool b => "bool " + b,
        LuaTable => "table",
        Probe => "probe",
        _ => o.GetType().Name,
    };

    public static LuaTable? Keep;

    public static void KeepTable(LuaTable t) => Keep = t;

    public static LuaTable? GiveTable() => Keep;

    public static string FieldOf(LuaTable t, string key) => t.Get<string>(key) ?? "nil";

    public static int Counted;

    /// <summary>
    /// The delegate is made in C#, so Lua gets a host function here. All counters add to the one
    /// static Counted.
    /// </summary>
    public static Action<int> MakeCounter() => v => Counted += v;

    public static Action<int>? Stored;

    public static void Store(Action<int> f) => Stored = f;

    /// <summary>
    /// Throws NullReferenceException if Stored is null, so Store must come first.
    /// </summary>
    public static void CallStored(int v) => Stored!(v);

    public static Func<double, double, double>? Combiner;

    public static void SetCombiner(Func<double, double, double> f) => Combiner = f;

    public static void TakeUnlisted(Unlisted u) { }

    public static IEnumerator? Routine;

    public static void StartRoutine(IEnumerator e) => Routine = e;

    public static void Throw(string message) => throw new InvalidOperationException(message);

    /// <summary>Calls back into Lua: a global function "inner" with the depth.</summary>
    public static Func<int, int>? Inner;

    public static void SetInner(Func<int, int> f) => Inner = f;

    /// <summary>
    /// Makes one call with the depth unchanged; recursion arises only when the Lua function in
    /// Inner calls Descend again.
    /// </summary>
    public static int Descend(int depth) => Inner!(depth);

    public static object MakeHidden() => new Hidden();

    /// <summary>
    /// The declared type is exported but the runtime type is not, so the binding meets an object
    /// whose own class it was never given.
    /// </summary>
    public static Probe MakeHiddenProbe() => new HiddenProbe();

    public static Probe Self(Probe p) => p;

    public static Gadget MakeGadget(string name) => new() { Name = name };

    public static void DestroyGadget(Gadget g) => EngineObject.DestroyImmediate(g);

    public static Type TypeOf(Type t) => t;

    /// <summary>
    /// Created during static initialization, so Created already counts this one before a test makes
    /// its first Probe.
    /// </summary>
    public static Probe Shared = new();
}

/// <summary>
/// Exported as a type of its own, which is how the binding learns of these extension methods for
/// Probe.
/// </summary>
public static class ProbeExtensions
{
    public static string Shout(this Probe p, string word) => p.Name + ":" + word.ToUpperInvariant();

    public static int Twice(this Probe p) => p.Value * 2;
}

public class Outer
{
    public class Inner
    {
        public static string Where() => "inner";
    }
}

public class Gadget : EngineObject
{
    public int Spin() => 1;
}

internal class Hidden
{
    public string Secret() => "secret";
}

internal sealed class HiddenProbe : Probe
{
    public string Secret() => "secret";
}

public static class Shapes
{
    /// <summary>
    /// Built once and shared by the environments that use it. Probe is listed twice, so setting up
    /// an environment has to cope with a duplicate. The two extra callable shapes are those that
    /// Descend and the Panel.New test need beyond the standard ones.
    /// </summary>
    public static LuaExportConfig Config { get; } = new()
    {
        ExportedTypes =
        [
            typeof(Probe), typeof(Vec3), typeof(Mood), typeof(Tagged), typeof(ProbeExtensions), typeof(Outer), typeof(Outer.Inner),
            typeof(Gadget), typeof(EngineObject), typeof(object), typeof(List<int>), typeof(Action<int>), typeof(Probe),
        ],
        CallableShapes = [.. LuaExportConfig.StandardShapes, typeof(Func<int, int>), typeof(Func<string, Probe, LuaTable>)],
        ExcludedMembers = [["Fixture.Api.Probe", "Hidden"]],
    };
}
