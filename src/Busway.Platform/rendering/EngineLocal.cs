using System.Runtime.CompilerServices;

namespace Busway.Platform;

/// <summary>
/// State the drawing, interface and audio systems keep per engine, so engines on different test
/// threads never share it. Created on first use and dropped with the engine.
/// </summary>
internal static class EngineLocal<T> where T : class, new()
{
    private static readonly ConditionalWeakTable<Engine, T> Table = new();

    public static T For(Engine engine) => Table.GetValue(engine, static _ => new T());

    public static T Current => For(Engine.Require());
}
