using Busway.Platform;
using Busway.Progress;

namespace Busway.Menu;

public sealed partial class UI_Manager
{
    /// <summary>The holder's picture: entry 0 male, entry 1 female.</summary>
    public List<Sprite> MainImage = new();
    public new Text Name = null!;
    public Text DOB = null!;
    public Text Class = null!;
    public Text Header = null!;
    public Image ImageRefrence = null!;

    /// <summary>Fills the menu's licence card from the progress store; the card's button shows it.</summary>
    public void MakeLicense()
    {
        ImageRefrence.Sprite = PlayerPrefs.GetString(ProgressKeys.Gender) == ProgressKeys.Values.Male ? MainImage[0] : MainImage[1];
        DOB.Content = PlayerPrefs.GetString(ProgressKeys.DOB);
        Name.Content = PlayerPrefs.GetString(ProgressKeys.Name);
        Class.Content = PlayerPrefs.GetString(ProgressKeys.Class, ProgressKeys.Values.ClassC);
        Header.Content = PlayerPrefs.GetString(ProgressKeys.Status, ProgressKeys.Values.LearnerLicense);
    }
}
