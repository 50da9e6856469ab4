using Busway.Level;
using Busway.Menu;
using Busway.Platform;
using Busway.Scenes;
using Busway.Tests.Support;

namespace Busway.Tests.Menu;

/// <summary>The real menu scene in a headless engine, with the keys, buttons and clicks a player uses.</summary>
public sealed class MenuRun : IDisposable
{
    public MenuRun(Action<PrefsStore>? seed = null, string? dataDirectory = null, bool step = true)
    {
        T = new TestEngine(GameScenes.All(), dataDirectory);
        seed?.Invoke(T.Engine.Prefs);
        T.Engine.LoadSceneNow(SceneNames.MainMenuIndex);
        if (step) T.Step(2);
        Ui = UI_Manager.Instance!;
        Screens = GameObject.FindObjectOfType<MenuScreens>()!;
    }

    public TestEngine T { get; }
    public UI_Manager Ui { get; }
    public MenuScreens Screens { get; }
    public PrefsStore Prefs => T.Engine.Prefs;
    public string Current => Screens.Current!.Name;

    public void Key(Key key)
    {
        T.Input.SetKey(key, true);
        T.Step();
        T.Input.SetKey(key, false);
        T.Step();
    }

    public void Keys(params Key[] keys)
    {
        foreach (var k in keys) Key(k);
    }

    public void Pad(GamepadButton button)
    {
        T.Input.SetGamepadButton(button, true);
        T.Step();
        T.Input.SetGamepadButton(button, false);
        T.Step();
    }

    /// <summary>Clicks a button where it is on screen, as the mouse would; fails if it cannot be reached.</summary>
    public void Click(Button button)
    {
        var centre = button.RectTransform.GetScreenRect().Center;
        T.Input.MousePosition = centre;
        T.Step();
        T.Input.SetMouseButton(0, true);
        T.Step();
        T.Input.SetMouseButton(0, false);
        T.Step(2);
    }

    public Button Button(string name) =>
        Screens.Current!.GetComponentsInChildren<Button>().FirstOrDefault(b => b.Name == name)
        ?? throw new Xunit.Sdk.XunitException($"no button '{name}' on the {Current} screen");

    public string FocusedName => Navigation.Focused?.Name ?? "(none)";

    /// <summary>The four coin labels, in the order main, garage, welcome, level selection.</summary>
    public string[] CoinLabels => [Ui.MM_Coins.Content, Ui.Coins.Content, Ui.MS_Coins.Content, Ui.LS_Coins.Content];

    /// <summary>Shows a screen as its button would.</summary>
    public void Show(string screen) => Screens.Show(Screens.Screens.Single(s => s.Name == screen));

    /// <summary>What the analytics file holds, one (event, level) per line.</summary>
    public List<(string Event, int? Level)> Events()
    {
        var path = Path.Combine(T.DataDirectory, AnalyticsLog.FileName);
        if (!File.Exists(path)) return new();
        return File.ReadAllLines(path).Select(l => System.Text.Json.JsonDocument.Parse(l).RootElement)
            .Select(e => (e.GetProperty("event").GetString()!, e.TryGetProperty("level", out var l) ? l.GetInt32() : (int?)null)).ToList();
    }

    public void Dispose() => T.Dispose();
}
