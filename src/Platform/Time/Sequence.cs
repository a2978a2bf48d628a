using System.Collections;
using DepotDriver.Platform.Core;

namespace DepotDriver.Platform.Time;

/// <summary>A running timed sequence: a handle to stop it and to ask whether it has ended.</summary>
public sealed class Sequence
{
    private List<IEnumerator>? _callers;

    internal Sequence(Behaviour owner, IEnumerator routine, string? name)
    {
        Owner = owner;
        Routine = routine;
        Name = name;
    }

    public Behaviour Owner { get; }

    /// <summary>The method name it was started by, if any.</summary>
    public string? Name { get; }

    public bool IsFinished { get; internal set; }

    internal IEnumerator Routine { get; private set; }

    internal int ResumeFrame;
    internal double ResumeAt;
    internal bool ResumeUnscaled;

    internal void PushNested(IEnumerator nested)
    {
        (_callers ??= []).Add(Routine);
        Routine = nested;
    }

    internal bool PopNested()
    {
        if (_callers is null || _callers.Count == 0)
            return false;
        Routine = _callers[^1];
        _callers.RemoveAt(_callers.Count - 1);
        return true;
    }
}
