/*
 * Drives iterator-based sequences from a single list. Start adds one and runs it at once to its
 * first wait; ResumeDue then steps the due ones each frame, and Step stores the next wait on the
 * Sequence itself. Stopping only sets a flag, and flagged entries leave the list later in Compact,
 * so a sequence can be stopped while the list is being walked or from inside its own code.
 */
using System.Collections;
using DepotDriver.Platform.Core;
using DepotDriver.Platform.Scenes;

namespace DepotDriver.Platform.Time;

/// <summary>
/// Runs timed sequences (C# iterators). A sequence runs to its first wait when started, then is
/// resumed in step 5 of the frames after: <c>null</c> waits one frame, <see cref="WaitForSeconds"/>
/// waits scaled seconds, a nested iterator runs to its end first. A sequence ends with its owner's
/// object (deactivated or destroyed) and with its scene.
/// </summary>
public sealed class SequenceRunner
{
    private readonly Engine _engine;
    private readonly List<Sequence> _running = [];
    private bool _dirty;

    internal SequenceRunner(Engine engine) => _engine = engine;

    /// <summary>
    /// Stopped sequences still count here until the next Compact.
    /// </summary>
    public int RunningCount => _running.Count;

    internal Sequence Start(Behaviour owner, IEnumerator routine, string? name)
    {
        var seq = new Sequence(owner, routine, name);
        // A refused sequence comes back already finished, so another sequence waiting on it goes
        // straight on.
        if (!owner.IsAlive || !owner.SceneObject.ActiveInHierarchy)
        {
            _engine.Log.Warning($"{owner} cannot start a sequence while its object is inactive.");
            seq.IsFinished = true;
            return seq;
        }
        // Listed before its first step, so a stop by owner or name made during that step finds it.
        _running.Add(seq);
        Step(seq);
        return seq;
    }

    internal void Stop(Sequence seq)
    {
        seq.IsFinished = true;
        _dirty = true;
    }

    internal void Stop(Behaviour owner, string name)
    {
        foreach (var s in _running)
        {
            if (s.Owner == owner && s.Name == name)
                Stop(s);
        }
    }

    internal void StopAll(Behaviour owner)
    {
        foreach (var s in _running)
        {
            if (s.Owner == owner)
                Stop(s);
        }
    }

    /// <summary>
    /// Matches this exact object; sequences on its children end in ResumeDue once they are no
    /// longer active in the hierarchy.
    /// </summary>
    internal void StopAllOn(SceneObject obj)
    {
        foreach (var s in _running)
        {
            if (s.Owner.SceneObject == obj)
                Stop(s);
        }
    }

    internal void Discard(Scene scene)
    {
        foreach (var s in _running)
        {
            if (!s.Owner.IsAlive || s.Owner.SceneObject.Scene == scene)
                Stop(s);
        }
        // Compacts now, so the list drops its references to the scene's objects without waiting
        // for the next ResumeDue.
        Compact();
    }

    /// <summary>Resumes every sequence whose wait is over; step 5 of the frame.</summary>
    internal void ResumeDue()
    {
        var frame = _engine.Time.FrameCount;
        var now = _engine.Time.NowPrecise;
        var unscaledNow = _engine.Time.UnscaledNowPrecise;
        // The count is fixed up front: sequences started during this pass are appended behind it
        // and have already taken their first step.
        var count = _running.Count;
        for (var i = 0; i < count; i++)
        {
            var s = _running[i];
            if (s.IsFinished)
                continue;
            if (!s.Owner.IsAlive || !s.Owner.SceneObject.ActiveInHierarchy)
            {
                Stop(s);
                continue;
            }
            // Both conditions must hold. A wait of 0.5 s begun in frame 100 at time 10.0 resumes
            // in the first frame from 101 on whose clock reads at least 10.5.
            if (frame < s.ResumeFrame || (s.ResumeUnscaled ? unscaledNow : now) < s.ResumeAt)
                continue;
            Step(s);
        }
        if (_dirty)
            Compact();
    }

    private void Step(Sequence s)
    {
        try
        {
            while (true)
            {
                if (!s.Routine.MoveNext())
                {
                    // A finished nested iterator hands control back to its caller within the same
                    // frame.
                    if (s.PopNested())
                        continue;
                    Stop(s);
                    return;
                }
                // The routine may have stopped its own sequence while running; what it yielded is
                // then ignored.
                if (s.IsFinished)
                    return;
                var frame = _engine.Time.FrameCount;
                switch (s.Routine.Current)
                {
                    case null:
                        s.ResumeFrame = frame + 1;
                        s.ResumeAt = 0;
                        s.ResumeUnscaled = false;
                        return;
                    case WaitForSeconds w:
                        s.ResumeFrame = frame + 1;
                        s.ResumeAt = _engine.Time.NowPrecise + w.Seconds;
                        s.ResumeUnscaled = false;
                        return;
                    case WaitForUnscaledSeconds w:
                        s.ResumeFrame = frame + 1;
                        s.ResumeAt = _engine.Time.UnscaledNowPrecise + w.Seconds;
                        s.ResumeUnscaled = true;
                        return;
                    case IEnumerator nested:
                        s.PushNested(nested);
                        continue;
                    case Sequence other:
                        // Waiting on a sequence that has already finished costs no frame, because
                        // WaitFor ends on its first step.
                        s.PushNested(WaitFor(other));
                        continue;
                    default:
                        // Any other yielded value waits one frame, like null.
                        s.ResumeFrame = frame + 1;
                        s.ResumeAt = 0;
                        return;
                }
            }
        }
        catch (Exception ex)
        {
            // A throw ends the whole sequence, waiting callers included, while the other sequences
            // keep running.
            Stop(s);
            _engine.ReportFault(s.Owner, s.Name ?? "sequence", ex);
        }
    }

    private static IEnumerator WaitFor(Sequence other)
    {
        while (!other.IsFinished)
            yield return null;
    }

    private void Compact()
    {
        _running.RemoveAll(static s => s.IsFinished);
        _dirty = false;
    }
}
