/*
 * Exercises the house adverts' stage and the queue that carries network events to the main thread.
 * The banner test installs the networks on a test engine, steps until the banner shows, then
 * resizes the screen and measures it. The queue test needs no engine, only a second thread.
 */
using System.Numerics;
using Busway.Ads;
using Busway.Ads.House;
using Busway.Tests.Support;

namespace Busway.Tests.Ads;

/// <summary>The house networks' stage: the banner keeps its edge whatever the window, and network events wait for the main thread.</summary>
public class AdStageTests
{
    /// <summary>
    /// x and y are fractions of both the banner and the screen: 0.5 and 1 mean the banner's bottom
    /// centre sits on the screen's bottom centre.
    /// </summary>
    [Theory]
    [InlineData(AdPosition.Top, 0.5f, 0f)]
    [InlineData(AdPosition.Bottom, 0.5f, 1f)]
    [InlineData(AdPosition.TopLeft, 0f, 0f)]
    [InlineData(AdPosition.BottomRight, 1f, 1f)]
    [InlineData(AdPosition.Center, 0.5f, 0.5f)]
    public void TheBannerKeepsItsPlaceAndScalesWithTheWindow(AdPosition position, float x, float y)
    {
        using var t = new TestEngine();
        var house = AdNetworks.Install(t.Engine, new AdNetworkSettings(1, 0, 0), HouseAdCatalogue.All, seed: 1);
        house.Mobile.Initialize("app");
        var banner = house.Mobile.CreateBanner("unit", AdSize.Banner, position);
        banner.LoadAd(new AdRequest.Builder().Build());
        banner.Show();
        // The limit is real time, so a banner that never arrives fails the check below instead of
        // looping forever.
        var deadline = Environment.TickCount64 + 30_000;
        while (!house.Stage.BannerVisible && Environment.TickCount64 < deadline) t.Step();
        Assert.True(house.Stage.BannerVisible);

        // Covers a wide, a very wide and a taller-than-wide window; the step after each resize
        // lets the layout follow.
        foreach (var (w, h) in new[] { (1280, 720), (1920, 1080), (900, 1000), (2560, 720) })
        {
            t.Devices.ScreenWidth = w;
            t.Devices.ScreenHeight = h;
            t.Step();
            var r = house.Stage.BannerRect.GetScreenRect();
            // The 320 by 50 shape, a ratio of 6.4, must hold at every scale.
            Assert.Equal(320f / 50f, r.Width / r.Height, 3);
            // The banner's point that matches its anchor sits on that point of the screen.
            var onBanner = new Vector2(r.X + x * r.Width, r.Y + y * r.Height);
            Assert.Equal(x * w, onBanner.X, 1);
            Assert.Equal(y * h, onBanner.Y, 1);
        }
    }

    [Fact]
    public void EventsFromAnotherThreadWaitForTheMainThread()
    {
        var queue = new MainThreadQueue();
        var ranOn = new List<int>();
        // Posted from the queue's own thread, the action runs at once, without a Drain.
        queue.Post(() => ranOn.Add(Environment.CurrentManagedThreadId));
        Assert.Equal([Environment.CurrentManagedThreadId], ranOn);

        var worker = new Thread(() => queue.Post(() => ranOn.Add(Environment.CurrentManagedThreadId)));
        worker.Start();
        // After Join the post has surely happened, so a single entry means the action is waiting,
        // not merely late.
        worker.Join();
        Assert.Single(ranOn);
        queue.Drain();
        // The second entry is recorded during Drain and carries this thread's number, not the
        // worker's.
        Assert.Equal([Environment.CurrentManagedThreadId, Environment.CurrentManagedThreadId], ranOn);
    }
}
