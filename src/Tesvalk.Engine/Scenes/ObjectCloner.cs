/*
 * Copies a scene object and its descendants in two passes. CloneTree builds the objects and
 * components, entering each original and its copy in a shared map and listing the component pairs.
 * CopyMembers then fills each pair, and MapValue looks references up in that map. The passes can't
 * be merged: a member may refer to an object the walk reaches later, which has no copy yet.
 */
using System.Collections;

namespace Tesvalk.Engine;

/// <summary>
/// Deep copies of scene object hierarchies for <see cref="EngineObject.Instantiate{T}(T)"/>. The copy
/// is built inactive outside any scene, its serialized members copied with every reference into the
/// original hierarchy redirected to the matching copy, and only then placed, so the copy's scripts wake
/// with their references already pointing inside the copy.
/// </summary>
internal static class ObjectCloner
{
    public static EngineObject CloneIntoScene(SceneObject source, Component? pick, Transform? parent, bool worldPositionStays)
    {
        var map = new Dictionary<EngineObject, EngineObject>(ReferenceEqualityComparer.Instance);
        var pairs = new List<(Component From, Component To)>();
        var copy = CloneTree(source, map, pairs);
        foreach (var (from, to) in pairs) CopyMembers(from, to, map);
        copy.name = source.name + "(Clone)";

        if (parent is not null) copy.transform.SetParent(parent, worldPositionStays);
        else copy.MoveToScene(Engine.Current.ActiveScene);
        // A pick must be a live component of the source hierarchy, since anything else has no map
        // entry and the lookup throws.
        return pick is null ? copy : map[pick];
    }

    private static SceneObject CloneTree(SceneObject source, Dictionary<EngineObject, EngineObject> map, List<(Component, Component)> pairs)
    {
        var copy = new SceneObject(source.name, null, source.transform is RectTransform);
        copy.layer = source.layer;
        if (!source.activeSelf) copy.SetActive(false);
        map[source] = copy;
        copy.transform.CopyPlacementFrom(source.transform);
        map[source.transform] = copy.transform;
        foreach (var c in source.ComponentList)
        {
            // The new object already brought its transform, mapped above. A destroyed component
            // gets no entry, so references to it keep pointing at the original.
            if (c is Transform || c.IsDestroyed) continue;
            var cc = copy.AddComponent(c.GetType());
            map[c] = cc;
            pairs.Add((c, cc));
        }
        foreach (var child in source.transform.ChildList)
        {
            var childCopy = CloneTree(child.sceneObject, map, pairs);
            // Passing false keeps the local placement copied earlier. SetParent appends, so
            // siblings keep their order.
            childCopy.transform.SetParent(copy.transform, false);
        }
        return copy;
    }

    private static void CopyMembers(Component from, Component to, Dictionary<EngineObject, EngineObject> map)
    {
        if (from is Behaviour fb) ((Behaviour)to).enabled = fb.enabled;
        foreach (var member in SerializedMember.For(from.GetType()))
            member.Set(to, MapValue(member.Get(from), map, 0));
    }

    private static object? MapValue(object? value, Dictionary<EngineObject, EngineObject> map, int depth)
    {
        switch (value)
        {
            case null:
                return null;
            case EngineObject eo:
                // Objects outside the hierarchy have no entry and stay shared with the original.
                return map.TryGetValue(eo, out var mapped) ? mapped : eo;
            case string:
                return value;
        }
        var type = value.GetType();
        // Member values start at depth 0, so containers are copied down to depth 16 and shared
        // from 17 on, which also ends cycles among serializable objects.
        if (type.IsValueType || depth > 16) return value;
        if (value is Array array)
        {
            var copy = (Array)array.Clone();
            // The shallow clone is already complete for primitive elements.
            if (!type.GetElementType()!.IsPrimitive)
            {
                for (int i = 0; i < copy.Length; i++) copy.SetValue(MapValue(array.GetValue(i), map, depth + 1), i);
            }
            return copy;
        }
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            var list = (IList)Activator.CreateInstance(type)!;
            foreach (var item in (IList)value) list.Add(MapValue(item, map, depth + 1));
            return list;
        }
        if (type.IsDefined(typeof(SerializableAttribute), false) && type.GetConstructor(Type.EmptyTypes) is not null && !typeof(Delegate).IsAssignableFrom(type))
        {
            // This copy isn't entered in the map, so an object held by two members becomes two
            // copies.
            var copy = Activator.CreateInstance(type)!;
            foreach (var member in SerializedMember.For(type)) member.Set(copy, MapValue(member.Get(value), map, depth + 1));
            return copy;
        }
        return value;
    }
}
