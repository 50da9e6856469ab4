namespace Busway.Platform;

/// <summary>
/// Hands trigger and contact news to the live components of a collider's object and, when it
/// differs, of the object carrying its rigidbody. A fault in one callback is reported the way the
/// engine reports any callback fault and does not stop the others.
/// </summary>
internal static class PhysicsCallbacks
{
    public static void Trigger(Engine engine, TriggerPhase phase, Collider receiver, Collider other, PhysicsBody? receiverBody)
    {
        Send(engine, receiver.GameObject, phase, other, null);
        var rb = receiverBody?.Rigidbody;
        if (rb != null && rb.GameObject != receiver.GameObject) Send(engine, rb.GameObject, phase, other, null);
    }

    public static void Collision(Engine engine, Collider receiver, Collision collision, PhysicsBody? receiverBody)
    {
        Send(engine, receiver.GameObject, TriggerPhase.Enter, null, collision);
        var rb = receiverBody?.Rigidbody;
        if (rb != null && rb.GameObject != receiver.GameObject) Send(engine, rb.GameObject, TriggerPhase.Enter, null, collision);
    }

    private static void Send(Engine engine, GameObject obj, TriggerPhase phase, Collider? other, Collision? collision)
    {
        var components = obj.Components;
        var count = components.Count;
        for (var i = 0; i < count && i < components.Count; i++)
        {
            var c = components[i];
            if (!c.Live || c.IsDestroyed) continue;
            try
            {
                if (collision != null) c.OnCollisionEnter(collision);
                else if (phase == TriggerPhase.Enter) c.OnTriggerEnter(other!);
                else if (phase == TriggerPhase.Stay) c.OnTriggerStay(other!);
                else c.OnTriggerExit(other!);
            }
            catch (Exception e) when (!engine.RethrowCallbackErrors)
            {
                engine.ReportCallbackError(c, e);
            }
        }
    }
}
