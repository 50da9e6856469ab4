/*
 * Builds the banner strip once, hidden, and afterwards only refills it, moves it or switches it on
 * and off. The stage calls Refresh on each of its updates with the banner asked for, or null.
 * Refresh compares that banner's advert and position with the ones last applied, so sprites, texts
 * and anchors change only when the banner does. Hiding keeps that memory, so the same advert can
 * return without being set up again.
 */
using System.Numerics;
using Busway.Ui;
using Busway.Platform;

namespace Busway.Ads;

/// <summary>
/// The banner slot: a 320 × 50 strip on its own canvas, scaled with the screen like the rest of
/// the interface and anchored to the edge or corner its position names, so a resized window keeps
/// it in its place. It carries a thumbnail of the advert's picture, its short line and the "Ad" mark.
/// </summary>
internal sealed class BannerAdView
{
    /// <summary>
    /// Lower than the full-screen slot's 60, which puts a full-screen advert above the banner.
    /// </summary>
    public const int SortOrder = 40;
    private static readonly Vector2 ReferenceResolution = new(1280, 720);

    private GameObject _canvas = null!;
    private Image _thumb = null!;
    private Image _vehicle = null!;
    private Text _headline = null!;
    private Image _markPanel = null!;
    private Text _mark = null!;
    private PaintedAdvert? _shown;
    /// <summary>
    /// Null until the first placing, so the first banner is placed even if its position equals the
    /// enum's default value.
    /// </summary>
    private AdPosition? _position;

    public RectTransform Root { get; private set; } = null!;

    public bool Visible => _canvas.ActiveSelf;

    public static BannerAdView Build(Transform stage)
    {
        var v = new BannerAdView();
        var canvas = UiKit.Canvas("Banner Advert", SortOrder, stage);
        canvas.ReferenceResolution = ReferenceResolution;
        canvas.MatchWidthOrHeight = 0.5f;
        v._canvas = canvas.GameObject;
        var size = new Vector2(AdSize.Banner.Width, AdSize.Banner.Height);
        var strip = UiKit.Panel(canvas.Transform, "Banner", new Vector2(0.5f, 0), Vector2.Zero, size, UiKit.Paper, 6);
        v.Root = strip.RectTransform;
        // The thumbnail is 84 wide and centred 44 from the left, so it spans 2 to 86; the texts
        // begin at 200 - 216 / 2 = 92 and stay clear of it.
        v._thumb = UiKit.Node(strip.Transform, "Thumb", new Vector2(0, 0.5f), new Vector2(44, 0), new Vector2(84, 46)).GameObject.AddComponent<Image>();
        v._thumb.CornerRadius = 5;
        v._vehicle = UiKit.Node(strip.Transform, "Vehicle", new Vector2(0, 0.5f), new Vector2(44, 8), new Vector2(76, 22)).GameObject.AddComponent<Image>();
        v._headline = UiKit.Label(strip.Transform, "Headline", "", 17, UiKit.Ink, new Vector2(0, 0.5f), new Vector2(200, -8), new Vector2(216, 26), TextAnchor.MiddleLeft);
        v._headline.Bold = true;
        v._headline.BestFit = true;
        UiKit.Label(strip.Transform, "Brand", "Busway, the city bus game", 12, Color.FromHex("#5B6673"), new Vector2(0, 0.5f), new Vector2(200, 12), new Vector2(216, 18), TextAnchor.MiddleLeft);
        v._markPanel = UiKit.Panel(strip.Transform, "Ad Mark", new Vector2(0, 0), new Vector2(15, 8), new Vector2(26, 14), UiKit.Accent, 3);
        v._mark = UiKit.Label(v._markPanel.Transform, "Text", "Ad", 11, UiKit.Ink, DialogKit.Centre, Vector2.Zero, new Vector2(60, 14));
        v._mark.Bold = true;
        v._canvas.SetActive(false);
        return v;
    }

    /// <summary>Shows the banner asked for once it has loaded, at its position; hides the slot otherwise.</summary>
    public void Refresh(LocalBannerView? banner)
    {
        var advert = banner?.Advert;
        // A banner that has not loaded has no advert yet and counts as no banner; a later update
        // shows it once the advert is there.
        if (banner == null || advert == null)
        {
            if (_canvas.ActiveSelf) _canvas.SetActive(false);
            return;
        }
        if (advert != _shown)
        {
            _shown = advert;
            _thumb.Sprite = Sprite.Create(advert.Artwork.Scene);
            _vehicle.GameObject.SetActive(advert.Artwork.Vehicle != null);
            if (advert.Artwork.Vehicle is { } vehicle)
            {
                _vehicle.Sprite = Sprite.Create(vehicle);
                _vehicle.PreserveAspect = true;
            }
            _headline.Content = advert.Creative.Banner;
            _mark.Content = advert.IsTest ? "Test Ad" : "Ad";
            // Width and centre change together to keep the mark's left edge 2 units in: 27 - 50 /
            // 2 and 15 - 26 / 2 both give 2.
            _markPanel.RectTransform.SizeDelta = new Vector2(advert.IsTest ? 50 : 26, 14);
            _markPanel.RectTransform.AnchoredPosition = new Vector2(advert.IsTest ? 27 : 15, 8);
        }
        if (_position != banner.Position)
        {
            _position = banner.Position;
            Place(Root, banner.Position, new Vector2(banner.Size.Width, banner.Size.Height));
        }
        if (!_canvas.ActiveSelf) _canvas.SetActive(true);
    }

    /// <summary>Anchors the strip to its edge or corner, flush with the screen.</summary>
    internal static void Place(RectTransform rt, AdPosition position, Vector2 size)
    {
        var (anchor, sign) = position switch
        {
            AdPosition.Top => (new Vector2(0.5f, 0), new Vector2(0, 1)),
            AdPosition.Bottom => (new Vector2(0.5f, 1), new Vector2(0, -1)),
            AdPosition.TopLeft => (new Vector2(0, 0), new Vector2(1, 1)),
            AdPosition.TopRight => (new Vector2(1, 0), new Vector2(-1, 1)),
            AdPosition.BottomLeft => (new Vector2(0, 1), new Vector2(1, -1)),
            AdPosition.BottomRight => (new Vector2(1, 1), new Vector2(-1, -1)),
            _ => (new Vector2(0.5f, 0.5f), Vector2.Zero),
        };
        rt.AnchorMin = rt.AnchorMax = anchor;
        rt.SizeDelta = size;
        // The offset runs from the anchor to the strip's centre, with y growing downwards, so half
        // the size moves it just inside the screen. For 320 × 50, Bottom gives (160, 25) * (0, -1)
        // = (0, -25) and TopRight gives (-160, 25); an unlisted position has sign zero and stays
        // centred.
        rt.AnchoredPosition = size / 2 * sign;
    }
}
