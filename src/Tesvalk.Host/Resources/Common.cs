using Tesvalk.Engine;

public static partial class Common
{
    /// <summary>The scene root that the first scene provides; manager components live on its direct children.</summary>
    public const string SceneRootName = "ZEZ";

    /// <summary>
    /// The component of type <paramref name="compName"/> (full name, namespace included) on the child
    /// <paramref name="objName"/> of the active "ZEZ", each created when missing. Calling it again with
    /// the same names returns the same component. Fails when there is no active "ZEZ" or no such type.
    /// </summary>
    public static Component AddZEZGameObject(string objName, string compName)
    {
        ArgumentNullException.ThrowIfNull(objName);
        ArgumentNullException.ThrowIfNull(compName);
        var root = SceneObject.Find(SceneRootName)
            ?? throw new InvalidOperationException(
                $"There is no active scene object \"{SceneRootName}\"; the first scene must hold it for the manager \"{objName}\".");
        Type type = FindComponentType(compName)
            ?? throw new ArgumentException($"No component type is named \"{compName}\" (give the full name, namespace included).", nameof(compName));

        SceneObject? holder = null;
        var zez = root.transform;
        for (int i = 0; i < zez.childCount; i++)
        {
            var child = zez.GetChild(i).sceneObject;
            if (child.name == objName && !child.IsDestroyed)
            {
                holder = child;
                break;
            }
        }
        if (holder is null)
        {
            holder = new SceneObject(objName);
            holder.transform.SetParent(zez, false);
        }
        return holder.GetComponent(type) ?? holder.AddComponent(type);
    }

    /// <summary>Our own module first, then the platform's lookup; only component types count.</summary>
    private static Type? FindComponentType(string fullName)
    {
        Type? t = typeof(Common).Assembly.GetType(fullName, throwOnError: false);
        if (t is null || !typeof(Component).IsAssignableFrom(t))
        {
            try
            {
                t = Type.GetType(fullName, throwOnError: false);
            }
            catch (Exception e) when (e is ArgumentException or IOException or BadImageFormatException)
            {
                t = null;
            }
        }
        if (t is null || !typeof(Component).IsAssignableFrom(t) || t.IsAbstract) t = ComponentTypes.Find(fullName);
        return t;
    }

    /// <summary>
    /// <paramref name="buffer"/> without a leading UTF-8 byte-order mark (EF BB BF): a new buffer of the
    /// remaining bytes. Null, buffers of three bytes or fewer, and buffers without the mark come back as
    /// they are (the same buffer); only one mark is removed.
    /// </summary>
    public static byte[]? RemoveBOMRetByte(byte[]? buffer)
    {
        if (buffer is null || buffer.Length <= 3) return buffer;
        if (buffer[0] != 0xEF || buffer[1] != 0xBB || buffer[2] != 0xBF) return buffer;
        return buffer.AsSpan(3).ToArray();
    }
}
