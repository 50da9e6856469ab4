/*
 * Builds one set of objects, hidden, and reuses it for each full-screen advert. The stage calls
 * Open when it presents an advert, Refresh on each update after moving the advert's clock on, and
 * Hide when it is closed. Open sets what depends on the advert alone, including the bus's resting
 * place and view, which Refresh then animates from. The view holds no clock and decides nothing
 * about closing: it reads both from the advert, and the close button only calls back to the stage.
 */
using System.Globalization;
using System.Numerics;
using Busway.Ui;
using Busway.Platform;

namespace Busway.Ads;

/// <summary>
/// The full-screen slot: the advert's picture in a frame over a dark screen that catches every
/// click, its headline, the "Ad" mark, a progress bar and time left for videos, the reward note
/// for rewarded ones, and the close button (a countdown in its place until it may be used).
/// </summary>
internal sealed class FullScreenAdView
{
    public const int SortOrder = 60;
    /// <summary>
    /// Layout below is in these units, with y growing downwards; the artwork's ground line and
    /// picture share are fractions of this frame.
    /// </summary>
    private static readonly Vector2 FrameSize = new(1600, 900);
    private static readonly Vector2 TopLeft = new(0, 0);
    private static readonly Vector2 TopRight = new(1, 0);
    // The bus pulls in over this distance and time, starting inside the frame.
    private const float PullInDistance = 140;
    private const float PullInSeconds = 2f;

    private GameObject _root = null!;
    private Image _scene = null!;
    private Image _vehicle = null!;
    private Image _caption = null!;
    private Text _headline = null!;
    private Text _line = null!;
    private Image _mark = null!;
    private Text _markText = null!;
    private Text _timeLeft = null!;
    private Text _rewardNote = null!;
    private GameObject _progress = null!;
    private Image _progressFill = null!;
    private Text _skipIn = null!;
    private Text _closeHint = null!;
    /// <summary>
    /// Refresh adds its movement to this point and not to the current position, so the offsets do
    /// not pile up from frame to frame.
    /// </summary>
    private Vector2 _vehicleRest;
    private AdVehicleView _view;

    public Button Close { get; private set; } = null!;

    public static FullScreenAdView Build(Transform stage, Action close)
    {
        var v = new FullScreenAdView();
        var canvas = UiKit.Canvas("Full-screen Advert", SortOrder, stage);
        v._root = canvas.GameObject;
        // Keys and the gamepad close it too, once its cross shows.
        canvas.KeyboardNavigation = true;
        // Clicks are caught here because the images drawn over it as decoration have their raycast
        // target turned off.
        UiKit.Fill(canvas.Transform, "Backdrop").GameObject.AddComponent<Image>().Color = Color.Black.WithAlpha(0.88f);

        var frame = UiKit.Node(canvas.Transform, "Frame", DialogKit.Centre, Vector2.Zero, FrameSize);
        v._scene = frame.GameObject.AddComponent<Image>();
        v._scene.CornerRadius = 24;
        v._scene.RaycastTarget = false;
        v._vehicle = UiKit.Node(frame.Transform, "Vehicle", DialogKit.Centre, Vector2.Zero, new Vector2(100, 100)).GameObject.AddComponent<Image>();
        v._vehicle.RaycastTarget = false;

        // The caption and its two texts get placeholder sizes; LayCaption gives them their real
        // ones at each Open.
        v._caption = UiKit.Panel(frame.Transform, "Caption", new Vector2(0.5f, 0), Vector2.Zero, Vector2.One, Color.FromHex("#0E151F").WithAlpha(0.72f), 22);
        v._caption.RaycastTarget = false;
        v._headline = UiKit.Label(v._caption.Transform, "Headline", "", 58, UiKit.Paper, DialogKit.Centre, Vector2.Zero, Vector2.One);
        v._headline.Bold = true;
        v._line = UiKit.Label(v._caption.Transform, "Line", "", 34, Color.FromHex("#D7DEE6"), DialogKit.Centre, Vector2.Zero, Vector2.One);

        v._mark = UiKit.Panel(frame.Transform, "Ad Mark", TopLeft, new Vector2(84, 58), new Vector2(104, 56), UiKit.Accent, 12);
        v._mark.RaycastTarget = false;
        v._markText = UiKit.Label(v._mark.Transform, "Text", "Ad", 36, UiKit.Ink, DialogKit.Centre, Vector2.Zero, new Vector2(220, 56));
        v._markText.Bold = true;
        v._timeLeft = UiKit.Label(frame.Transform, "Time Left", "", 36, UiKit.Paper, TopLeft, new Vector2(330, 58), new Vector2(200, 56), TextAnchor.MiddleLeft);
        v._timeLeft.Shadow = true;
        v._rewardNote = UiKit.Label(frame.Transform, "Reward Note", "", 38, UiKit.Paper, new Vector2(0.5f, 0), new Vector2(0, 58), new Vector2(900, 56));
        v._rewardNote.Bold = true;
        v._rewardNote.Shadow = true;

        var track = UiKit.Panel(frame.Transform, "Progress", new Vector2(0.5f, 1), new Vector2(0, -14), new Vector2(FrameSize.X - 48, 14), Color.Black.WithAlpha(0.5f), 7);
        track.RaycastTarget = false;
        v._progress = track.GameObject;
        v._progressFill = UiKit.Fill(track.Transform, "Fill").GameObject.AddComponent<Image>();
        v._progressFill.Color = UiKit.Accent;
        v._progressFill.Type = ImageType.Filled;
        v._progressFill.FillMethod = FillMethod.Horizontal;
        v._progressFill.CornerRadius = 7;
        v._progressFill.RaycastTarget = false;

        // The cross and the countdown disc share one place and size, and Refresh shows just one of
        // them at a time.
        var closeNode = UiKit.Node(frame.Transform, "Close", TopRight, new Vector2(-62, 62), new Vector2(92, 92));
        closeNode.GameObject.AddComponent<Image>().Sprite = AdIcons.Close;
        v.Close = closeNode.GameObject.AddComponent<Button>();
        v.Close.OnClick.AddDesignerListener(close);
        v.Close.FocusFirst = true;
        v.Close.IsCancel = true;
        var skip = UiKit.Node(frame.Transform, "Skip In", TopRight, new Vector2(-62, 62), new Vector2(92, 92)).GameObject.AddComponent<Image>();
        skip.Sprite = Icons.Disc;
        skip.Color = Color.Black.WithAlpha(0.6f);
        skip.RaycastTarget = false;
        v._skipIn = UiKit.Label(skip.Transform, "Seconds", "", 40, UiKit.Paper, DialogKit.Centre, Vector2.Zero, new Vector2(92, 92));
        v._skipIn.Bold = true;
        v._skipIn.Shadow = true;
        // The hint keeps a clear gap from the cross it is about, so it does not read as part of the button.
        v._closeHint = UiKit.Label(frame.Transform, "Close Hint", "Closing now gives no reward", 28, UiKit.Paper, TopRight, new Vector2(-366, 62), new Vector2(420, 50), TextAnchor.MiddleRight);
        v._closeHint.Shadow = true;

        v._root.SetActive(false);
        return v;
    }

    public void Open(FullScreenAdvert advert)
    {
        var painted = advert.Advert;
        var art = painted.Artwork;
        _scene.Sprite = Sprite.Create(art.Scene);
        _headline.Content = painted.Creative.Headline;
        _line.Content = painted.Creative.Line;
        LayCaption(art.PictureShare);
        _markText.Content = painted.IsTest ? "Test Ad" : "Ad";
        // The mark's left edge stays at 32 for both widths (84 - 52 and 127 - 95). The time left,
        // 200 wide, moves with its right edge: it starts at 156 after a mark ending at 136, or at
        // 240 after one ending at 222.
        _mark.RectTransform.SizeDelta = new Vector2(painted.IsTest ? 190 : 104, 56);
        _mark.RectTransform.AnchoredPosition = new Vector2(painted.IsTest ? 127 : 84, 58);
        _timeLeft.RectTransform.AnchoredPosition = new Vector2(painted.IsTest ? 340 : 256, 58);
        var video = advert.Format != AdFormat.Interstitial;
        _progress.SetActive(video);
        _timeLeft.GameObject.SetActive(video);
        _rewardNote.GameObject.SetActive(advert.Format == AdFormat.RewardedVideo);

        // Without a bus picture the view counts as None whatever the artwork says, so Refresh has
        // nothing to move.
        _view = art.Vehicle != null ? art.View : AdVehicleView.None;
        _vehicle.GameObject.SetActive(_view != AdVehicleView.None);
        if (art.Vehicle is { } vehicle)
        {
            _vehicle.Sprite = Sprite.Create(vehicle);
            var rt = _vehicle.RectTransform;
            if (art.View == AdVehicleView.Side)
            {
                // The picture's wheels stand on the street's kerb lane, the bus pulled in before the shelter.
                var size = new Vector2(1120, 1120f * vehicle.Height / vehicle.Width);
                rt.SizeDelta = size;
                var ground = art.SceneGround * FrameSize.Y - FrameSize.Y / 2;
                // Puts the wheels on the ground line, measured from the frame's centre. With
                // SceneGround 0.9 the ground is 810 - 450 = 360; a picture 400 high with
                // VehicleGround 0.95 has its wheels 180 below its own centre, so that centre rests
                // at 180.
                _vehicleRest = new Vector2(-90, ground - (art.VehicleGround - 0.5f) * size.Y);
            }
            else
            {
                var size = new Vector2(420f * vehicle.Width / vehicle.Height, 420);
                rt.SizeDelta = size;
                // Leaves 16 units under the bus: its centre is at 450 - 210 - 16 = 224 and its
                // lower edge at 434 of 450.
                _vehicleRest = new Vector2(0, FrameSize.Y / 2 - size.Y / 2 - 16);
            }
            rt.AnchoredPosition = _vehicleRest;
            // An earlier side-on bus may have been closed while still fading in, and the rear view
            // never sets the colour itself.
            _vehicle.Color = Color.White;
        }
        _root.SetActive(true);
        // Runs last because it needs the view and resting place set above; it replaces the
        // previous advert's button, countdown and bar at once.
        Refresh(advert);
    }

    public void Hide() => _root.SetActive(false);

    /// <summary>A band across the top of the picture, or a column beside a picture that keeps to the left.</summary>
    private void LayCaption(float? pictureShare)
    {
        if (pictureShare is float share)
        {
            var left = share * FrameSize.X;
            // Leaves 50 units free at the right. A share of 0.5 gives left 800, width 750 and a
            // centre 375 right of the frame's middle.
            var width = FrameSize.X - left - 50;
            Place(_caption.RectTransform, new Vector2(left + width / 2 - FrameSize.X / 2, 30), new Vector2(width, 460), DialogKit.Centre);
            Place(_headline.RectTransform, new Vector2(0, -90), new Vector2(width - 60, 220), DialogKit.Centre);
            Place(_line.RectTransform, new Vector2(0, 120), new Vector2(width - 60, 150), DialogKit.Centre);
            _headline.Alignment = _line.Alignment = TextAnchor.MiddleLeft;
            _headline.FontSize = 46;
            _line.FontSize = 32;
            return;
        }
        // The band spans 115 to 285 from the top, below the close button, which ends at 108.
        // Alignment and font sizes are set in both layouts because the labels are reused.
        Place(_caption.RectTransform, new Vector2(0, 200), new Vector2(1480, 170), new Vector2(0.5f, 0));
        Place(_headline.RectTransform, new Vector2(0, -30), new Vector2(1420, 80), DialogKit.Centre);
        Place(_line.RectTransform, new Vector2(0, 38), new Vector2(1420, 50), DialogKit.Centre);
        _headline.Alignment = _line.Alignment = TextAnchor.MiddleCenter;
        _headline.FontSize = 58;
        _line.FontSize = 34;
    }

    private static void Place(RectTransform rt, Vector2 centre, Vector2 size, Vector2 anchor)
    {
        // Both anchors meet in one point, so SizeDelta is the actual size and the position is an
        // offset from that point.
        rt.AnchorMin = rt.AnchorMax = anchor;
        rt.AnchoredPosition = centre;
        rt.SizeDelta = size;
    }

    public void Refresh(FullScreenAdvert advert)
    {
        Close.GameObject.SetActive(advert.CanClose);
        _skipIn.Transform.Parent!.GameObject.SetActive(!advert.CanClose);
        // Rounded up, so 1.2 s into a plain video's 3 s wait it reads 2. At zero or below the disc
        // is already hidden.
        _skipIn.Content = ((int)MathF.Ceiling(advert.CloseAfter - advert.Elapsed)).ToString(CultureInfo.InvariantCulture);
        var rewarded = advert.Format == AdFormat.RewardedVideo;
        // A rewarded video can be closed from the start, so the warning stays until the reward is
        // earned.
        _closeHint.GameObject.SetActive(rewarded && !advert.Completed);
        // A still advert has no bar or time to update, and its bus stays where Open put it.
        if (advert.Format == AdFormat.Interstitial) return;

        _progressFill.FillAmount = advert.Progress;
        // The minute is a fixed 0, which holds for videos shorter than a minute; 6 seconds reads
        // 0:06.
        _timeLeft.Content = "0:" + advert.SecondsLeft.ToString("00", CultureInfo.InvariantCulture);
        if (rewarded)
            _rewardNote.Content = advert.Completed ? "Reward earned" : "Reward in " + advert.SecondsLeft.ToString(CultureInfo.InvariantCulture) + " s";
        // The bus pulls in from the left and stops by the shelter; the one driving away sways in its lane.
        var t = advert.Elapsed;
        if (_view == AdVehicleView.None) return;
        var rt = _vehicle.RectTransform;
        if (_view == AdVehicleView.Side)
        {
            var arrive = Math.Min(1f, t / PullInSeconds);
            // Slows towards the stop: the offset is -140 at the start, -17.5 after one second and
            // 0 from two seconds on. At the start the 1120-wide bus has its left edge at -90 - 140
            // - 560 = -790, just inside the frame's -800.
            rt.AnchoredPosition = _vehicleRest + new Vector2(-PullInDistance * MathF.Pow(1 - arrive, 3), 0);
            // Fully opaque after a third of the pull-in, about 0.67 s.
            _vehicle.Color = Color.White.WithAlpha(Math.Min(1f, arrive * 3));
        }
        else
        {
            // Sways up to 40 units to either side and bobs up to 4 units upwards; the absolute
            // value keeps it from dipping below its resting place.
            rt.AnchoredPosition = _vehicleRest + new Vector2(MathF.Sin(t * 0.9f) * 40, MathF.Abs(MathF.Sin(t * 7f)) * -4);
        }
    }
}
