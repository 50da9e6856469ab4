using System.Globalization;
using Busway.Ads;
using Busway.Platform;
using Busway.Progress;

namespace Busway.Menu;

/// <summary>
/// The main menu's controller: the coin balance on its four labels, the sound switch, the level
/// buttons up to the player's progress, the garage of six buses, the licence card, the store
/// links, and the start of a level or of free driving. Its fields are the menu scene's parts.
/// </summary>
public sealed partial class UI_Manager : Component
{
    /// <summary>The garage's last bus; the browsing stops here whatever the lists hold.</summary>
    public const int LastBus = 5;

    /// <summary>The latest menu controller woken in the running engine, until it is destroyed.</summary>
    public static UI_Manager? Instance => Registry.Get<UI_Manager>();

    public Sprite SoundOn = null!;
    public Sprite SoundOff = null!;
    public Image SoundImage = null!;
    public List<Texture2D> _ColorArray = new();
    public MeshRenderer _BusMat = null!;
    public List<int> Prices = new();
    public Text Coins = null!;
    public Text MM_Coins = null!;
    public Text MS_Coins = null!;
    public Text LS_Coins = null!;
    /// <summary>1 while sound is on, 0 while it is off.</summary>
    internal int SoundEnabled;
    public GameObject NoCoinsPanel = null!;
    public GameObject LoadingPanel = null!;
    /// <summary>The loading panel's tip, worded for the level, the free drive or the test drive being loaded.</summary>
    public Text LoadingTip = null!;
    public Button G_Next = null!;
    public Button G_Previous = null!;
    public Button G_UnlockBtn = null!;
    public Text G_CarPriceText = null!;
    /// <summary>The bus shown in the garage, 0 to 5.</summary>
    internal int carIndex;
    /// <summary>The last owned bus the garage showed, the one a locked bus on leaving gives way to.</summary>
    private int _lastOwned;
    public List<Button> Level_btns = new();

    /// <summary>Screens of the menu; the buttons of the scene switch between them.</summary>
    public GameObject Welcome = null!;
    public GameObject Confirmation = null!;
    public GameObject Unlocked = null!;
    public GameObject MainMenuPanel = null!;
    public GameObject LevelSelectionPanel = null!;
    public Button G_Select = null!;

    protected override void Awake()
    {
        Registry.Register(this);
        ShowBalance(PlayerPrefs.GetInt(ProgressKeys.Coins, 0));
        InitializeGarage();

        SoundEnabled = PlayerPrefs.GetInt(ProgressKeys.SoundEnabled, 1);
        if (SoundEnabled == 1)
        {
            AudioListener.Pause = false;
            SoundImage.Sprite = SoundOn;
        }
        else
        {
            AudioListener.Pause = true;
            SoundImage.Sprite = SoundOff;
        }

        Initialize();
        PlayerPrefs.SetString(ProgressKeys.DOB, ProgressKeys.Values.MenuBirthDate);
        PlayerPrefs.SetString(ProgressKeys.Name, ProgressKeys.Values.MaleHolder);
        Time.TimeScale = 1;
        GoogleMobileAdsManager.Instance?.CheckInternetAndRequestForBannersIfNotRequestedBefore();
        // A desktop screen sleeps only when its owner set it to; the game leaves that setting alone.
        GoogleMobileAdsManager.Instance?.ShowSmallAdmobBanner();
        PlayerPrefs.SetString(ProgressKeys.VehicleOwned(0), ProgressKeys.Values.Unlocked);
        // Buses bought before the achievements were kept count too.
        FleetChanged();
    }

    /// <summary>Creates the unlocked-levels count on a first start and enables the level buttons up to it.</summary>
    public void Initialize()
    {
        if (!PlayerPrefs.HasKey(ProgressKeys.LevelsUnlocked))
        {
            PlayerPrefs.SetInt(ProgressKeys.LevelsUnlocked, 1);
            PlayerPrefs.Save();
        }
        var unlocked = PlayerPrefs.GetInt(ProgressKeys.LevelsUnlocked);
        for (var i = 0; i < Level_btns.Count; i++) Level_btns[i].Interactable = i <= unlocked - 1;
    }

    public void ToggleSound()
    {
        if (SoundEnabled == 1)
        {
            SoundEnabled = 0;
            PlayerPrefs.SetInt(ProgressKeys.SoundEnabled, 0);
            SoundImage.Sprite = SoundOff;
            AudioListener.Pause = true;
        }
        else
        {
            SoundEnabled = 1;
            PlayerPrefs.SetInt(ProgressKeys.SoundEnabled, 1);
            SoundImage.Sprite = SoundOn;
            AudioListener.Pause = false;
        }
    }

    protected override void OnApplicationQuit() => PlayerPrefs.DeleteKey(ProgressKeys.ModeSelectionOn);

    private void ShowBalance(int balance)
    {
        var text = balance.ToString(CultureInfo.InvariantCulture);
        MM_Coins.Content = text;
        Coins.Content = text;
        MS_Coins.Content = text;
        LS_Coins.Content = text;
    }
}
