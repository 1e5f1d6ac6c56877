using System.Collections;
using System.Reflection;
using _Inventory;
using Interaction;
using Vurko.Platform;
using Vurko.Platform.Scenes;

namespace Vurko.Game.Tests.Authoring;

/// <summary>
/// Reads what a built scene wires, without running it: every scene event held by any component
/// (a button's click, an item spot's event, a timeline marker ...), found by walking the
/// component's fields down through the engine's and the game's own objects; and the items the
/// scene's pickups offer and its item spots want.
/// </summary>
public static class SceneWiring
{
    static readonly Assembly[] ours = { typeof(Engine).Assembly, typeof(GameScenes).Assembly };
    static readonly Dictionary<Type, FieldInfo[]> fieldsOf = new();

    public static IEnumerable<GameObject> Objects(Scene scene)
    {
        var stack = new Stack<Transform>();
        foreach (var root in scene.RootObjects) stack.Push(root.Transform);
        while (stack.Count > 0)
        {
            var t = stack.Pop();
            yield return t.GameObject;
            foreach (var child in t.Children) stack.Push(child);
        }
    }

    public static IEnumerable<Component> Components(Scene scene) => Objects(scene).SelectMany(o => o.Components);

    /// <summary>Each scene event of the scene, with the component that holds it.</summary>
    public static List<(Component Owner, SceneEvent Event)> Events(Scene scene)
    {
        var found = new List<(Component, SceneEvent)>();
        foreach (var component in Components(scene))
        {
            var seen = new HashSet<object>(ReferenceEqualityComparer.Instance);
            foreach (var e in Reachable<SceneEvent>(component, seen, 0)) found.Add((component, e));
        }
        return found;
    }

    /// <summary>The item IDs that pickups in the scene (switched on or not) give.</summary>
    public static HashSet<string> Offered(Scene scene) =>
        Components(scene).OfType<Item>().Select(i => i.itemScriptable.ID).ToHashSet(StringComparer.Ordinal);

    /// <summary>The item IDs that the scene's item spots (anything used with an item that is not itself a pickup) want.</summary>
    public static List<(Component Spot, string Item)> Wanted(Scene scene)
    {
        var wanted = new List<(Component, string)>();
        foreach (var spot in Components(scene).Where(c => c is IItem && c is not Item))
        {
            var seen = new HashSet<object>(ReferenceEqualityComparer.Instance);
            foreach (var item in Reachable<ItemScriptable>(spot, seen, 0)) wanted.Add((spot, item.ID));
        }
        return wanted;
    }

    // Down the fields of our own objects, lists and arrays; never into another component, an object
    // or a scene (each component is walked on its own), nor into delegates.
    static IEnumerable<T> Reachable<T>(object node, HashSet<object> seen, int depth) where T : class
    {
        if (depth > 6 || !seen.Add(node)) yield break;
        if (node is T hit && depth > 0)
        {
            yield return hit;
            yield break;
        }
        if (node is IEnumerable list and not string)
        {
            if (node.GetType().IsArray && node.GetType().GetElementType()!.IsValueType) yield break;
            foreach (var element in list)
                if (element != null && Walkable(element.GetType()))
                    foreach (var found in Reachable<T>(element, seen, depth + 1)) yield return found;
            if (!ours.Contains(node.GetType().Assembly)) yield break;
        }
        foreach (var field in FieldsOf(node.GetType()))
        {
            var value = field.GetValue(node);
            if (value == null || !Walkable(value.GetType())) continue;
            foreach (var found in Reachable<T>(value, seen, depth + 1)) yield return found;
        }
    }

    static bool Walkable(Type type) =>
        !type.IsValueType && type != typeof(string) && !typeof(Delegate).IsAssignableFrom(type) &&
        !typeof(Component).IsAssignableFrom(type) && type != typeof(GameObject) && type != typeof(Scene) && type != typeof(Engine) &&
        (ours.Contains(type.Assembly) || type.IsArray || typeof(IEnumerable).IsAssignableFrom(type));

    static FieldInfo[] FieldsOf(Type type)
    {
        lock (fieldsOf)
        {
            if (fieldsOf.TryGetValue(type, out var fields)) return fields;
            var all = new List<FieldInfo>();
            for (var t = type; t != null && t != typeof(object); t = t.BaseType)
                all.AddRange(t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly));
            return fieldsOf[type] = all.Where(f => !f.FieldType.IsPrimitive && !f.FieldType.IsEnum).ToArray();
        }
    }
}
