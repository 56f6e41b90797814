using System.Collections.Concurrent;
using System.Reflection;

namespace Engine;

/// <summary>
/// Which per-frame hooks a component type overrides. A frame calls Update and LateUpdate only on the
/// components that have them: most components (renderers, cameras, colliders) have neither, and
/// calling their empty base methods was most of the cost of a frame of a large tree.
/// </summary>
internal static class ComponentHooks
{
    private const BindingFlags Instance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    private static readonly MethodInfo BaseUpdate = typeof(Component).GetMethod(nameof(Component.Update), Instance, Type.EmptyTypes)!;
    private static readonly MethodInfo BaseLateUpdate = typeof(Component).GetMethod(nameof(Component.LateUpdate), Instance, Type.EmptyTypes)!;
    private static readonly ConcurrentDictionary<Type, (bool Update, bool LateUpdate)> Known = new();

    public static bool HasUpdate(Component c) => Of(c.GetType()).Update;

    public static bool HasLateUpdate(Component c) => Of(c.GetType()).LateUpdate;

    private static (bool Update, bool LateUpdate) Of(Type type) =>
        Known.GetOrAdd(type, static t => (Overrides(t, BaseUpdate), Overrides(t, BaseLateUpdate)));

    private static bool Overrides(Type type, MethodInfo baseMethod)
    {
        foreach (var m in type.GetMethods(Instance))
            if (m.DeclaringType != typeof(Component) && m.GetBaseDefinition() == baseMethod) return true;
        return false;
    }
}
