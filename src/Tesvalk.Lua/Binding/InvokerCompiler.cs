/*
 * Builds the delegates that run host methods, constructors, properties and fields for scripts.
 * Compile describes a signature at once by reflection and leaves the costly expression compilation
 * to the returned Build delegate; getters and setters are deferred in the same way. A Frame
 * gathers one invoker's locals and statements in running order: self, by-ref arguments, the call,
 * the pushes of its results and, for instance members of value types, the write-back of self. The
 * conversions are generic methods of LuaMarshal, closed here over the member's types.
 */
using System.Reflection;
using System.Runtime.CompilerServices;
using static System.Linq.Expressions.Expression;
using Expr = System.Linq.Expressions.Expression;
using ParamExpr = System.Linq.Expressions.ParameterExpression;

namespace Tesvalk.Lua.Binding;

/// <summary>
/// Compiles one invoker per host member with expression trees: typed reads of the arguments,
/// the direct call, typed pushes of the results. No reflection runs on the call path.
/// </summary>
internal static class InvokerCompiler
{
    /// <summary>
    /// Found by name alone, like the fields below, so these methods have to stay public and without
    /// overloads: GetMethod throws on an ambiguous name and gives null for one it cannot see.
    /// </summary>
    private static readonly MethodInfo s_read = typeof(LuaMarshal).GetMethod(nameof(LuaMarshal.Read))!;
    private static readonly MethodInfo s_push = typeof(LuaMarshal).GetMethod(nameof(LuaMarshal.Push))!;
    private static readonly MethodInfo s_readSelf = typeof(LuaMarshal).GetMethod(nameof(LuaMarshal.ReadSelf))!;
    private static readonly MethodInfo s_writeInline = typeof(LuaMarshal).GetMethod(nameof(LuaMarshal.WriteInline))!;
    private static readonly MethodInfo s_writeBoxed = typeof(LuaMarshal).GetMethod(nameof(LuaMarshal.WriteBoxed))!;
    private static readonly MethodInfo s_readParams = typeof(InvokerCompiler).GetMethod(nameof(ReadParams), BindingFlags.Static | BindingFlags.NonPublic)!;

    /// <summary>
    /// The parts of one invoker while it is put together. Expression trees bind parameters by
    /// object identity, so the reads, the pushes and the final lambda must share these Env, S and
    /// NArgs instances.
    /// </summary>
    private sealed class Frame
    {
        public readonly ParamExpr Env = Parameter(typeof(LuaEnv), "env");
        public readonly ParamExpr S = Parameter(typeof(LuaStack), "s");
        /// <summary>
        /// Counts Lua arguments from argBase on, without self: the argument for index k was passed
        /// when nargs is greater than k.
        /// </summary>
        public readonly ParamExpr NArgs = Parameter(typeof(int), "nargs");
        public readonly List<ParamExpr> Locals = [];
        public readonly List<Expr> Body = [];

        public Expr Read(Type t, int idx) => Call(s_read.MakeGenericMethod(t), Env, S, Constant(idx));

        public Expr Push(Type t, Expr value) => Call(s_push.MakeGenericMethod(t), Env, S, value);

        public Invoker Compile(int resultCount)
        {
            // A block's value is that of its last expression, so this constant becomes the
            // invoker's return value and has to be added after everything else.
            Body.Add(Constant(resultCount));
            return Lambda<Invoker>(Block(Locals, Body), Env, S, NArgs).Compile();
        }
    }

    public static bool IsInlineStruct(Type t) =>
        (bool)typeof(TypeTraits<>).MakeGenericType(t).GetField(nameof(TypeTraits<int>.IsInlineStruct))!.GetValue(null)!;

    /// <summary>
    /// Adds the read of stack index 1 and returns the local that holds it. For a value type the
    /// local is a copy, so changes to it reach the script only through WriteBack. It runs before
    /// other statements are added, so a bad receiver is reported before an argument is converted.
    /// </summary>
    private static ParamExpr? ReadSelf(Frame f, Type selfType, MemberInfoText text)
    {
        var self = Variable(selfType, "self");
        f.Locals.Add(self);
        f.Body.Add(Assign(self, Call(s_readSelf.MakeGenericMethod(selfType), f.Env, f.S, Constant(text))));
        return self;
    }

    /// <summary>
    /// A method or constructor. <paramref name="selfType"/> is set for instance calls (self at
    /// stack index 1); for an extension method called as a method, the first parameter is the self.
    /// Lua arguments start at <paramref name="argBase"/>.
    /// </summary>
    public static Overload Compile(MethodBase m, Type? selfType, bool extensionAsMethod, int argBase, MemberInfoText text)
    {
        Overload shape = Describe(m, extensionAsMethod);
        // CompileCore makes a second Overload, of which only the invoker is used; the shape handed
        // out stays the one from Describe. The two methods therefore have to count arguments and
        // results by the same rules.
        shape.Build = () =>
        {
            try
            {
                return CompileCore(m, selfType, extensionAsMethod, argBase, text).Build();
            }
            catch (Exception e) when (e is ArgumentException or InvalidOperationException or NotSupportedException)
            {
                // A member the expression compiler cannot call stays visible but fails when used.
                return Unbindable(text, e);
            }
        };
        return shape;
    }

    /// <summary>What an overload accepts and returns, without compiling it.</summary>
    private static Overload Describe(MethodBase m, bool extensionAsMethod)
    {
        ParameterInfo[] ps = m.GetParameters();
        var argTypes = new List<Type>();
        int required = 0, results = 0;
        bool hasParams = false;
        Type? paramsElement = null;
        for (int i = extensionAsMethod ? 1 : 0; i < ps.Length; i++)
        {
            ParameterInfo p = ps[i];
            Type pt = p.ParameterType;
            // A by-ref parameter comes back as an extra result, and a pure out parameter takes no
            // Lua argument. For bool TryGet(string key, out int value) this gives ArgTypes
            // [string], Required 1 and Results 2.
            if (pt.IsByRef) results++;
            if (pt.IsByRef && p.IsOut && !p.IsIn) continue;
            Type vt = pt.IsByRef ? pt.GetElementType()! : pt;
            if (i == ps.Length - 1 && vt.IsArray && p.IsDefined(typeof(ParamArrayAttribute)))
            {
                hasParams = true;
                paramsElement = vt.GetElementType();
            }
            else if (!(p.IsOptional || p.HasDefaultValue)) required = argTypes.Count + 1;
            argTypes.Add(vt);
        }
        Type ret = m is ConstructorInfo ? m.DeclaringType! : ((MethodInfo)m).ReturnType;
        if (ret != typeof(void)) results++;
        return new Overload
        {
            Build = null!,
            ArgTypes = argTypes.ToArray(),
            Required = required,
            HasParams = hasParams,
            ParamsElement = paramsElement,
            Results = results,
        };
    }

    private static Invoker Unbindable(MemberInfoText text, Exception e) =>
        (_, _, _) => throw new LuaBindingException($"'{text.Owner}.{text.Name}' cannot be called from Lua ({e.Message})");

    private static Overload CompileCore(MethodBase m, Type? selfType, bool extensionAsMethod, int argBase, MemberInfoText text)
    {
        var f = new Frame();
        ParameterInfo[] ps = m.GetParameters();
        int first = extensionAsMethod ? 1 : 0;
        ParamExpr? self = null;
        if (extensionAsMethod) self = ReadSelf(f, ps[0].ParameterType, text);
        else if (selfType is not null) self = ReadSelf(f, selfType, text);

        var args = new List<Expr>();
        if (extensionAsMethod) args.Add(self!);
        var outs = new List<ParamExpr>();
        var argTypes = new List<Type>();
        int required = 0;
        bool hasParams = false;
        Type? paramsElement = null;
        int k = 0; // Lua-consuming parameter index
        for (int i = first; i < ps.Length; i++)
        {
            ParameterInfo p = ps[i];
            Type pt = p.ParameterType;
            if (pt.IsByRef && p.IsOut && !p.IsIn)
            {
                var v = Variable(pt.GetElementType()!, p.Name);
                f.Locals.Add(v);
                args.Add(v);
                outs.Add(v);
                continue;
            }
            Type vt = pt.IsByRef ? pt.GetElementType()! : pt;
            // i counts declared parameters and k those that take a Lua value; they part after an
            // out parameter. With argBase 2, (out int a, int b) reads b with k 0 at stack index 2.
            int idx = argBase + k;
            bool isParams = i == ps.Length - 1 && vt.IsArray && p.IsDefined(typeof(ParamArrayAttribute));
            Expr read;
            if (isParams)
            {
                hasParams = true;
                paramsElement = vt.GetElementType()!;
                // The array takes what is left: with argBase 2, k 1 and 4 arguments passed, it
                // starts at index 3 and reads 3 values.
                read = Call(s_readParams.MakeGenericMethod(paramsElement), f.Env, f.S, Constant(idx), Subtract(f.NArgs, Constant(k)));
            }
            else
            {
                read = f.Read(vt, idx);
                // The default applies when the argument was left off, not when nil was passed:
                // with k 1, one argument gives the default, while two send the second through Read
                // even if it is nil.
                if (p.IsOptional || p.HasDefaultValue) read = Condition(GreaterThan(f.NArgs, Constant(k)), read, DefaultFor(p, vt));
                else required = k + 1;
            }
            argTypes.Add(vt);
            // The call needs a variable it can write to. These reads are statements ahead of the
            // call, while plain arguments are read inside it, so for (int a, ref int b) b is
            // converted before a.
            if (pt.IsByRef)
            {
                var v = Variable(vt, p.Name);
                f.Locals.Add(v);
                f.Body.Add(Assign(v, read));
                args.Add(v);
                outs.Add(v);
            }
            else args.Add(read);
            k++;
        }

        int results = 0;
        Expr call;
        if (m is ConstructorInfo ci) call = New(ci, args);
        else if (m.IsStatic) call = Call((MethodInfo)m, args);
        else call = Call(self!, (MethodInfo)m, args);

        Type ret = m is ConstructorInfo c2 ? c2.DeclaringType! : ((MethodInfo)m).ReturnType;
        if (ret == typeof(void)) f.Body.Add(call);
        else
        {
            var r = Variable(ret, "result");
            f.Locals.Add(r);
            f.Body.Add(Assign(r, call));
            f.Body.Add(f.Push(ret, r));
            results++;
        }
        foreach (var o in outs)
        {
            f.Body.Add(f.Push(o.Type, o));
            results++;
        }
        // Methods on a value type act on the script's copy; keep what they changed.
        if (self is not null && !extensionAsMethod && selfType!.IsValueType) f.Body.Add(WriteBack(f, selfType, self));

        Invoker compiled = f.Compile(results);
        return new Overload
        {
            Build = () => compiled,
            ArgTypes = argTypes.ToArray(),
            Required = required,
            HasParams = hasParams,
            ParamsElement = paramsElement,
            Results = results,
        };
    }

    /// <summary>A default constructor of a value type (which has no ConstructorInfo).</summary>
    public static Overload CompileDefaultValue(Type t)
    {
        return new Overload
        {
            Build = () =>
            {
                var f = new Frame();
                f.Body.Add(f.Push(t, Default(t)));
                return f.Compile(1);
            },
            ArgTypes = [], Required = 0, HasParams = false, Results = 1,
        };
    }

    public static Func<Invoker> CompileGetter(MemberInfo member, Type? selfType, MemberInfoText text) => () =>
    {
        try
        {
            return CompileGetterCore(member, selfType, text);
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException or NotSupportedException)
        {
            return Unbindable(text, e);
        }
    };

    public static Func<Invoker> CompileSetter(MemberInfo member, Type? selfType, MemberInfoText text) => () =>
    {
        try
        {
            return CompileSetterCore(member, selfType, text);
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException or NotSupportedException)
        {
            return Unbindable(text, e);
        }
    };

    private static Invoker CompileGetterCore(MemberInfo member, Type? selfType, MemberInfoText text)
    {
        var f = new Frame();
        ParamExpr? self = selfType is null ? null : ReadSelf(f, selfType, text);
        // A const field is embedded as a value. For an enum the raw constant is the underlying
        // integer, which Constant refuses for an enum type, so Enum.ToObject converts it first.
        Expr value = member switch
        {
            PropertyInfo p => Property(self, p),
            FieldInfo fi when fi.IsLiteral => Constant(fi.GetRawConstantValue() is { } raw && fi.FieldType.IsEnum ? Enum.ToObject(fi.FieldType, raw) : fi.GetRawConstantValue(), fi.FieldType),
            FieldInfo fi => Field(self, fi),
            _ => throw new ArgumentException(member.Name),
        };
        Type t = member is PropertyInfo pp ? pp.PropertyType : ((FieldInfo)member).FieldType;
        f.Body.Add(f.Push(t, value));
        return f.Compile(1);
    }

    private static Invoker CompileSetterCore(MemberInfo member, Type? selfType, MemberInfoText text)
    {
        var f = new Frame();
        ParamExpr? self = selfType is null ? null : ReadSelf(f, selfType, text);
        Type t = member is PropertyInfo pp ? pp.PropertyType : ((FieldInfo)member).FieldType;
        Expr target = member is PropertyInfo p ? Property(self, p) : Field(self, (FieldInfo)member);
        // The value is read from stack index 2 for static members too, although they read no self.
        // Assign throws for a member that cannot be written, and CompileSetter turns that into an
        // invoker that reports it when used.
        f.Body.Add(Assign(target, f.Read(t, 2)));
        if (self is not null && selfType!.IsValueType) f.Body.Add(WriteBack(f, selfType, self));
        return f.Compile(0);
    }

    /// <summary>
    /// An inline struct is overwritten in the userdata's own bytes; another value type lives boxed
    /// in env.Objects, so a new box replaces the old one. Index 1 counts from the bottom of the
    /// stack, so results already pushed do not shift it.
    /// </summary>
    private static Expr WriteBack(Frame f, Type selfType, ParamExpr self) => IsInlineStruct(selfType)
        ? Call(s_writeInline.MakeGenericMethod(selfType), f.Env, f.S, Constant(1), self)
        : Call(s_writeBoxed, f.Env, f.S, Constant(1), Convert(self, typeof(object)));

    private static Expr DefaultFor(ParameterInfo p, Type t)
    {
        object? d = p.HasDefaultValue ? p.DefaultValue : null;
        if (d is null || d is DBNull || d == Missing.Value) return Default(t);
        Type target = Nullable.GetUnderlyingType(t) ?? t;
        // The recorded default may differ in type from the parameter. For int? x = 5 the constant
        // is built as int 5 and then converted to int?.
        object value = target.IsEnum ? Enum.ToObject(target, d) : d.GetType() == target ? d : System.Convert.ChangeType(d, target);
        Expr c = Constant(value, target);
        return target == t ? c : Convert(c, t);
    }

    /// <summary>The trailing arguments of a params call; a single table argument is taken as the array itself.</summary>
    private static E[] ReadParams<E>(LuaEnv env, LuaStack s, int idx, int count)
    {
        if (count <= 0) return [];
        // A lone table is spread when it could not be an element itself. With params int[], the
        // argument {1, 2} scores 0 as an int and is read as two elements; with params object[] it
        // scores 1 and becomes the single element.
        if (count == 1 && s.TypeAt(idx) == Native.LuaNative.LUA_TTABLE && LuaMarshal.Score(env, s, idx, typeof(E)) == 0)
            return LuaMarshal.Read<E[]>(env, s, idx);
        var result = new E[count];
        for (int i = 0; i < count; i++) result[i] = LuaMarshal.Read<E>(env, s, idx + i);
        return result;
    }
}
