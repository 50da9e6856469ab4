using System.Numerics;
using Busway.Platform;
using Busway.Ui;

namespace Busway.Menu;

/// <summary>
/// The sign-in screen: the game-services panel (drawn by <see cref="MainGui"/> over a plain
/// backdrop) and a back button in the corner its drawing leaves free.
/// </summary>
public static class SignInScreenBuilder
{
    /// <summary>Builds the screen, hidden, under the canvas; <paramref name="back"/> is what its back button does.</summary>
    public static GameObject Build(Transform canvas, Action back)
    {
        var page = UiKit.Fill(canvas, MenuScreenNames.SignIn);
        page.GameObject.SetActive(false);
        page.GameObject.AddComponent<Image>().Sprite = Sprite.Create(Texture2D.VerticalGradient(Color.FromHex("#20324A"), Color.FromHex("#0E151F"), 128, "Sign-in backdrop"));
        page.GameObject.AddComponent<PlayServicesManager>();
        page.GameObject.AddComponent<MainGui>();
        var close = page.GameObject.AddComponent<PanelDeactive>();
        UiKit.Button(page.Transform, "Back", "BACK", new Vector2(0, 1), new Vector2(220, -90), new Vector2(320, 96), UiKit.Paper, () =>
        {
            close.Exit();
            back();
        });
        return page.GameObject;
    }
}
