/*
 * Gives timing tests counters to read, all advanced by engine time once Begin has queued the call
 * and the routine.
 */
using System.Collections;
using Busway.Platform;

namespace Busway.Tests.Platform.Core;

/// <summary>Counts fixed steps, one-second routine ticks and a one-second delayed call.</summary>
public sealed class Ticker : Component
{
    public int FixedSteps;
    public int Ticks;
    public int FireCount;
    public bool Fired => FireCount > 0;

    public Routine Begin()
    {
        Invoke(nameof(Fire), 1f);
        return StartCoroutine(Tick());
    }

    private IEnumerator Tick()
    {
        // Has no exit of its own; the routine ends when the engine stops it, as on deactivation.
        while (true)
        {
            yield return new WaitForSeconds(1f);
            Ticks++;
        }
    }

    public void Fire() => FireCount++;

    protected internal override void FixedUpdate() => FixedSteps++;
}
