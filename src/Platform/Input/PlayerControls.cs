namespace DepotDriver.Platform.Input;

/// <summary>
/// The run's key bindings and where they are kept: the host loads them from the controls file at
/// start and the Controls page saves them there. Problems found in the file are kept for the game
/// to tell the player once.
/// </summary>
public sealed class PlayerControls
{
    private readonly List<string> _problems = [];

    public InputBindings Bindings { get; } = new();

    /// <summary>The controls file; null keeps changes to this run (tests, a throwaway run).</summary>
    public string? FilePath { get; private set; }

    /// <summary>What was wrong with the file when it was read; empty when nothing was.</summary>
    public IReadOnlyList<string> Problems => _problems;

    /// <summary>Set once the problems have been put in front of the player.</summary>
    public bool ProblemsShown { get; set; }

    /// <summary>Reads the file at <paramref name="path"/> and keeps it as the place to save to.
    /// The file itself is left as it is, however wrong, until the player saves.</summary>
    public void Load(string path)
    {
        FilePath = path;
        _problems.Clear();
        ProblemsShown = false;
        Bindings.CopyFrom(ControlsFile.Load(path, _problems));
    }

    /// <summary>Writes the bindings to the file; returns why not when it could not.</summary>
    public string? Save() => FilePath is null ? null : ControlsFile.Save(FilePath, Bindings);
}
