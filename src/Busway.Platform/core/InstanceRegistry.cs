namespace Busway.Platform;

/// <summary>
/// One engine's registered instances, at most one per type: the objects the game reaches through
/// a static member (the level's controller, a loaded settings asset). A registered component is
/// dropped when it is destroyed, which its scene's unloading does too, so nothing outlives its
/// scene or its engine.
/// </summary>
public sealed class InstanceRegistry
{
    private readonly Dictionary<Type, object> _byType = new();

    public int Count => _byType.Count;

    public T? Get<T>() where T : class => _byType.TryGetValue(typeof(T), out var found) ? (T)found : null;

    /// <summary>Registers the instance as the one <typeparamref name="T"/>; the most recent registration wins.</summary>
    public void Register<T>(T instance) where T : class
    {
        ArgumentNullException.ThrowIfNull(instance);
        _byType[typeof(T)] = instance;
    }

    /// <summary>Registers the instance unless a <typeparamref name="T"/> is registered already; true when it did.</summary>
    public bool RegisterFirst<T>(T instance) where T : class
    {
        ArgumentNullException.ThrowIfNull(instance);
        return _byType.TryAdd(typeof(T), instance);
    }

    /// <summary>The registered <typeparamref name="T"/>, made and registered first if there is none; a null from <paramref name="create"/> is not kept, so the next call tries again.</summary>
    public T? GetOrAdd<T>(Func<T?> create) where T : class
    {
        ArgumentNullException.ThrowIfNull(create);
        var found = Get<T>();
        if (found != null) return found;
        found = create();
        if (found != null) _byType[typeof(T)] = found;
        return found;
    }

    public void Remove<T>() where T : class => _byType.Remove(typeof(T));

    /// <summary>Called as a component is destroyed: drops every registration that holds it.</summary>
    internal void Drop(Component component)
    {
        if (_byType.Count == 0) return;
        // Removing while enumerating is allowed for a dictionary, and avoids a copy on every destroy.
        foreach (var (type, instance) in _byType)
            if (ReferenceEquals(instance, component)) _byType.Remove(type);
    }
}
