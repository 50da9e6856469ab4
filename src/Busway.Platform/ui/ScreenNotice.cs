namespace Busway.Platform;

/// <summary>
/// A message the player must see, drawn as a banner across the top of the screen for as long as
/// the scene lasts (and written to the error log), for faults that would otherwise only be logged.
/// </summary>
public sealed class ScreenNotice : Component
{
    private readonly List<string> _lines = new();

    public IReadOnlyList<string> Lines => _lines;

    public static ScreenNotice Show(string message)
    {
        Engine.Require().Log.Error(message);
        var notice = GameObject.FindObjectOfType<ScreenNotice>() ?? new GameObject("Screen Notice").AddComponent<ScreenNotice>();
        notice._lines.Add(message);
        return notice;
    }

    protected internal override void OnGUI()
    {
        var h = 34f * _lines.Count + 16;
        GUI.Color = new Color(0.75f, 0.12f, 0.1f, 0.92f);
        GUI.Box(new Rect(0, 0, Screen.Width, h), "");
        GUI.Color = Color.White;
        GUI.FontSize = 22;
        for (var i = 0; i < _lines.Count; i++) GUI.Label(new Rect(16, 8 + 34 * i, Screen.Width - 32, 34), _lines[i]);
    }
}
