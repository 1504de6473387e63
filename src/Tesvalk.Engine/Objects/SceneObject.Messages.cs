using System.Reflection;

namespace Tesvalk.Engine;

public sealed partial class SceneObject
{
    private static readonly Dictionary<(Type, string), MethodInfo[]> s_messageMethods = new();

    /// <summary>
    /// Calls the method named <paramref name="methodName"/> (any visibility, taking no argument or one
    /// that accepts <paramref name="value"/>) on every script of this object, in component order.
    /// This is how native messages reach their receiver. A method that throws is logged as an
    /// Exception line; with <paramref name="requireReceiver"/> a message nobody takes is an error line.
    /// </summary>
    public void SendMessage(string methodName, object? value = null, bool requireReceiver = false)
    {
        ArgumentNullException.ThrowIfNull(methodName);
        bool received = false;
        var comps = ListPool<Component>.Rent();
        comps.AddRange(_components);
        foreach (var c in comps)
        {
            if (c is not ScriptBehaviour sb || sb.IsDestroyed) continue;
            foreach (var method in MessageMethods(sb.GetType(), methodName))
            {
                var parameters = method.GetParameters();
                object?[]? args;
                if (parameters.Length == 0) args = null;
                else if (value is null ? !parameters[0].ParameterType.IsValueType : parameters[0].ParameterType.IsInstanceOfType(value)) args = [value];
                else continue;
                received = true;
                try
                {
                    method.Invoke(sb, args);
                }
                catch (TargetInvocationException e) when (e.InnerException is not null)
                {
                    EngineLog.LogException(e.InnerException, sb);
                }
                break;
            }
        }
        ListPool<Component>.Return(comps);
        if (!received && requireReceiver) EngineLog.LogError($"SendMessage {methodName} has no receiver on '{name}'.", this);
    }

    private static MethodInfo[] MessageMethods(Type type, string methodName)
    {
        lock (s_messageMethods)
        {
            if (s_messageMethods.TryGetValue((type, methodName), out var found)) return found;
            var list = new List<MethodInfo>();
            for (var t = type; t is not null && t != typeof(ScriptBehaviour); t = t.BaseType)
            {
                foreach (var m in t.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                {
                    if (m.Name == methodName && m.GetParameters().Length <= 1 && !m.IsGenericMethodDefinition) list.Add(m);
                }
            }
            // One-argument forms first, so a message with a value reaches the method that takes it.
            found = list.OrderByDescending(m => m.GetParameters().Length).ToArray();
            s_messageMethods[(type, methodName)] = found;
            return found;
        }
    }
}
