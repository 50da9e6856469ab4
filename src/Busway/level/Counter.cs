using System.Globalization;
using Busway.Platform;

namespace Busway.Level;

/// <summary>
/// The revive panel's countdown label: 4 as the panel opens, one less at each step, and after 1
/// the number goes and the "Close" button beside it becomes usable. The panel's own beat drives the steps.
/// </summary>
public sealed class Counter : Component
{
    /// <summary>What the label reads before its first step, and again once the panel closes.</summary>
    public const string Full = "5";

    private Text Label => GetComponent<Text>()!;

    protected override void OnEnable()
    {
        Label.Content = Full;
        CounterFunction();
    }

    protected override void OnDisable() => Label.Content = Full;

    public void CounterFunction()
    {
        var label = Label;
        if (int.TryParse(label.Content, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) && n >= 2)
        {
            label.Content = (n - 1).ToString(CultureInfo.InvariantCulture);
            return;
        }
        label.Enabled = false;
        var close = Transform.Parent?.Find(LevelNames.Objects.Close)?.GameObject.GetComponent<Button>();
        if (close != null) close.Interactable = true;
    }
}
