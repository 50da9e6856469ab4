namespace Busway.Platform;

/// <summary>The running engine's <see cref="InstanceRegistry"/>, for the static members that name a registered instance.</summary>
public static class Registry
{
    /// <summary>The registered <typeparamref name="T"/>, or null when there is none or no engine is running.</summary>
    public static T? Get<T>() where T : class => Engine.Current?.Instances.Get<T>();

    public static void Register<T>(T instance) where T : class => Engine.Require().Instances.Register(instance);

    public static bool RegisterFirst<T>(T instance) where T : class => Engine.Require().Instances.RegisterFirst(instance);

    public static T? GetOrAdd<T>(Func<T?> create) where T : class => Engine.Require().Instances.GetOrAdd(create);

    public static void Remove<T>() where T : class => Engine.Require().Instances.Remove<T>();
}
