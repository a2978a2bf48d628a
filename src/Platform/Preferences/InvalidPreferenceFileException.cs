namespace DepotDriver.Platform.Preferences;

/// <summary>The file opened as a SQLite database but is not a preference store of ours.</summary>
internal sealed class InvalidPreferenceFileException(string message) : Exception(message);
