/*
 * Keeps named calls in a binary min-heap ordered by due time, then scheduling number, so the next
 * call to fire is at index 0. Schedule binds the method name to a delegate and pushes an entry;
 * RunDue pops entries until the earliest lies in the future. Cancelling only flags entries, which
 * leave the heap when popped or when Discard rebuilds it. The heap methods share _heap and _count,
 * and only slots below _count are live.
 */
using DepotDriver.Platform.Core;
using DepotDriver.Platform.Scenes;

namespace DepotDriver.Platform.Time;

/// <summary>
/// Method calls scheduled by name on scaled game time. Due calls fire in step 5 of the frame, in
/// order of due time and then of scheduling. A call scheduled while calls are firing waits for the
/// next frame. Calls of a destroyed component are dropped.
/// </summary>
public sealed class DelayedCallScheduler
{
    private struct Entry
    {
        public Behaviour Owner;
        public string Name;
        public Action<object> Callback;
        public double Due;
        /// <summary>
        /// Seconds between firings; a negative value means the call fires once, while zero still
        /// repeats.
        /// </summary>
        public float Repeat;
        /// <summary>
        /// Unique rising number that breaks ties between equal due times, since a heap alone does
        /// not keep insertion order.
        /// </summary>
        public long Order;
        public bool Cancelled;
    }

    private readonly Engine _engine;
    private Entry[] _heap = new Entry[64];
    private int _count;
    private long _nextOrder;
    /// <summary>
    /// Calls popped during RunDue but scheduled in that same pass; they return to the heap once the
    /// loop ends.
    /// </summary>
    private readonly List<Entry> _deferred = [];

    internal DelayedCallScheduler(Engine engine) => _engine = engine;

    /// <summary>Calls waiting, cancelled ones not yet dropped included.</summary>
    public int PendingCount => _count;

    internal void Schedule(Behaviour owner, string name, float seconds, float repeat)
    {
        var callback = MethodBinder.OpenAction(owner.GetType(), name);
        // A negative delay counts as zero, making the call due at the current time.
        var due = _engine.Time.NowPrecise + Math.Max(0f, seconds);
        Push(new Entry { Owner = owner, Name = name, Callback = callback, Due = due, Repeat = repeat, Order = _nextOrder++ });
    }

    internal void Cancel(Behaviour owner, string name)
    {
        for (var i = 0; i < _count; i++)
        {
            // Entry is a struct, so the flag must be set through a ref; a plain local would change
            // only a copy.
            ref var e = ref _heap[i];
            if (e.Owner == owner && e.Name == name)
                e.Cancelled = true;
        }
    }

    internal void CancelAll(Behaviour owner)
    {
        for (var i = 0; i < _count; i++)
        {
            if (_heap[i].Owner == owner)
                _heap[i].Cancelled = true;
        }
    }

    internal bool IsPending(Behaviour owner, string? name)
    {
        for (var i = 0; i < _count; i++)
        {
            ref var e = ref _heap[i];
            if (!e.Cancelled && e.Owner == owner && (name is null || e.Name == name))
                return true;
        }
        return false;
    }

    /// <summary>Fires every call due by the game clock; step 5 of the frame.</summary>
    internal void RunDue()
    {
        var now = _engine.Time.NowPrecise;
        // Entries numbered from here on were scheduled during this pass. A callback scheduling
        // with zero delay would otherwise be popped again at the same clock value and could loop
        // forever.
        var firstNew = _nextOrder;
        while (_count > 0 && _heap[0].Due <= now)
        {
            var e = Pop();
            if (e.Cancelled || !e.Owner.IsAlive)
                continue;
            if (e.Order >= firstNew)
            {
                _deferred.Add(e);
                continue;
            }
            if (e.Repeat >= 0f)
            {
                // Queued before the callback runs, so a callback that cancels its own name also
                // stops the repeat.
                var again = e;
                // Missed repeats are not made up: due 1.0, repeat 0.1 and now 1.35 give 1.350001,
                // not 1.1. Landing just past now also ends this pass for a zero repeat.
                again.Due = Math.Max(e.Due + e.Repeat, now + 1e-6);
                again.Order = _nextOrder++;
                Push(again);
            }
            try
            {
                e.Callback(e.Owner);
            }
            catch (Exception ex)
            {
                // A throwing callback is reported and the loop goes on, so the remaining due calls
                // still fire.
                _engine.ReportFault(e.Owner, e.Name, ex);
            }
        }
        if (_deferred.Count > 0)
        {
            foreach (var e in _deferred)
                Push(e);
            _deferred.Clear();
        }
    }

    /// <summary>Drops every call whose owner belongs to <paramref name="scene"/> or is gone.</summary>
    internal void Discard(Scene scene)
    {
        var kept = 0;
        for (var i = 0; i < _count; i++)
        {
            var e = _heap[i];
            if (e.Cancelled || !e.Owner.IsAlive || e.Owner.SceneObject.Scene == scene)
                continue;
            _heap[kept++] = e;
        }
        // Clears the vacated tail so it holds no references to dropped owners and callbacks.
        Array.Clear(_heap, kept, _count - kept);
        _count = kept;
        // Removing entries from the middle can break heap order, so it is rebuilt from the last
        // parent up to the root.
        for (var i = _count / 2 - 1; i >= 0; i--)
            SiftDown(i);
    }

    private void Push(Entry e)
    {
        if (_count == _heap.Length)
            Array.Resize(ref _heap, _heap.Length * 2);
        _heap[_count] = e;
        SiftUp(_count++);
    }

    private Entry Pop()
    {
        var top = _heap[0];
        _count--;
        _heap[0] = _heap[_count];
        _heap[_count] = default;
        if (_count > 0)
            SiftDown(0);
        return top;
    }

    private static bool Before(in Entry a, in Entry b) => a.Due < b.Due || (a.Due == b.Due && a.Order < b.Order);

    private void SiftUp(int i)
    {
        while (i > 0)
        {
            var parent = (i - 1) / 2;
            if (!Before(_heap[i], _heap[parent]))
                break;
            (_heap[i], _heap[parent]) = (_heap[parent], _heap[i]);
            i = parent;
        }
    }

    private void SiftDown(int i)
    {
        while (true)
        {
            var left = 2 * i + 1;
            if (left >= _count)
                return;
            var best = left;
            if (left + 1 < _count && Before(_heap[left + 1], _heap[left]))
                best = left + 1;
            if (!Before(_heap[best], _heap[i]))
                return;
            (_heap[i], _heap[best]) = (_heap[best], _heap[i]);
            i = best;
        }
    }
}
