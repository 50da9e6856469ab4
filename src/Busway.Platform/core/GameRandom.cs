namespace Busway.Platform;

/// <summary>Uniform random numbers for game logic; seeded per engine so headless runs can repeat.</summary>
public static class GameRandom
{
    /// <summary>A uniform integer in [min, maxExclusive); min itself when the range is empty.</summary>
    public static int Range(int min, int maxExclusive) => maxExclusive <= min ? min : Engine.Require().Random.Next(min, maxExclusive);

    /// <summary>A uniform float in [min, max].</summary>
    public static float Range(float min, float max) => min + (max - min) * Engine.Require().Random.NextSingle();

    public static float Value => Engine.Require().Random.NextSingle();
}
