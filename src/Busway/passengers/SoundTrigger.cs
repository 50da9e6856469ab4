using Busway.Platform;

namespace Busway.Passengers;

/// <summary>A place on the route where the narrator speaks a line once, the first time the player's bus drives in.</summary>
public sealed class SoundTrigger : Component
{
    public int index;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!PlayerBus.Owns(other.GameObject)) return;
        VoiceDialogs.Instance!.PlayVoiceDialog(index);
        GameObject.Destroy(GameObject);
    }
}
