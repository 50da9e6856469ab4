using System.Numerics;
using Busway.Ads;
using Busway.Level.Bus;
using Busway.Level.Data;
using Busway.Level.Minimap;
using Busway.Platform;
using Busway.Progress;

namespace Busway.Level.Hud;

/// <summary>
/// Level play in the gameplay scene: the ads manager, the level controller with its sounds, the
/// HUD and the panels wired to it, and the keyboard shortcuts. Built after the bus, the cameras, the controls and the level set-up it refers to.
/// </summary>
public static class LevelPlayBuilder
{
    public sealed record SceneParts(GameObject Levels, PlayerBusBuilder.Parts Bus, GameObject MainCamera, GameObject Controls, LevelInitializer Setup);

    /// <summary>What a level scene gives the controller before any level sets its own allowance.</summary>
    public const int SceneAllowance = 3;

    public static GamePlay Build(SceneParts s)
    {
        AdsManagerBuilder.Build();

        // The buzzer on the bus's own object sounds when it hits an obstacle that ends the level.
        var buzzer = s.Bus.Bus.GameObject.AddComponent<AudioSource>();
        buzzer.Clip = ProceduralClips.Beep();
        buzzer.Volume = 0.8f;

        var go = new GameObject("GamePlay");
        var g = go.AddComponent<GamePlay>();
        g.LevelsReward = LevelCatalog.Levels.LevelsReward.ToList();
        g.Levels = s.Levels.Transform.Children.Select(c => c.GameObject).ToList();
        g.ControlCanvas = s.Controls;
        g.MainCam = s.MainCamera;
        g.HoodCam = s.Bus.HoodCam;
        // From the driver's seat the road shows through the windscreen; the dashboard overlay stands in for the cab.
        g.HoodCam.CullingMask = ~(1 << BusNames.Layers.PlayerBus);
        g.CollisionAmountAllowed = SceneAllowance;
        g.CanCollide = true;
        g.MainAudioSource = Sound(go, "Effects", null, loop: false);
        g.FuelFillSound = Sound(go, "Fuel Pump", ProceduralClips.FuelPump(), loop: true);
        g.clips = [ProceduralClips.Door(), ProceduralClips.Coin(), ProceduralClips.Crash()];

        var endless = ProgressKeys.IsEndless(PlayerPrefs.GetString(ProgressKeys.Mode));
        var hud = HudBuilder.Build(g, s.Setup, endless);
        hud.GameObject.GetComponent<CabView>()!.Controls = CabView.Lifted(s.Controls.GetComponent<OnScreenDriveControls>()!);
        var map = MiniMapBuilder.Build(hud.Transform, g);
        g.PauseOn.Add(map.GameObject);
        AchievementNoteBuilder.Build(hud.Transform, new Vector2(0.5f, 0), new Vector2(0, 320));
        var resume = InterfaceBuilder.Build(g, hud, endless);
        if (endless)
        {
            // After the interface root and the bus it finds by tag as it wakes.
            var controller = new GameObject("Endless").AddComponent<Endless>();
            hud.PauseButton.OnClick.AddDesignerListener(() =>
            {
                controller.Pause();
                g.Pause_Panel.SetActive(true);
            });
        }

        var keys = go.AddComponent<LevelKeys>();
        keys.PauseButton = hud.PauseButton;
        keys.ResumeButton = resume;
        keys.CameraButton = hud.CameraButton;
        keys.SideCameraButton = hud.SideCameraButton;
        return g;
    }

    private static AudioSource Sound(GameObject owner, string name, AudioClip? clip, bool loop)
    {
        var source = new GameObject(name, owner.Transform).AddComponent<AudioSource>();
        source.Clip = clip;
        source.Loop = loop;
        return source;
    }
}
