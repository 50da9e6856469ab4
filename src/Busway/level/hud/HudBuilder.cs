/*
 * Builds the driving HUD in code and shares its parts between two holders. The GamePlay controller
 * gets the labels, gauge and boxes that play writes to, while the LevelHud component on the canvas
 * gets what it refreshes in each LateUpdate. LevelPlayBuilder calls Build once the controller has
 * its hood camera, then adds the minimap, the interface panels and, in endless mode, the pause
 * listener. Button handlers therefore look up panels when pressed, not while the HUD is being
 * built.
 */
using System.Numerics;
using Busway.Platform;
using Busway.Ui;

namespace Busway.Level.Hud;

/// <summary>
/// The driving HUD over the city: the countdown top centre, the crash counter and fuel gauge top
/// left, the pause and camera buttons top right, the speedometer bottom centre, level 1's crash
/// panel, the frame of the side-camera view and the in-cab dashboard shown with the hood camera.
/// Endless mode uses no fuel, so it shows no gauge, and its pause button is bound by endless mode.
/// </summary>
internal static class HudBuilder
{
    private static readonly Color Box = UiKit.Ink.WithAlpha(0.78f);
    /// <summary>
    /// Anchors are fractions of the parent with y growing downwards, so a positive y offset moves
    /// down from the top edge and a negative one moves up from the bottom.
    /// </summary>
    private static readonly Vector2 TopLeft = new(0, 0);
    private static readonly Vector2 TopCentre = new(0.5f, 0);
    private static readonly Vector2 TopRight = new(1, 0);
    private static readonly Vector2 Middle = new(0.5f, 0.5f);

    /// <summary>The side cameras draw into this part of the screen (fractions, origin top-left).</summary>
    public static readonly Rect SideViewport = new(0.7f, 0.2f, 0.27f, 0.27f);

    /// <summary>
    /// Needs g.HoodCam and setup.SideCam filled in beforehand, because both are read during the
    /// call. The returned LevelHud is not yet complete for the cab view: the caller still sets
    /// CabView.Controls.
    /// </summary>
    public static LevelHud Build(GamePlay g, LevelInitializer setup, bool endless)
    {
        g.Dashboard = DashboardBuilder.Build();

        var canvas = UiKit.Canvas("Level HUD", 6);
        var hud = canvas.GameObject.AddComponent<LevelHud>();
        // The group sits on the canvas root, so the single alpha that LevelHud sets to 0 under a
        // panel covers everything parented to this canvas, including the minimap added later.
        hud.Group = canvas.GameObject.AddComponent<CanvasGroup>();
        var c = canvas.Transform;

        var timer = UiKit.Panel(c, "Countdown", TopCentre, new Vector2(0, 72), new Vector2(330, 104), Box, 52);
        DialogKit.Icon(timer.Transform, "Clock", HudArt.Clock, Middle, new Vector2(-112, 0), 62, UiKit.Accent);
        // The text starts empty on purpose: LevelHud shows the countdown box only while this label
        // has content, so a level without a time shows no empty box.
        g.TimeDisplay = UiKit.Label(timer.Transform, "Time", "", 66, UiKit.Paper, Middle, new Vector2(34, 2), new Vector2(230, 100));
        g.TimeDisplay.Bold = true;
        hud.TimerBox = timer.GameObject;

        // Positions are box centres. The three boxes on this side share a left edge at 40 (200 -
        // 160 here, 250 - 210 for the next two) and stack with gaps of 4: 20 to 124, 128 to 170,
        // 174 to 262. Changing one height means moving the boxes below it.
        var crashes = UiKit.Panel(c, "Crashes", TopLeft, new Vector2(200, 72), new Vector2(320, 104), Box, 26);
        DialogKit.Icon(crashes.Transform, "Icon", HudArt.Crash, Middle, new Vector2(-108, 0), 66, UiKit.Stop);
        UiKit.Label(crashes.Transform, "Caption", "CRASHES", 26, UiKit.Accent, Middle, new Vector2(36, -25), new Vector2(200, 36)).Bold = true;
        g.Crash = UiKit.Label(crashes.Transform, "Count", "0/0", 50, UiKit.Paper, Middle, new Vector2(36, 16), new Vector2(200, 60));
        g.Crash.Bold = true;
        // The allowance sentence on a dark plate between the crash and fuel boxes, so it reads over pale walls.
        var allowance = UiKit.Panel(c, "Crash Allowance Plate", TopLeft, new Vector2(250, 149), new Vector2(420, 42), Box, 21);
        allowance.RaycastTarget = false;
        g.CrashInfo = UiKit.Label(allowance.Transform, "Crash Allowance", endless ? "Crashes allowed on this drive:" : "Crashes allowed in this level:", 27, UiKit.Paper, Middle, Vector2.Zero, new Vector2(388, 40), TextAnchor.MiddleLeft);

        var fuel = UiKit.Panel(c, "Fuel", TopLeft, new Vector2(250, 218), new Vector2(420, 88), Box, 26);
        DialogKit.Icon(fuel.Transform, "Icon", HudArt.Fuel, Middle, new Vector2(-160, 0), 58, UiKit.Paper);
        UiKit.Label(fuel.Transform, "Caption", "FUEL", 24, UiKit.Accent, Middle, new Vector2(30, -24), new Vector2(300, 30), TextAnchor.MiddleLeft).Bold = true;
        g.FuelBar = UiKit.Bar(fuel.Transform, "Gauge", Middle, new Vector2(30, 14), new Vector2(300, 30), Color.Black.WithAlpha(0.45f), UiKit.Go);
        g.FuelBar.MinValue = 0;
        g.FuelBar.MaxValue = 100;
        // The range is set first so that 100 lies inside it, and the value is set without
        // notifying so that filling the gauge does not run change handlers.
        g.FuelBar.SetValueWithoutNotify(100);
        // LevelHud recolours this image: a value of 19 shows the stop colour, while 20 already
        // shows the go colour.
        hud.FuelFill = g.FuelBar.FillRect!.GameObject.GetComponent<Image>()!;
        hud.FuelBar = g.FuelBar;
        // The gauge is hidden rather than left out, because LevelHud reads FuelBar and FuelFill
        // without a null check in endless mode too.
        if (endless) fuel.GameObject.SetActive(false);

        // The buttons are 108 wide and their centres 124 apart, which leaves gaps of 16.
        var pause = DialogKit.IconButton(c, "Pause Button", HudArt.Pause, TopRight, new Vector2(-80, 72), 108);
        var camera = DialogKit.IconButton(c, "Camera Button", HudArt.Camera, TopRight, new Vector2(-204, 72), 108);
        var side = DialogKit.IconButton(c, "Side Camera Button", HudArt.SideView, TopRight, new Vector2(-328, 72), 108);
        if (!endless)
        {
            // The handler reads g.Pause_Panel at the press, since the interface is built after the
            // HUD.
            pause.OnClick.AddDesignerListener(() =>
            {
                g.Pause();
                g.Pause_Panel.SetActive(true);
            });
        }
        camera.OnClick.AddDesignerListener(g.ChangeCamera);
        side.OnClick.AddDesignerListener(setup.ChangeCam);
        // LevelPlayBuilder passes these same buttons on to LevelKeys for the keyboard shortcuts.
        hud.PauseButton = pause;
        hud.CameraButton = camera;
        hud.SideCameraButton = side;

        // Anchored to the bottom left corner: the centre is 610 to the right and 128 up, so the
        // 210 high disc ends 23 above the screen edge.
        var speedo = UiKit.Node(c, "Speedometer", new Vector2(0, 1), new Vector2(610, -128), new Vector2(210, 210));
        var disc = speedo.GameObject.AddComponent<Image>();
        disc.Sprite = Icons.Disc;
        disc.Color = Box;
        disc.RaycastTarget = false;
        DialogKit.Icon(speedo.Transform, "Track", HudArt.GaugeRing, Middle, Vector2.Zero, 196, Color.White.WithAlpha(0.14f));
        // Lies exactly over the faint full ring and fills with speed divided by
        // LevelHud.DialTopSpeed, so 40 out of 80 lights half the circle.
        var dial = DialogKit.Icon(speedo.Transform, "Dial", HudArt.GaugeRing, Middle, Vector2.Zero, 196, UiKit.Accent);
        dial.Type = ImageType.Filled;
        dial.FillMethod = FillMethod.Radial360;
        dial.FillAmount = 0;
        hud.SpeedDial = dial;
        hud.Speed = UiKit.Label(speedo.Transform, "Speed", "0", 70, UiKit.Paper, Middle, new Vector2(0, -8), new Vector2(180, 90));
        hud.Speed.Bold = true;
        UiKit.Label(speedo.Transform, "Unit", "km/h", 26, DialogKit.Muted, Middle, new Vector2(0, 50), new Vector2(160, 36));
        var cab = canvas.GameObject.AddComponent<CabView>();
        cab.Hood = g.HoodCam;
        cab.Speedometer = speedo;

        // Level 1's practice counter stands where the usual crash counter does, which that level hides.
        var level1 = UiKit.Panel(c, "Level 1 Crashes", TopLeft, new Vector2(260, 72), new Vector2(440, 104), Box, 26);
        DialogKit.Icon(level1.Transform, "Icon", HudArt.Crash, Middle, new Vector2(-160, 0), 66, UiKit.Stop);
        UiKit.Label(level1.Transform, "Caption", "PRACTICE CRASHES", 26, UiKit.Accent, Middle, new Vector2(40, -25), new Vector2(300, 36)).Bold = true;
        g.Level1CrashesShow = UiKit.Label(level1.Transform, "Count", "0/10", 50, UiKit.Paper, Middle, new Vector2(40, 16), new Vector2(300, 60));
        g.Level1CrashesShow.Bold = true;
        g.Level1Crashes = level1.GameObject;
        hud.CrashesBox = crashes.GameObject;
        // Starts hidden. LevelHud only hides the usual counter when the current level is 1;
        // showing this one is left to code holding g.Level1Crashes.
        level1.GameObject.SetActive(false);

        var frame = UiKit.Node(c, "Side View Frame", Middle, Vector2.Zero, Vector2.Zero);
        // The anchors carry the whole rectangle, 0.7 to 0.97 across and 0.2 to 0.47 down, and the
        // node adds no size of its own. The frame thus follows the camera viewport at any screen
        // size.
        frame.AnchorMin = new Vector2(SideViewport.X, SideViewport.Y);
        frame.AnchorMax = new Vector2(SideViewport.X + SideViewport.Width, SideViewport.Y + SideViewport.Height);
        foreach (var (name, min, max, size) in new[]
                 {
                     ("Top", new Vector2(0, 0), new Vector2(1, 0), new Vector2(8, 8)),
                     ("Bottom", new Vector2(0, 1), new Vector2(1, 1), new Vector2(8, 8)),
                     ("Left", new Vector2(0, 0), new Vector2(0, 1), new Vector2(8, 8)),
                     ("Right", new Vector2(1, 0), new Vector2(1, 1), new Vector2(8, 8)),
                 })
        {
            var edge = UiKit.Node(frame.Transform, name, Middle, Vector2.Zero, size);
            // Each edge is stretched along one axis and collapsed on the other. Its size of 8
            // gives the thickness on the collapsed axis and adds 4 at either end of the stretched
            // one, which closes the corners.
            edge.AnchorMin = min;
            edge.AnchorMax = max;
            edge.GameObject.AddComponent<Image>().Color = UiKit.Ink;
        }
        var caption = UiKit.Panel(frame.Transform, "Caption", new Vector2(0, 0), new Vector2(110, 24), new Vector2(220, 44), UiKit.Ink, 10);
        UiKit.Label(caption.Transform, "Text", "SIDE VIEW", 24, UiKit.Accent, Middle, Vector2.Zero, new Vector2(220, 44)).Bold = true;
        hud.SideFrame = frame.GameObject;
        // LevelHud shows the frame only while one of these cameras is active and no panel covers
        // play, and it switches off their Camera components under a panel.
        hud.SideCams = setup.SideCam;
        foreach (var cam in setup.SideCam) cam.GetComponent<Platform.Camera>()!.Viewport = SideViewport;

        var flash = UiKit.Fill(c, "Crash Flash");
        var red = flash.GameObject.AddComponent<Image>();
        red.Sprite = HudArt.EdgeGlow;
        red.Color = UiKit.Stop.WithAlpha(0.85f);
        // The glow fills the whole screen, so as a raycast target it would take the presses meant
        // for the buttons beneath.
        red.RaycastTarget = false;
        flash.GameObject.AddComponent<DisableAfter>();
        flash.GameObject.SetActive(false);
        canvas.GameObject.AddComponent<CrashFlash>().Flash = flash.GameObject;

        hud.FaultBanner = UiKit.Label(c, "Fault", "", 34, UiKit.Paper, Middle, Vector2.Zero, new Vector2(1400, 300));
        hud.FaultBanner.Outline = true;
        // LevelHud writes the fault only while this banner is inactive, so it must start hidden or
        // the message would never be filled in.
        hud.FaultBanner.GameObject.SetActive(false);

        // This assigns a new list, so it has to come before LevelPlayBuilder adds the minimap to
        // it. The countdown, fuel and level 1 boxes are not in it.
        g.PauseOn = [crashes.GameObject, allowance.GameObject, pause.GameObject, camera.GameObject, side.GameObject, speedo.GameObject];
        return hud;
    }
}
