using System.Collections.Concurrent;
using System.Reflection;

namespace Busway.Platform;

/// <summary>
/// Which per-frame callbacks a component type overrides, so idle components cost nothing per frame,
/// and whether its Update and LateUpdate are for the picture only (<see cref="PictureOnlyAttribute"/>).
/// </summary>
internal readonly record struct CallbackSet(bool Update, bool LateUpdate, bool FixedUpdate, bool OnGUI, bool OnDrawGizmos, bool PictureOnly)
{
    private static readonly ConcurrentDictionary<Type, CallbackSet> Cache = new();

    public static CallbackSet For(Type type) => Cache.GetOrAdd(type, static t => new CallbackSet(
        Overrides(t, nameof(Component.Update)),
        Overrides(t, nameof(Component.LateUpdate)),
        Overrides(t, nameof(Component.FixedUpdate)),
        Overrides(t, nameof(Component.OnGUI)),
        Overrides(t, nameof(Component.OnDrawGizmos)),
        t.IsDefined(typeof(PictureOnlyAttribute), inherit: false)));

    private static bool Overrides(Type t, string name)
    {
        var m = t.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        return m != null && m.GetBaseDefinition().DeclaringType == typeof(Component) && m.DeclaringType != typeof(Component);
    }
}
