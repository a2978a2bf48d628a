namespace DepotDriver.Desktop.Tests;

/// <summary>A fact that needs a virtual X server: skipped where <c>xvfb-run</c> is not installed.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class XvfbFactAttribute : FactAttribute
{
    public XvfbFactAttribute()
    {
        var path = Environment.GetEnvironmentVariable("PATH") ?? "";
        if (!path.Split(Path.PathSeparator).Any(dir => File.Exists(Path.Combine(dir, "xvfb-run"))))
            Skip = "needs xvfb-run (apt-get install xvfb xauth); .ci/user-smoke.sh runs it in CI";
    }
}
