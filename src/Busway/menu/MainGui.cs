using Busway.Platform;

namespace Busway.Menu;

/// <summary>
/// The sign-in panel for the game services, drawn with the immediate GUI at a font size that
/// follows the screen height: a status line, one button that signs the player in, and, once signed
/// in, the player's profile picture in a square under the button.
/// </summary>
[System.Diagnostics.CodeAnalysis.SuppressMessage("Style", "IDE1006", Justification = "The fields' names in the game's design.")]
public sealed class MainGui : Component
{
    public const float FontSizeMult = 0.05f;

    private bool mWaitingForAuth;
    private string mStatusText = "Ready.";

    protected override void OnGUI()
    {
        float w = Screen.Width, h = Screen.Height;
        GUI.FontSize = (int)(h * FontSizeMult);
        GUI.Label(new Rect(20, 20, w, h * 0.25f), mStatusText);
        var button = new Rect(w * 0.25f, h * 0.1f, w * 0.5f, h * 0.25f);
        var picture = new Rect(button.X + button.Width * 0.25f, button.Y + button.Height * 1.1f, button.Width * 0.5f, button.Width * 0.5f);
        if (mWaitingForAuth) return;

        var user = GameServices.LocalUser;
        string caption;
        if (user.Authenticated)
        {
            if (user.Image is { } image) GUI.DrawTexture(picture, image, ScaleMode.ScaleToFit);
            else GUI.Label(picture, "No image available");
            mStatusText = "Ready";
            caption = "Sign Out";
        }
        else
        {
            caption = "Authenticate";
        }
        if (!GUI.Button(button, caption)) return;
        if (user.Authenticated)
        {
            // The panel has no sign-out of its own: it only says so.
            mStatusText = "Signing out.";
            return;
        }
        mWaitingForAuth = true;
        mStatusText = "Authenticating...";
        user.Authenticate(SignedIn);
    }

    private void SignedIn(bool success)
    {
        mWaitingForAuth = false;
        mStatusText = success ? "Welcome " + GameServices.LocalUser.UserName : "Authentication failed.";
    }
}
