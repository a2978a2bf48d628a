using System.Collections.Concurrent;

namespace DepotDriver.Platform.Core;

/// <summary>
/// Everything one run of the game keeps beyond a scene: the preference store, the control style,
/// the flags one scene leaves for the next. Each owner of such state declares a small class for
/// it and reaches this run's instance with <see cref="Get{T}"/>, so the statics that name the
/// state read and write the run that is current here, and two runs never see each other's.
/// <para>A host begins one run for its frame loop; a test gets its own. The current run flows with
/// the execution context, which xunit keeps per test from the constructor through an async test
/// method (a [ThreadStatic] would be lost when an await resumes on another thread). Where no run
/// was begun, the first touch begins a fresh one for the rest of that flow.</para>
/// </summary>
public sealed class RunContext
{
    private static readonly AsyncLocal<RunContext?> Ambient = new();

    private readonly ConcurrentDictionary<Type, object> _state = new();

    /// <summary>The run of the calling flow, begun on first touch when none was.</summary>
    public static RunContext Current => Ambient.Value ??= new RunContext();

    /// <summary>Makes <paramref name="run"/> (a fresh run when null) current until the scope is disposed.</summary>
    public static Scope Begin(RunContext? run = null)
    {
        var scope = new Scope(run ?? new RunContext(), Ambient.Value);
        Ambient.Value = scope.Run;
        return scope;
    }

    /// <summary>This run's <typeparamref name="T"/>, made with its defaults on first use.</summary>
    public T Get<T>() where T : class, new() => (T)_state.GetOrAdd(typeof(T), static _ => new T());

    /// <summary>Puts back the run that was current before <see cref="Begin"/>.</summary>
    public sealed class Scope : IDisposable
    {
        private readonly RunContext? _previous;

        internal Scope(RunContext run, RunContext? previous)
        {
            Run = run;
            _previous = previous;
        }

        public RunContext Run { get; }

        public void Dispose() => Ambient.Value = _previous;
    }
}
