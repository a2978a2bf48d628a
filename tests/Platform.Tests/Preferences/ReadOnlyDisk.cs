using System.Diagnostics;

namespace DepotDriver.Platform.Tests.Preferences;

/// <summary>
/// A small disk mounted read-only (a tmpfs remounted with <c>ro</c>) holding copies of the given
/// files, unmounted on dispose. Needs the rights to mount; <see cref="TryCreate"/> returns null where
/// they are missing (permission bits would not stop a superuser, so they are no substitute).
/// </summary>
internal sealed class ReadOnlyDisk : IDisposable
{
    private ReadOnlyDisk(string root) => Root = root;

    public string Root { get; }

    public string PathOf(string name) => Path.Combine(Root, name);

    public static ReadOnlyDisk? TryCreate(params string[] files)
    {
        if (!OperatingSystem.IsLinux())
            return null;
        var root = Path.Combine(Path.GetTempPath(), "depot-ro-disk-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(root);
        if (!Run("mount", "-t", "tmpfs", "-o", "size=4m", "tmpfs", root))
        {
            Directory.Delete(root);
            return null;
        }
        var disk = new ReadOnlyDisk(root);
        foreach (var file in files)
            File.Copy(file, disk.PathOf(Path.GetFileName(file)));
        if (!Run("mount", "-o", "remount,ro", root))
        {
            disk.Dispose();
            return null;
        }
        return disk;
    }

    public void Dispose()
    {
        Run("umount", Root);
        Directory.Delete(Root, recursive: true);
    }

    private static bool Run(string program, params string[] arguments)
    {
        var info = new ProcessStartInfo(program) { RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var a in arguments)
            info.ArgumentList.Add(a);
        try
        {
            using var process = Process.Start(info)!;
            process.WaitForExit();
            return process.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }
}
