/*
 * Covers achievements from three sides: direct calls to Achievements, real play through LevelRun,
 * and the menu screen through MenuRun. Direct calls feed in passenger, coin and fleet counts, and
 * the unlocks are then read back by id, as a total, or one at a time from TakeFresh. Progress
 * lives in the engine's stored preferences, so a second TestEngine on the same data folder stands
 * for a restart.
 */
using System.Reflection;
using Busway.Level;
using Busway.Menu;
using Busway.Passengers;
using Busway.Platform;
using Busway.Progress;
using Busway.Tests.Level;
using Busway.Tests.Menu;
using Busway.Tests.Support;
using Ids = Busway.Progress.GameIds.Achievements;

namespace Busway.Tests.Progress;

/// <summary>Achievements unlock at their moments, stay unlocked across runs, and keep to keys of their own.</summary>
public class AchievementsTests
{
    /// <summary>
    /// IsLiteral keeps const fields and leaves out static readonly ones. The cast means that a
    /// public const of another type in an inspected class would throw here.
    /// </summary>
    private static IEnumerable<string> Constants(Type type) =>
        type.GetFields(BindingFlags.Public | BindingFlags.Static).Where(f => f.IsLiteral).Select(f => (string)f.GetRawConstantValue()!);

    [Fact]
    public void TheirKeysNeverClashWithTheGamesOwnAndTheIdentifiersAreTheConsoles()
    {
        // VehicleOwned builds its keys from an index, so reflection over constants can't find
        // them; indexes 0 to 5 are added by hand.
        var gameKeys = Constants(typeof(ProgressKeys)).Concat(Enumerable.Range(0, 6).Select(ProgressKeys.VehicleOwned)).ToList();
        Assert.All(gameKeys, k => Assert.False(k.StartsWith(AchievementKeys.Prefix, StringComparison.Ordinal), k));
        var ids = Constants(typeof(Ids)).ToList();
        Assert.Equal(12, ids.Distinct().Count());
        Assert.All(ids, id => Assert.Equal(18, id.Length));
        // The first constant has no entry in Achievements.All, so it is skipped and the other
        // eleven must match. Sorting both sides makes the order of the list irrelevant, but which
        // constant comes first does matter.
        Assert.Equal(ids.Skip(1).Order(), Achievements.All.Select(a => a.Id).Order());
    }

    [Fact]
    public void CountsAndThresholdsUnlockOnceAndSurviveARestart()
    {
        var dir = TempFolder.Create();
        try
        {
            using (var t = new TestEngine(dataDirectory: dir))
            {
                // Zero coins and a fleet of one bus are the starting state, so neither may unlock
                // anything.
                Achievements.Earned(0);
                Achievements.FleetChanged(1, 6);
                Assert.Equal(0, Achievements.UnlockedCount);
                Assert.Null(Achievements.TakeFresh());

                // Three pickups of three make 9, one short of the ten-passenger threshold. The
                // single pickup that follows reaches exactly 10, which shows that calls add up and
                // that the threshold itself counts.
                Achievements.PassengersPicked(3);
                Achievements.PassengersPicked(3);
                Achievements.PassengersPicked(3);
                Assert.True(Achievements.IsUnlocked(Ids.achievement_picked_first_passenger));
                Assert.False(Achievements.IsUnlocked(Ids.achievement_pick_10_passenger));
                Achievements.PassengersPicked(1);
                Assert.True(Achievements.IsUnlocked(Ids.achievement_pick_10_passenger));

                Achievements.Earned(40);
                Achievements.Earned(60);
                Assert.Equal(100, Achievements.CareerCoins);
                // The count jumps from one bus to three, so the achievements for two and three
                // buses both unlock in this one call, lowest first.
                Achievements.FleetChanged(3, 6);
                Assert.True(Achievements.IsUnlocked(Ids.achievement_unlock_bus_3));
                Assert.False(Achievements.IsUnlocked(Ids.achievement_unlock_bus_4));
                Assert.False(Achievements.IsUnlocked(Ids.achievement_unlock_all_buses));

                // Each unlock is told once, in the order it happened.
                Assert.Equal(["All Aboard", "Regular Route", "First Fare", "Second Bus", "Third Bus"],
                    Enumerable.Range(0, 6).Select(_ => Achievements.TakeFresh()?.Title).OfType<string>());
                // Five unlocks are listed but TakeFresh is asked six times: the last call returns
                // null, which OfType drops, so a repeated unlock would show up as a sixth title.
                t.Engine.Shutdown();
            }
            using (new TestEngine(dataDirectory: dir))
            {
                Assert.Equal(5, Achievements.UnlockedCount);
                Assert.Equal(10, PlayerPrefs.GetInt(AchievementKeys.PassengersPicked));
                // Owning all six also grants the five-bus achievement, although no call ever
                // reported exactly five.
                Achievements.FleetChanged(6, 6);
                Assert.True(Achievements.IsUnlocked(Ids.achievement_unlock_all_buses));
                Assert.True(Achievements.IsUnlocked(Ids.achievement_unlock_bus_5));
            }
        }
        finally
        {
            TempFolder.Delete(dir);
        }
    }

    [Fact]
    public void PlayingUnlocksTheFirstDriveThePassengersAndTheFirstEarning()
    {
        using var run = new LevelRun(3);
        Assert.Equal(0, Achievements.UnlockedCount);
        // The target is 1 above the threshold so the bus is clearly past it, and the extra step
        // lets a frame run at that speed before the check.
        run.DriveUntil(() => run.Bus.Speed > BusController.FirstDriveSpeed + 1, 30, what: "the bus up to speed");
        run.T.Step();
        Assert.True(Achievements.IsUnlocked(Ids.achievement_first_drive));

        var missions = PassengerSystem.Instance!;
        missions.Sit();
        Assert.True(Achievements.IsUnlocked(Ids.achievement_picked_first_passenger));
        missions.GoToStation();
        // Level 3 is at index 2 here, as it is in LevelsReward below.
        missions.AtStation(missions.PassengersData[2].Drop[0]!);
        Assert.True(Achievements.IsUnlocked(Ids.achievement_dropped_first_passenger));

        // Level 3 carries one passenger: dropping them off completes it and pays the reward.
        Assert.True(run.G.CompletePanel.ActiveSelf);
        Assert.True(Achievements.IsUnlocked(Ids.achievement_first_earning));
        // The reward is the only income of this run, so the career total must equal it exactly.
        Assert.Equal(run.G.LevelsReward[2], Achievements.CareerCoins);
        // The HUD's note shows the first of them.
        run.T.Step();
        var note = GameObject.Find("Achievement Note")!;
        Assert.Equal("First Drive", note.Transform.Find("Title")!.GameObject.GetComponent<Text>()!.Content);
    }

    [Fact]
    public void TheFirstLicenceIsAnAchievement()
    {
        using var run = new LevelRun(1);
        var finish = run.Zone("Finish");
        run.PlaceBefore(finish, 22);
        run.DriveUntil(() => run.G.LicenseObject.ActiveSelf, 15, what: "the licence card");
        Assert.True(Achievements.IsUnlocked(Ids.achievement_liscense_acquiring));
    }

    [Fact]
    public void TheMenusScreenShowsEachAsItStandsCountingTheBusesAlreadyOwned()
    {
        using var menu = new MenuRun(p =>
        {
            // Owning Vehicle3 is expected to unlock the two-bus achievement and not the three-bus
            // one: what matters is how many buses are owned, not the number in the key.
            p.SetString("Vehicle3", "Unlocked");
            p.SetInt(AchievementKeys.Unlocked(Ids.achievement_first_drive), 1);
        });
        // Gives both the first-earning unlock and the 1,250 shown on the career line.
        Achievements.Earned(1250);
        menu.Show(MenuNames.MainMenu);
        menu.Click(menu.Button("Achievements"));
        Assert.Equal(MenuNames.Achievements, menu.Current);
        var screen = menu.Screens.Current!.GetComponent<AchievementsScreen>()!;
        string[] unlocked = [Ids.achievement_first_drive, Ids.achievement_first_earning, Ids.achievement_unlock_bus_2];
        // Compares position by position, so the screen must list its states in the order of
        // Achievements.All.
        Assert.Equal(Achievements.All.Select(a => unlocked.Contains(a.Id) ? "UNLOCKED" : "LOCKED"), screen.States.Select(s => s.Content));
        Assert.Equal("3 of 11 unlocked", screen.Summary.Content);
        Assert.Equal("Career board: 1,250 coins earned", screen.Career.Content);
    }
}
