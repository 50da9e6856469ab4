namespace Busway.Menu.Desktop;

/// <summary>The mixer groups whose volumes the settings set. Sources in no named group are effects.</summary>
public static class SoundGroups
{
    public const string Effects = "";
    public const string Engine = "Engine";
    public const string Voice = "Voice";
}
