/*
 * Runs an iterator in steps, with a stack of enumerators so that one may yield another and resume
 * when it ends. Step advances to the next yield and records what was yielded as a wait; Waiting is
 * asked before the next Step and clears each wait once it is over. The Scheduler drives both.
 */
using System.Collections;

namespace Busway.Platform;

/// <summary>A handle on a running resumable routine; another routine may yield it to wait for its end.</summary>
public sealed class Routine
{
    internal readonly Stack<IEnumerator> Frames = new();
    internal float WaitLeft;
    internal Func<bool>? WaitUntil;
    internal Routine? WaitFor;

    internal Routine(Component owner, IEnumerator body)
    {
        Owner = owner;
        Frames.Push(body);
    }

    public Component Owner { get; }
    public bool IsDone { get; private set; }

    public void Stop()
    {
        // Also releases a routine waiting on this one, since Waiting looks only at IsDone.
        IsDone = true;
        Frames.Clear();
    }

    /// <summary>Runs the routine until its next yield; false once it has finished.</summary>
    internal bool Step()
    {
        while (!IsDone && Frames.Count > 0)
        {
            var top = Frames.Peek();
            if (!top.MoveNext())
            {
                // A finished nested enumerator hands back to its caller within the same step,
                // without costing a frame.
                Frames.Pop();
                continue;
            }
            switch (top.Current)
            {
                case null:
                    return true;
                case WaitForSeconds w:
                    WaitLeft = w.Seconds;
                    return true;
                case WaitUntil u:
                    WaitUntil = u.Condition;
                    return true;
                case Routine r:
                    WaitFor = r;
                    return true;
                case IEnumerator nested:
                    // The nested body starts at once, in this same step.
                    Frames.Push(nested);
                    continue;
                default:
                    // A value of another kind acts like null: the routine resumes on the next run.
                    return true;
            }
        }
        IsDone = true;
        return false;
    }

    /// <summary>True while something the routine yielded still holds it.</summary>
    internal bool Waiting(float dt)
    {
        if (WaitLeft > 0)
        {
            // A wait of 0.5 with steps of 0.2 leaves 0.3, then 0.1, and ends on the third; the
            // overshoot is dropped.
            WaitLeft -= dt;
            if (WaitLeft > 0) return true;
            WaitLeft = 0;
        }
        if (WaitFor != null)
        {
            if (!WaitFor.IsDone) return true;
            WaitFor = null;
        }
        if (WaitUntil != null)
        {
            // The condition is called once per check, and not again after it has returned true.
            if (!WaitUntil()) return true;
            WaitUntil = null;
        }
        return false;
    }
}
