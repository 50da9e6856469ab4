/*
 * Checks what sharing leaves behind in the headless devices: the clipboard's text and copy count,
 * the confirmation note's visibility and the list of opened pages. The first test clicks the real
 * menu button, while the others build bare objects and call the share components directly, with no
 * menu scene loaded.
 */
using Busway.Menu;
using Busway.Platform;
using Busway.Tests.Support;

namespace Busway.Tests.Menu;

/// <summary>Sharing puts the text on the clipboard and says "Link copied"; the store buttons open the right pages.</summary>
public class ShareTests
{
    /// <summary>
    /// The expected address is spelled out here, so changing it in the game's code makes these
    /// tests fail until this is changed too.
    /// </summary>
    private const string GamePage = "https://play.google.com/store/apps/details?id=com.buswaygames.citybus";

    [Fact]
    public void SharingTheGameFromTheMenuCopiesItsStorePageAndSaysSoForAMoment()
    {
        using var menu = new MenuRun();
        var t = menu.T;
        menu.Show(MenuNames.MainMenu);
        var button = menu.Button("Share");
        var share = button.GetComponent<ShareGameLink>()!;
        Assert.False(share.Confirmation!.ActiveSelf);

        menu.Click(button);
        Assert.Equal(GamePage, t.Devices.Clipboard.Text);
        Assert.True(share.Confirmation.ActiveSelf);
        Assert.Equal(ShareButtonBuilder.Confirmation, share.Confirmation.GetComponentInChildren<Text>()!.Content);
        Assert.Equal("Link copied", ShareButtonBuilder.Confirmation);
        // The note goes by itself, on real time, paused or not.
        Time.TimeScale = 0;
        // Click has already run frames since the button was released, so the note has to vanish
        // within those and these 1.9 seconds.
        t.RunSeconds(1.9f);
        Assert.False(share.Confirmation.ActiveSelf);
    }

    [Fact]
    public void ASharedTextFromTheSceneGoesOnTheClipboardAsItIs()
    {
        using var t = new TestEngine();
        var note = new GameObject("Note");
        note.SetActive(false);
        var share = new GameObject("Share").AddComponent<NativeShare>();
        share.subject = "Busway";
        share.ShareMessage = "Drive the city bus with me: " + GamePage;
        share.Confirmation = note;
        t.Step();
        // Sharing again while the note is still up copies a second time, hence the count of 2, and
        // leaves the note showing.
        share.Share();
        share.Share();
        Assert.Equal(share.ShareMessage, t.Devices.Clipboard.Text);
        Assert.Equal(2, t.Devices.Clipboard.Copies);
        Assert.True(note.ActiveSelf);
    }

    [Fact]
    public void NothingToShareCopiesNothingAndSaysNothing()
    {
        using var t = new TestEngine();
        var note = new GameObject("Note");
        note.SetActive(false);
        var share = new GameObject("Share").AddComponent<NativeShare>();
        share.Confirmation = note;
        // No message or subject has been set, so Share has to return without touching the
        // clipboard or the note.
        share.Share();
        Assert.Equal(0, t.Devices.Clipboard.Copies);
        Assert.False(note.ActiveSelf);
    }

    [Fact]
    public void TheStoreButtonsOpenThisGamesPageTheMakersPageAndAnyAppsPage()
    {
        using var t = new TestEngine();
        var links = new GameObject("Links").AddComponent<ShareGameLink>();
        links.RateUs();
        links.More();
        // The space in this id has to arrive as %20 in the opened address.
        links.CustomLink("com.example.other game");
        // The whole list is compared in call order, so an extra or missing page fails as well.
        Assert.Equal(
        [
            GamePage,
            "https://play.google.com/store/apps/developer?id=Busway%20Games",
            "https://play.google.com/store/apps/details?id=com.example.other%20game",
        ], t.Engine.OpenedUrls);
    }
}
