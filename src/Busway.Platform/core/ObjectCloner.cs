/*
 * Clones an object tree in two passes. CopyTree builds inactive copies and records each original
 * with its copy in a map; Remap then goes over the copied components' fields and swaps references
 * found in the map. References to things outside the template are not in the map and stay as they
 * are. Only after that does Clone set the root's active state, so Awake sees finished references.
 */
using System.Collections;
using System.Reflection;

namespace Busway.Platform;

/// <summary>
/// Copies a template subtree. Component fields that point at objects, transforms or components
/// inside the template are pointed at their copies; lists are copied so clones never share them.
/// </summary>
internal static class ObjectCloner
{
    public static GameObject Clone(GameObject template, Transform? parent, bool worldPositionStays)
    {
        // Compares by identity, so a type's own Equals cannot make two originals share one entry.
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var copy = CopyTree(template, parent, map);
        if (parent != null && worldPositionStays)
        {
            // Replaces the copied local pose: a template at world X 1 cloned under an unrotated,
            // unscaled parent at X 5 gets local X -4.
            copy.Transform.Position = template.Transform.Position;
            copy.Transform.Rotation = template.Transform.Rotation;
        }
        foreach (var (from, to) in map.ToArray())
            if (from is Component && to is Component c) Remap(c, map);
        // Has to come last, since this is what can wake the components.
        copy.SetActive(template.ActiveSelf);
        return copy;
    }

    private static GameObject CopyTree(GameObject source, Transform? parent, Dictionary<object, object> map)
    {
        var copy = new GameObject(source.Name, parent) { Tag = source.Tag, Layer = source.Layer };
        copy.SetActive(false); // wake nothing until every reference points into the copy
        copy.Transform.LocalPosition = source.Transform.LocalPosition;
        copy.Transform.LocalRotation = source.Transform.LocalRotation;
        copy.Transform.LocalScale = source.Transform.LocalScale;
        map[source] = copy;
        map[source.Transform] = copy.Transform;
        foreach (var c in source.Components)
        {
            // A destroyed component gets no map entry, so a field that pointed at it keeps
            // pointing at the original.
            if (c.IsDestroyed) continue;
            var cc = c.CloneShallow();
            copy.AddComponentSilently(cc);
            map[c] = cc;
        }
        foreach (var child in source.Transform.Children)
        {
            var childCopy = CopyTree(child.GameObject, copy.Transform, map);
            // Children can take their real state at once: the copy's root is still inactive, so
            // none of them is active in the hierarchy.
            childCopy.SetActive(child.GameObject.ActiveSelf);
        }
        return copy;
    }

    private static void Remap(Component c, Dictionary<object, object> map)
    {
        // Climbs the base types because reflection does not return a base class's private fields
        // from the derived type. It stops before Component, whose own fields must keep what the
        // copy was given.
        for (var type = c.GetType(); type != null && type != typeof(Component); type = type.BaseType)
        {
            foreach (var field in type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                var value = field.GetValue(c);
                if (value == null) continue;
                if (value is GameObject or Transform or Component)
                {
                    if (map.TryGetValue(value, out var mapped)) field.SetValue(c, mapped);
                }
                else if (value is IList list && field.FieldType.IsGenericType && field.FieldType.GetGenericTypeDefinition() == typeof(List<>))
                {
                    // A new list even when nothing in it is mapped, so adding to the clone's list
                    // leaves the template's alone. Nulls and unmapped items carry over in order.
                    var fresh = (IList)Activator.CreateInstance(field.FieldType)!;
                    foreach (var item in list) fresh.Add(item != null && map.TryGetValue(item, out var m) ? m : item);
                    field.SetValue(c, fresh);
                }
                else if (value is Array array && !field.FieldType.GetElementType()!.IsValueType)
                {
                    // Arrays of value types do not get here, as they hold no references to swap
                    // directly.
                    var fresh = (Array)array.Clone();
                    for (var i = 0; i < fresh.Length; i++)
                    {
                        var item = fresh.GetValue(i);
                        if (item != null && map.TryGetValue(item, out var m)) fresh.SetValue(m, i);
                    }
                    field.SetValue(c, fresh);
                }
            }
        }
    }
}
