using System.Globalization;
using Busway.Platform;
using Busway.Progress;
using Busway.Ui;

namespace Busway.Menu;

/// <summary>The achievements screen: each achievement shown lit or dimmed as it stands each time the screen opens, the count and the career board.</summary>
public sealed class AchievementsScreen : Component
{
    /// <summary>One row per achievement, in the order of <see cref="Achievements.All"/>: its badge and its state label.</summary>
    public List<Image> Badges = new();
    public List<Text> States = new();
    public Text Summary = null!;
    public Text Career = null!;

    protected override void OnEnable() => Refresh();

    public void Refresh()
    {
        var all = Achievements.All;
        for (var i = 0; i < all.Count && i < Badges.Count; i++)
        {
            var unlocked = Achievements.IsUnlocked(all[i].Id);
            Badges[i].Color = unlocked ? UiKit.Accent : DialogKit.Muted.WithAlpha(0.35f);
            States[i].Content = unlocked ? "UNLOCKED" : "LOCKED";
            States[i].Color = unlocked ? UiKit.Go : DialogKit.Muted;
        }
        Summary.Content = $"{Achievements.UnlockedCount} of {all.Count} unlocked";
        Career.Content = "Career board: " + Achievements.CareerCoins.ToString("N0", CultureInfo.InvariantCulture) + " coins earned";
    }
}
