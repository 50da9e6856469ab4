/*
 * Copies the stored licence details onto the card and activates it last, so it appears already
 * filled; later store changes need another MakeLicense call.
 */
using Busway.Platform;
using Busway.Progress;

namespace Busway.Level;

public sealed partial class GamePlay
{
    public Image MainImage = null!;
    /// <summary>The holder's picture: entry 0 male, entry 1 female.</summary>
    public List<Sprite> License = new();
    /// <summary>
    /// Hides the inherited Name: code holding this object as its base type reaches that one
    /// instead.
    /// </summary>
    public new Text Name = null!;
    public Text DOB = null!;
    public Text _Class = null!;
    public Text _Heading = null!;
    public Text _Gender = null!;
    public GameObject LicenseObject = null!;

    /// <summary>Fills the driving-licence card from the progress store and shows it.</summary>
    public void MakeLicense()
    {
        // Any value other than Male takes the else branch, so License needs both entries.
        if (PlayerPrefs.GetString(ProgressKeys.Gender) == ProgressKeys.Values.Male)
        {
            MainImage.Sprite = License[0];
            _Gender.Content = "MALE";
        }
        else
        {
            MainImage.Sprite = License[1];
            _Gender.Content = "FEMALE";
        }
        DOB.Content = PlayerPrefs.GetString(ProgressKeys.DOB);
        Name.Content = PlayerPrefs.GetString(ProgressKeys.Name);
        // With no class or status stored yet, the card shows a class C learner licence.
        _Class.Content = PlayerPrefs.GetString(ProgressKeys.Class, ProgressKeys.Values.ClassC);
        _Heading.Content = PlayerPrefs.GetString(ProgressKeys.Status, ProgressKeys.Values.LearnerLicense);
        LicenseObject.SetActive(true);
    }
}
