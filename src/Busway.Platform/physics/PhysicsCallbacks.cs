namespace Busway.Platform;

/// <summary>
/// Hands trigger and contact news to the live components of a collider's object and, when it
/// differs, of the object carrying its rigidbody. A fault in one callback is reported the way the
/// engine reports any callback fault and does not stop the others.
/// </summary>
internal static class PhysicsCallbacks
{
    public static void Trigger(Engine engine, PhysicsMessage message, Collider receiver, Collider other, PhysicsBody? receiverBody) =>
        SendToBoth(engine, message, receiver, receiverBody, other, null);

    public static void Collision(Engine engine, Collider receiver, Collision collision, PhysicsBody? receiverBody) =>
        SendToBoth(engine, PhysicsMessage.CollisionEnter, receiver, receiverBody, null, collision);

    private static void SendToBoth(Engine engine, PhysicsMessage message, Collider receiver, PhysicsBody? receiverBody, Collider? other, Collision? collision)
    {
        Send(engine, receiver.GameObject, message, other, collision);
        var rb = receiverBody?.Rigidbody;
        if (rb != null && rb.GameObject != receiver.GameObject) Send(engine, rb.GameObject, message, other, collision);
    }

    private static void Send(Engine engine, GameObject obj, PhysicsMessage message, Collider? other, Collision? collision)
    {
        var components = obj.Components;
        var count = components.Count;
        for (var i = 0; i < count && i < components.Count; i++)
        {
            var c = components[i];
            if (!c.Live || c.IsDestroyed) continue;
            try
            {
                switch (message)
                {
                    case PhysicsMessage.TriggerEnter: c.OnTriggerEnter(other!); break;
                    case PhysicsMessage.TriggerStay: c.OnTriggerStay(other!); break;
                    case PhysicsMessage.TriggerExit: c.OnTriggerExit(other!); break;
                    default: c.OnCollisionEnter(collision!); break;
                }
            }
            catch (Exception e) when (!engine.RethrowCallbackErrors)
            {
                engine.ReportCallbackError(c, e);
            }
        }
    }
}
