namespace DepotDriver.Platform.Diagnostics;

/// <summary>
/// How the level that is running stands, kept current by the game's level controller and read by
/// hosts (the headless summary line, the autopilot's end condition). A scene load clears it, so a
/// scene without a level reports nothing.
/// </summary>
public sealed class LevelReport
{
    public const string Running = "running";
    public const string Complete = "complete";
    public const string Failed = "failed";

    /// <summary>Null while no level runs, else <see cref="Running"/>, <see cref="Complete"/> or <see cref="Failed"/>.</summary>
    public string? Result { get; set; }

    /// <summary>The name of the course being played (a photo is named after it), while a level runs.</summary>
    public string? Course { get; set; }

    /// <summary>Seconds of play since the level's clock started.</summary>
    public double LevelTimeSeconds { get; set; }

    public double? TimeLimitSeconds { get; set; }

    /// <summary>Whole-number figures the game reports by name (lives left, a score), in the order first set.</summary>
    public IReadOnlyDictionary<string, int> Figures => _figures;

    private readonly Dictionary<string, int> _figures = new(StringComparer.Ordinal);

    public int? Figure(string name) => _figures.TryGetValue(name, out var value) ? value : null;

    /// <summary>Sets a figure; null removes it.</summary>
    public void SetFigure(string name, int? value)
    {
        if (value is { } v)
            _figures[name] = v;
        else
            _figures.Remove(name);
    }

    /// <summary>The course's best time once the level is complete (this run's included).</summary>
    public double? BestTimeSeconds { get; set; }

    /// <summary>Whether this run set the course's best time, once complete.</summary>
    public bool? NewBest { get; set; }

    /// <summary>Whether a ghost of an earlier best raced this run.</summary>
    public bool? Ghost { get; set; }

    /// <summary>True once the level has been won or lost.</summary>
    public bool IsFinished => Result is Complete or Failed;

    public void Reset()
    {
        Result = null;
        Course = null;
        LevelTimeSeconds = 0;
        TimeLimitSeconds = null;
        _figures.Clear();
        BestTimeSeconds = null;
        NewBest = null;
        Ghost = null;
    }
}
