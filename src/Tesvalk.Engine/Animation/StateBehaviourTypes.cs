/*
 * Connects the behaviour entries of an animator controller to .NET types. Find resolves a type
 * name, and Fill writes JSON members onto an instance by reflection, passing each value through
 * Convert. Register and Find share one dictionary, guarded by a lock on itself, so a registered
 * type is returned without a scan. A value that doesn't fit raises an exception, while an unknown
 * member only logs a warning.
 */
using System.Reflection;
using System.Text.Json;

namespace Tesvalk.Engine;

/// <summary>
/// Finds state behaviour types by the full name a controller gives (every loaded assembly is
/// searched once per name) and fills their public fields and properties from the controller's JSON.
/// </summary>
public static class StateBehaviourTypes
{
    private static readonly Dictionary<string, Type?> s_found = new(StringComparer.Ordinal);

    /// <summary>Makes <paramref name="type"/> known under its full name ahead of any search.</summary>
    public static void Register(Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        if (!typeof(AnimatorStateBehaviour).IsAssignableFrom(type) || type.IsAbstract)
            throw new ArgumentException($"{type} is not a concrete state behaviour type.", nameof(type));
        // A later registration under the same name replaces the entry, even one that Find stored.
        lock (s_found) s_found[type.FullName ?? type.Name] = type;
    }

    public static Type? Find(string fullName)
    {
        if (string.IsNullOrEmpty(fullName)) return null;
        // The lock is held through the scan, so a second thread asking for the same name waits and
        // then gets the stored type.
        lock (s_found)
        {
            if (s_found.TryGetValue(fullName, out var known) && known is not null) return known;
            var found = ComponentTypes.Scan(AppDomain.CurrentDomain.GetAssemblies(), fullName, typeof(AnimatorStateBehaviour));
            // A miss is not remembered: the assembly holding the type may load later.
            if (found is not null) s_found[fullName] = found;
            return found;
        }
    }

    /// <summary>
    /// Members are written in document order with no rollback: when a value is refused, those
    /// before it are already set. Blank text counts as an empty object and leaves the target as it
    /// was.
    /// </summary>
    internal static void Fill(AnimatorStateBehaviour target, string fieldsJson, string stateName)
    {
        using var doc = JsonDocument.Parse(string.IsNullOrWhiteSpace(fieldsJson) ? "{}" : fieldsJson);
        if (doc.RootElement.ValueKind != JsonValueKind.Object) throw new FormatException("its \"fields\" is not an object");
        var type = target.GetType();
        foreach (var member in doc.RootElement.EnumerateObject())
        {
            // Names match by exact case, and a public field is tried before a property. A property
            // without a setter leaves memberType null and ends in the warning.
            var field = type.GetField(member.Name, BindingFlags.Public | BindingFlags.Instance);
            var property = field is null ? type.GetProperty(member.Name, BindingFlags.Public | BindingFlags.Instance) : null;
            var memberType = field?.FieldType ?? (property is { CanWrite: true } ? property.PropertyType : null);
            if (memberType is null)
            {
                EngineLog.LogWarning($"The behaviour '{type.FullName}' of state '{stateName}' has no settable member '{member.Name}'; the value is ignored.");
                continue;
            }
            object? value = Convert(member.Value, memberType, member.Name);
            if (field is not null) field.SetValue(target, value);
            else property!.SetValue(target, value);
        }
    }

    /// <summary>
    /// JSON kinds are not coerced: "3" in quotes is refused for an int. Null becomes "" for a
    /// string and is a mismatch for the other supported types. GetInt32 itself throws a
    /// FormatException for 1.5 or a number outside the int range.
    /// </summary>
    private static object? Convert(JsonElement v, Type type, string name)
    {
        if (type == typeof(string)) return v.ValueKind == JsonValueKind.Null ? "" : v.ValueKind == JsonValueKind.String ? v.GetString() : throw Mismatch(name, "a text");
        if (type == typeof(bool)) return v.ValueKind is JsonValueKind.True or JsonValueKind.False ? v.GetBoolean() : throw Mismatch(name, "true or false");
        if (type == typeof(int)) return v.ValueKind == JsonValueKind.Number ? v.GetInt32() : throw Mismatch(name, "an integer");
        if (type == typeof(float)) return v.ValueKind == JsonValueKind.Number ? v.GetSingle() : throw Mismatch(name, "a number");
        if (type == typeof(double)) return v.ValueKind == JsonValueKind.Number ? v.GetDouble() : throw Mismatch(name, "a number");
        // Names are case-sensitive, and an unknown one makes Enum.Parse throw an ArgumentException
        // rather than a FormatException.
        if (type.IsEnum)
            return v.ValueKind == JsonValueKind.String ? Enum.Parse(type, v.GetString()!) : v.ValueKind == JsonValueKind.Number ? Enum.ToObject(type, v.GetInt32()) : throw Mismatch(name, "a name of " + type.Name);
        throw new FormatException($"the member '{name}' is of type {type.Name}, which a controller can't set");
    }

    private static FormatException Mismatch(string name, string expected) => new($"the member '{name}' needs {expected}");
}
