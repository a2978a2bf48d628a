namespace DepotDriver.Platform.Tests;

/// <summary>
/// A fact about file modes: the superuser reads and writes whatever the modes say, so as root the
/// case cannot happen and the test is skipped. CI runs these as a normal user (.ci/user-smoke.sh).
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class NonRootFactAttribute : FactAttribute
{
    public NonRootFactAttribute()
    {
        if (OperatingSystem.IsWindows())
            Skip = "file modes are a Unix matter";
        else if (Environment.IsPrivilegedProcess)
            Skip = "runs as root, which ignores file modes; .ci/user-smoke.sh runs it as a normal user";
    }
}
