/*
 * Checks how the pictures folder is chosen, with a dictionary in place of the environment and a
 * callback in place of the file system, so the machine's own folders don't matter.
 */
using DepotDriver.Platform.Device;

namespace DepotDriver.Platform.Tests.Device;

public sealed class PicturesFolderTests
{
    private const string Home = "/home/ana";

    /// <summary>
    /// A relative variable is passed over, and an entry that names the home folder itself or lacks
    /// quotes falls back to Pictures under home.
    /// </summary>
    [Theory]
    [InlineData("/mnt/photos", null, null, "/mnt/photos")]
    [InlineData("relative/pics", null, "XDG_PICTURES_DIR=\"$HOME/Bilder\"", "/home/ana/Bilder")]
    [InlineData(null, null, "# user dirs\nXDG_DESKTOP_DIR=\"$HOME/Desktop\"\nXDG_PICTURES_DIR=\"$HOME/Bilder\"\n", "/home/ana/Bilder")]
    [InlineData(null, null, "XDG_PICTURES_DIR=\"/data/Fotos\"", "/data/Fotos")]
    [InlineData(null, null, "XDG_PICTURES_DIR=\"$HOME/\"", "/home/ana/Pictures")]
    [InlineData(null, null, "XDG_PICTURES_DIR=$HOME/Bilder", "/home/ana/Pictures")]
    [InlineData(null, null, null, "/home/ana/Pictures")]
    [InlineData(null, "/etc/cfg", "XDG_PICTURES_DIR=\"$HOME/Imagens\"", "/home/ana/Imagens")]
    public void Resolve_FollowsVariableThenUserDirsThenHome(string? variable, string? configHome, string? userDirs, string expected)
    {
        var readFrom = new List<string>();
        var env = new Dictionary<string, string?> { ["HOME"] = Home, [PicturesFolder.Variable] = variable, ["XDG_CONFIG_HOME"] = configHome };
        var folder = PicturesFolder.Resolve(k => env.GetValueOrDefault(k), path =>
        {
            readFrom.Add(path);
            return userDirs;
        });
        Assert.Equal(expected, folder);
        // An absolute variable can settle the answer without a read, so the path is checked only
        // when something was read.
        if (readFrom.Count > 0)
            Assert.Equal(Path.Combine(configHome ?? Home + "/.config", "user-dirs.dirs"), readFrom[0]);
    }
}
