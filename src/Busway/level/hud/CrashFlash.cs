using Busway.Platform;

namespace Busway.Level.Hud;

/// <summary>Flashes the screen's edge red for each crash the level counts; the flash hides itself.</summary>
public sealed class CrashFlash : Component
{
    public GameObject Flash = null!;

    private int _counted;

    protected override void LateUpdate()
    {
        var g = GamePlay.instance;
        if (g == null) return;
        if (g.CollisionAmountDone > _counted)
        {
            Flash.SetActive(false);
            Flash.SetActive(true);
        }
        // A revive takes a crash back; the next one flashes again.
        _counted = g.CollisionAmountDone;
    }
}
