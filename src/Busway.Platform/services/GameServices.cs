namespace Busway.Platform;

/// <summary>The platform's game services: on a desktop, a local stand-in (see <see cref="LocalGameServices"/>).</summary>
public static class GameServices
{
    public static ILocalUser LocalUser => Engine.Require().GameServices;
}
