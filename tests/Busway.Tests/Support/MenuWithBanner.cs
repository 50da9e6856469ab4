using Busway.Ads;
using Busway.Ads.House;
using Busway.Level;
using Busway.Menu;
using Busway.Platform;

namespace Busway.Tests.Support;

/// <summary>The game started from its start-up scene to the main menu, online, with the menu's banner loaded and showing.</summary>
public static class MenuWithBanner
{
    public static HouseAdNetwork Open(TestEngine t)
    {
        t.Network.IsReachable = true;
        var house = AdNetworks.Install(t.Engine, new AdNetworkSettings(1, 0, 0), HouseAdCatalogue.All, seed: 1);
        t.Engine.LoadSceneNow(SceneNames.Startup);
        t.RunUntil(() => SceneManager.GetActiveScene().BuildIndex == SceneNames.MainMenuIndex, 300, "the menu");
        // The banner's art is painted on a worker, so its arrival is waited for in wall time.
        var deadline = Environment.TickCount64 + 30_000;
        while (!house.Stage.BannerVisible && Environment.TickCount64 < deadline)
        {
            UI_Manager.Instance!.ShowBanner();
            t.Step();
        }
        Xunit.Assert.True(house.Stage.BannerVisible);
        return house;
    }
}
