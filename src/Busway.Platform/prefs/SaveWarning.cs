namespace Busway.Platform;

/// <summary>The strip across the foot of every screen while progress cannot be saved, so the player knows before quitting.</summary>
internal static class SaveWarning
{
    public const string Heading = "Progress is not being saved";

    private const float MaxWidth = 860f, Height = 30f, Margin = 4f;

    public static string Text(string problem) => $"{Heading}: {problem}";

    public static void Draw(string problem)
    {
        var keepColor = GUI.Color;
        var keepSize = GUI.FontSize;
        var w = MathF.Min(MaxWidth, Screen.Width - 2 * Margin);
        GUI.Color = new Color(1f, 0.78f, 0.3f);
        GUI.FontSize = 18;
        GUI.Box(new Rect((Screen.Width - w) / 2, Screen.Height - Height - Margin, w, Height), Text(problem));
        GUI.Color = keepColor;
        GUI.FontSize = keepSize;
    }
}
