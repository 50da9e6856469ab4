using System.Numerics;
using Busway.Platform;
using Busway.Ui;

namespace Busway.Level.Hud;

/// <summary>
/// The on-screen driving controls, tagged "Controls": accelerator and brake pedals and a horn on
/// the right; on the left the arrows, the steering wheel or the tilt hint, whichever the
/// steering method uses.
/// </summary>
public static class DriveControlsBuilder
{
    // Painting these takes longer than building the rest of the scene; they never change, so every scene shares them.
    private static readonly Lazy<Sprite> PedalSprite = new(() => Icons.Pedal(Color.FromHex("#D9DEE3"), Color.FromHex("#8A939C")));
    private static readonly Lazy<Sprite> LeftSprite = new(() => Icons.Arrow(false, Disc, UiKit.Paper));
    private static readonly Lazy<Sprite> RightSprite = new(() => Icons.Arrow(true, Disc, UiKit.Paper));
    private static readonly Lazy<IReadOnlyList<Sprite>> WheelSprites = new(() => Icons.SteeringWheel(WheelTurnCount, SteeringWheelControl.MaxTurnDegrees, Color.FromHex("#2B2F33"), Color.FromHex("#4A5058")));

    private static Color Disc => new(0.1f, 0.12f, 0.16f, 0.6f);

    /// <summary>
    /// Paints the controls' shared pictures now, on the calling thread, unless another thread has.
    /// Of the wheel's turns only the straight one: the others are painted as the wheel first turns to them.
    /// </summary>
    public static void PaintArt()
    {
        _ = PedalSprite.Value;
        _ = LeftSprite.Value;
        _ = RightSprite.Value;
        _ = WheelSprites.Value[StraightAhead];
    }

    private const int WheelTurnCount = 31;
    private const int StraightAhead = WheelTurnCount / 2;

    public static OnScreenDriveControls Build(Transform? parent = null)
    {
        var canvas = UiKit.Canvas("Controls", 5, parent);
        canvas.GameObject.Tag = LevelNames.Tags.Controls;
        var controls = canvas.GameObject.AddComponent<OnScreenDriveControls>();
        var bottomRight = new Vector2(1, 1);
        var bottomLeft = new Vector2(0, 1);

        controls.Accelerator = Held(canvas.Transform, "Accelerator", PedalSprite.Value, bottomRight, new Vector2(-120, -170), new Vector2(140, 240));
        controls.BrakePedal = Held(canvas.Transform, "Brake", PedalSprite.Value, bottomRight, new Vector2(-300, -140), new Vector2(180, 180));
        var horn = UiKit.Panel(canvas.Transform, "Horn", bottomRight, new Vector2(-470, -110), new Vector2(120, 120), Disc, 60);
        controls.HornButton = horn.GameObject.AddComponent<Button>();
        UiKit.Label(horn.Transform, "Text", "HORN", 28, UiKit.Paper, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(120, 120));

        var arrows = UiKit.Node(canvas.Transform, "Arrows", bottomLeft, new Vector2(260, -150), new Vector2(420, 200));
        controls.ArrowGroup = arrows.GameObject;
        controls.LeftArrow = Held(arrows.Transform, "Left", LeftSprite.Value, new Vector2(0, 0.5f), new Vector2(95, 0), new Vector2(180, 180));
        controls.RightArrow = Held(arrows.Transform, "Right", RightSprite.Value, new Vector2(1, 0.5f), new Vector2(-95, 0), new Vector2(180, 180));

        var wheelNode = UiKit.Node(canvas.Transform, "Steering Wheel", bottomLeft, new Vector2(250, -250), new Vector2(340, 340));
        controls.WheelGroup = wheelNode.GameObject;
        var picture = wheelNode.GameObject.AddComponent<Image>();
        var wheel = wheelNode.GameObject.AddComponent<SteeringWheelControl>();
        // A read-only list, so every control can share it.
        wheel.TurnedSprites = WheelSprites.Value;
        wheel.Picture = picture;
        picture.Sprite = wheel.TurnedSprites[StraightAhead];
        controls.Wheel = wheel;

        var hint = UiKit.Label(canvas.Transform, "Tilt Hint", "Move the mouse left or right to steer", 34, new Color(1, 1, 1, 0.85f), bottomLeft, new Vector2(360, -60), new Vector2(640, 60));
        hint.Shadow = true;
        controls.TiltHint = hint.GameObject;
        return controls;
    }

    private static Button Held(Transform parent, string name, Sprite sprite, Vector2 anchor, Vector2 centre, Vector2 size)
    {
        var rt = UiKit.Node(parent, name, anchor, centre, size);
        var image = rt.GameObject.AddComponent<Image>();
        image.Sprite = sprite;
        image.PreserveAspect = true;
        return rt.GameObject.AddComponent<Button>();
    }
}
