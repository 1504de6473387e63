using System.Collections.Concurrent;
using System.Globalization;
using System.Linq.Expressions;
using System.Reflection;

namespace Ostrel;

/// <summary>
/// The default strategy: dates, offsets, identifiers, locators and enumeration values become texts or
/// numbers; any other object becomes a table of its public instance properties and fields.
/// </summary>
public class PocoJsonSerializerStrategy : IJsonSerializerStrategy
{
    /// <summary>Member readers per type, computed once and kept for the life of the process.</summary>
    public readonly ConcurrentDictionary<Type, OrderedDictionary<string, Func<object, object?>>> GetCache = new();

    /// <summary>ISO 8601 forms; the first (UTC, up to seven fraction digits, Z) is the one written.</summary>
    protected static readonly string[] Iso8601Format =
    [
        @"yyyy-MM-dd\THH:mm:ss.FFFFFFF\Z",
        @"yyyy-MM-dd\THH:mm:ss\Z",
        @"yyyy-MM-dd\THH:mm:ssK",
    ];

    protected virtual string MapClrMemberNameToJsonFieldName(string clrPropertyName) => clrPropertyName;

    /// <summary>
    /// Readers of the public, readable, non-static properties, then of the public non-static fields (a
    /// field replaces a property of its name), in reflection order. Indexers take arguments and are skipped.
    /// </summary>
    protected virtual OrderedDictionary<string, Func<object, object?>> GetterValueFactory(Type type)
    {
        var readers = new OrderedDictionary<string, Func<object, object?>>(StringComparer.Ordinal);
        foreach (PropertyInfo property in type.GetProperties(BindingFlags.Instance | BindingFlags.Public))
        {
            if (property.GetMethod is { IsPublic: true, IsStatic: false }
                && property.GetIndexParameters().Length == 0
                && IsBoxable(property.PropertyType))
            {
                readers[property.Name] = CompileReader(type, property);
            }
        }

        foreach (FieldInfo field in type.GetFields(BindingFlags.Instance | BindingFlags.Public))
        {
            if (IsBoxable(field.FieldType))
            {
                readers[field.Name] = CompileReader(type, field);
            }
        }

        return readers;
    }

    public virtual bool TrySerializeNonPrimitiveObject(object? input, out object? output) =>
        TrySerializeKnownTypes(input, out output) || TrySerializeUnknownTypes(input, out output);

    protected virtual object SerializeEnum(Enum p) => Convert.ToDouble(p, CultureInfo.InvariantCulture);

    protected virtual bool TrySerializeKnownTypes(object? input, out object? output)
    {
        switch (input)
        {
            case DateTime date:
                output = date.ToUniversalTime().ToString(Iso8601Format[0], CultureInfo.InvariantCulture);
                return true;
            case DateTimeOffset offset:
                output = offset.UtcDateTime.ToString(Iso8601Format[0], CultureInfo.InvariantCulture);
                return true;
            case Guid guid:
                output = guid.ToString("D");
                return true;
            case Uri uri:
                output = uri.ToString();
                return true;
            case Enum value:
                output = SerializeEnum(value);
                return true;
            default:
                output = null;
                return false;
        }
    }

    protected virtual bool TrySerializeUnknownTypes(object? input, out object? output)
    {
        ArgumentNullException.ThrowIfNull(input);
        output = null;
        Type type = input.GetType();
        if (type.FullName is null)
        {
            return false;
        }

        OrderedDictionary<string, Func<object, object?>> readers = GetCache.GetOrAdd(type, GetterValueFactory);
        var members = new Dictionary<string, object?>(readers.Count, StringComparer.Ordinal);
        foreach (KeyValuePair<string, Func<object, object?>> reader in readers)
        {
            if (reader.Value is not null)
            {
                members[MapClrMemberNameToJsonFieldName(reader.Key)] = reader.Value(input);
            }
        }

        output = members;
        return true;
    }

    // Pointers, by-reference and stack-only members have no boxed value to write.
    private static bool IsBoxable(Type memberType) =>
        !memberType.IsPointer && !memberType.IsByRef && !memberType.IsByRefLike && !memberType.IsFunctionPointer;

    private static Func<object, object?> CompileReader(Type type, MemberInfo member)
    {
        ParameterExpression instance = Expression.Parameter(typeof(object), "instance");
        Expression typed = type.IsValueType ? Expression.Unbox(instance, type) : Expression.Convert(instance, type);
        Expression read = Expression.MakeMemberAccess(typed, member);
        return Expression.Lambda<Func<object, object?>>(Expression.Convert(read, typeof(object)), instance).Compile();
    }
}
