using System.Buffers.Binary;

namespace DepotDriver.Platform.Preferences;

/// <summary>
/// Tells, from the file's header alone and without opening it as a database, whether a file is
/// another program's SQLite database: SQLite's header carries an application id, and ours is
/// stamped into every store we create. Opening the file would already create or clear its journal
/// companions, so a file somebody named by mistake must be judged before that.
/// </summary>
public static class PreferenceFileKind
{
    private const int HeaderLength = 100;
    private const int ApplicationIdOffset = 68;

    private static ReadOnlySpan<byte> SqliteMagic => "SQLite format 3\0"u8;

    /// <summary>True when <paramref name="path"/> is a SQLite database whose application id is not
    /// Depot Driver's. False for a missing or empty file, a file that is not SQLite at all, and our own stores.</summary>
    public static bool IsOtherProgramsDatabase(string path)
    {
        try
        {
            using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            Span<byte> header = stackalloc byte[HeaderLength];
            if (file.ReadAtLeast(header, HeaderLength, throwOnEndOfStream: false) < HeaderLength || !header.StartsWith(SqliteMagic))
                return false;
            return BinaryPrimitives.ReadInt32BigEndian(header[ApplicationIdOffset..]) != PreferenceDatabase.ApplicationId;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
