using System.Collections;

namespace Engine;

/// <summary>
/// Runs coroutines: once after the frame's updates (next-frame, timed and conditional waits)
/// and once after rendering (end-of-frame waits).
/// </summary>
public sealed class CoroutineScheduler
{
    // Timed waits compare accumulated float frame times; this keeps 10 x 0.1 s equal to 1 s.
    private const double TimeEpsilon = 1e-5;

    private readonly TimeState _time;
    private readonly List<Coroutine> _running = new();
    private int _endOfFramePass;

    // The passes walk a copy of the running list (bodies start and stop coroutines as they run); the copy
    // is made into this buffer, so a steady frame allocates nothing.
    private Coroutine[] _spare = Array.Empty<Coroutine>();

    internal CoroutineScheduler(TimeState time) => _time = time;

    /// <summary>Number of live coroutines.</summary>
    public int Count => _running.Count;

    internal Coroutine Start(Component owner, IEnumerator routine)
    {
        var c = new Coroutine(owner, routine);
        if (owner.IsDestroyed || !(owner.Node?.ActiveInHierarchy ?? false))
        {
            Log.Warning($"coroutine not started: '{owner.Node?.Name}' is inactive");
            c.IsDone = true;
            return c;
        }
        c.OnRealTime = owner.Node.RunsOnRealTime;
        _running.Add(c);
        Advance(c);
        return c;
    }

    internal void Stop(Coroutine c)
    {
        c.IsDone = true;
        _running.Remove(c);
    }

    internal void StopAllOwnedBy(Component owner) => StopWhere(c => c.Owner == owner);

    internal void StopAllOnNode(Node node) => StopWhere(c => c.Owner.Node == node);

    private void StopWhere(Predicate<Coroutine> match)
    {
        for (int i = _running.Count - 1; i >= 0; i--)
        {
            if (!match(_running[i])) continue;
            _running[i].IsDone = true;
            _running.RemoveAt(i);
        }
    }

    internal void RunFrame()
    {
        if (_running.Count == 0) return;
        var time = _time;
        var pass = TakeSnapshot(out int count);
        for (int i = 0; i < count; i++)
        {
            var c = pass[i];
            if (c.IsDone || c.YieldFrame >= time.FrameCount) continue;
            bool ready = c.Waiting switch
            {
                null => true,
                WaitForEndOfFrame => false,
                WaitForSeconds => (c.OnRealTime ? time.RealTime : time.GameTime) + TimeEpsilon >= c.ResumeAt,
                WaitForSecondsRealtime => time.RealTime + TimeEpsilon >= c.ResumeAt,
                WaitUntil w => w.Condition(),
                WaitWhile w => !w.Condition(),
                Coroutine inner => inner.IsDone,
                CustomYieldInstruction y => !y.KeepWaiting,
                _ => true,
            };
            if (ready && !c.IsDone) Advance(c);
        }
        ReturnSnapshot(pass, count);
    }

    internal void RunEndOfFrame()
    {
        if (_running.Count == 0) return;
        _endOfFramePass++;
        var pass = TakeSnapshot(out int count);
        for (int i = 0; i < count; i++)
        {
            var c = pass[i];
            if (!c.IsDone && c.Waiting is WaitForEndOfFrame && c.ResumeAt < _endOfFramePass)
                Advance(c);
        }
        ReturnSnapshot(pass, count);
    }

    private Coroutine[] TakeSnapshot(out int count)
    {
        count = _running.Count;
        var buffer = _spare;
        _spare = Array.Empty<Coroutine>(); // a pass started from inside this one gets a buffer of its own
        if (buffer.Length < count) buffer = new Coroutine[Math.Max(count, buffer.Length * 2)];
        _running.CopyTo(buffer);
        return buffer;
    }

    private void ReturnSnapshot(Coroutine[] buffer, int count)
    {
        Array.Clear(buffer, 0, count); // finished coroutines must not be kept alive by the buffer
        _spare = buffer;
    }

    private void Advance(Coroutine c)
    {
        var time = _time;
        while (!c.IsDone)
        {
            var top = c.Stack.Peek();
            bool moved;
            try { moved = top.MoveNext(); }
            catch (Exception e)
            {
                Log.Error($"coroutine on '{c.Owner.Node?.Name}' failed: {e}");
                Stop(c);
                return;
            }
            if (c.IsDone) return; // stopped from inside its own body
            if (!moved)
            {
                c.Stack.Pop();
                if (c.Stack.Count == 0) { Stop(c); return; }
                continue;
            }
            var y = top.Current;
            if (y is IEnumerator nested) { c.Stack.Push(nested); continue; }
            c.Waiting = y;
            c.YieldFrame = time.FrameCount;
            c.ResumeAt = y switch
            {
                WaitForSeconds w => (c.OnRealTime ? time.RealTime : time.GameTime) + w.Seconds,
                WaitForSecondsRealtime w => time.RealTime + w.Seconds,
                // An end-of-frame wait made during the end-of-frame pass belongs to the next pass.
                WaitForEndOfFrame => _endOfFramePass,
                _ => 0,
            };
            return;
        }
    }
}
