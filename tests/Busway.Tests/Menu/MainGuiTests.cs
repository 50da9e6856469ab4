/*
 * Draws the sign-in panel into a recording painter and compares the texts, pictures and font sizes
 * of each pass. Signing in goes through a request that takes some time, so tests press the button,
 * pump steps and look at the panel before and after the answer. Drawing is not neutral: some
 * status lines last for a single pass, so each recorded pass can change what the next one shows.
 * The order of passes in a test is therefore part of what it checks.
 */
using System.Numerics;
using Busway.Menu;
using Busway.Platform;
using Busway.Tests.Support;

namespace Busway.Tests.Menu;

/// <summary>The sign-in panel over the local game services: its states, what each draws, and its size on the screen.</summary>
public class MainGuiTests
{
    /// <summary>
    /// A player who is signed in from the start but has no image, which brings up the panel's text
    /// for a missing picture without any request being made.
    /// </summary>
    private sealed class PictureLessUser : ILocalUser
    {
        public bool Authenticated => true;
        public string UserName => "Ada";
        public Texture2D? Image => null;
        public void Authenticate(Action<bool> done) => done(true);
    }

    /// <summary>
    /// Moving, pressing and releasing each get a step of their own, so the panel sees the pointer
    /// over the button before it goes down and a full click afterwards.
    /// </summary>
    private static void PressButton(TestEngine t)
    {
        // The button covers the middle half of the screen's width, from a tenth to 35 % of its height.
        t.Input.MousePosition = new Vector2(t.Devices.ScreenWidth * 0.5f, t.Devices.ScreenHeight * 0.2f);
        t.Step();
        t.Input.SetMouseButton(0, true);
        t.Step();
        t.Input.SetMouseButton(0, false);
        t.Step();
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void SigningInWaitsAMomentThenWelcomesThePlayerByNameOrFailsOffline(bool online)
    {
        using var t = new TestEngine(userName: "dana");
        t.Network.IsReachable = online;
        new GameObject("Sign In").AddComponent<MainGui>();
        t.Step();
        Assert.Equal(["Ready.", "Authenticate"], RecordingPainter.Pass(t.Engine));

        PressButton(t);
        // While the request is under way only the status line is drawn.
        Assert.Equal(["Authenticating..."], RecordingPainter.Pass(t.Engine));
        // Stops at 80 % of the latency, when the answer must still be outstanding.
        t.RunSeconds(LocalGameServices.Latency * 0.8f);
        Assert.Equal(["Authenticating..."], RecordingPainter.Pass(t.Engine));
        // While waiting there is one text, so a second one means the button is back. This check
        // draws a pass itself and so uses up the welcome line, which is why the online branch
        // below finds "Ready". The failure text is still there.
        t.RunUntil(() => RecordingPainter.Pass(t.Engine).Count > 1, 60, "the answer");

        var user = GameServices.LocalUser;
        Assert.Equal(online, user.Authenticated);
        t.Step();
        if (!online)
        {
            Assert.Equal(["Authentication failed.", "Authenticate"], RecordingPainter.Pass(t.Engine));
            return;
        }
        Assert.Equal("dana", user.UserName);
        var pass = RecordingPainter.Record(t.Engine);
        Assert.Equal(["Ready", "Sign Out"], pass.Texts);
        var (rect, picture) = Assert.Single(pass.Pictures);
        Assert.Same(user.Image, picture);
        // A square half as wide as the button, under it.
        Assert.Equal(new Rect(480, 270, 320, 320), rect);
    }

    [Fact]
    public void TheWelcomeShowsForOnePassAndSignOutOnlySaysSo()
    {
        using var t = new TestEngine(userName: "dana");
        t.Network.IsReachable = true;
        new GameObject("Sign In").AddComponent<MainGui>();
        t.Step();
        PressButton(t);
        // Waits on the user and not on a drawn pass, because a pass would use up the welcome that
        // the next line looks for.
        t.RunUntil(() => GameServices.LocalUser.Authenticated, 120, "signing in");
        Assert.Equal("Welcome dana", RecordingPainter.Pass(t.Engine)[0]);
        Assert.Equal("Ready", RecordingPainter.Pass(t.Engine)[0]);

        PressButton(t);
        Assert.Equal(["Signing out.", "Sign Out"], RecordingPainter.Pass(t.Engine));
        Assert.Equal("Ready", RecordingPainter.Pass(t.Engine)[0]);
        // The button changes only the status line, and for one pass; the user stays authenticated
        // and the label stays "Sign Out".
        Assert.True(GameServices.LocalUser.Authenticated);
    }

    [Fact]
    public void APlayerWithoutAPictureSeesThatThereIsNoneAndTheTextFollowsTheScreenHeight()
    {
        using var t = new TestEngine(localUser: new PictureLessUser());
        t.Devices.ScreenWidth = 1920;
        t.Devices.ScreenHeight = 1080;
        new GameObject("Sign In").AddComponent<MainGui>();
        t.Step();
        var pass = RecordingPainter.Record(t.Engine);
        Assert.Equal(["Ready", "No image available", "Sign Out"], pass.Texts);
        // The font size is a twentieth of the screen height: 1080 / 20 = 54.
        Assert.All(pass.FontSizes, size => Assert.Equal(54, size));
        Assert.Empty(pass.Pictures);
    }

    [Fact]
    public void TheMenuLeadsToThePanelAndBack()
    {
        using var menu = new MenuRun();
        menu.Show(MenuNames.MainMenu);
        menu.Click(menu.Button("Sign In"));
        Assert.Equal(MenuNames.SignIn, menu.Current);
        // Only the first two texts are compared, and after Escape only these two must be gone, so
        // other things drawn on the menu do not disturb the test.
        Assert.Equal(["Ready.", "Authenticate"], RecordingPainter.Pass(menu.T.Engine).Take(2));
        menu.Key(Key.Escape);
        Assert.Equal(MenuNames.MainMenu, menu.Current);
        Assert.Empty(RecordingPainter.Pass(menu.T.Engine).Intersect(["Ready.", "Authenticate"]));
    }

    /// <summary>
    /// Compares pixels and not references: the same name must give the same picture when asked
    /// again, and another name a different one.
    /// </summary>
    [Fact]
    public void TheProfilePictureIsTheNamesOwn()
    {
        var ada = ProfilePicture.For("ada");
        Assert.Equal(ada.PixelData.ToArray(), ProfilePicture.For("ada").PixelData.ToArray());
        Assert.NotEqual(ada.PixelData.ToArray(), ProfilePicture.For("grace").PixelData.ToArray());
    }
}
