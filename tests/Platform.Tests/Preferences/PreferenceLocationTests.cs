/*
 * Checks the order in which PreferenceLocation.Resolve chooses the preferences path: option, own
 * variable, XDG data home, then the home folder. Variables reach it through a lookup function, so
 * the tests never alter the process environment.
 */
using DepotDriver.Platform.Preferences;

namespace DepotDriver.Platform.Tests.Preferences;

public sealed class PreferenceLocationTests
{
    public static TheoryData<string, string?, string, string> Cases() => new()
    {
        // case, --prefs option, environment as "NAME=value;...", expected path
        { "option beats everything", "/opt/p.db", "DEPOT_DRIVER_PREFS=/env/p.db;XDG_DATA_HOME=/xdg;HOME=/home/u", "/opt/p.db" },
        { "variable beats XDG", null, "DEPOT_DRIVER_PREFS=/env/p.db;XDG_DATA_HOME=/xdg;HOME=/home/u", "/env/p.db" },
        { "empty option and variable count as unset", "", "DEPOT_DRIVER_PREFS=;XDG_DATA_HOME=/xdg;HOME=/home/u", "/xdg/depot-driver/prefs.db" },
        { "XDG data home", null, "XDG_DATA_HOME=/xdg;HOME=/home/u", "/xdg/depot-driver/prefs.db" },
        { "relative XDG data home is ignored", null, "XDG_DATA_HOME=rel;HOME=/home/u", "/home/u/.local/share/depot-driver/prefs.db" },
        { "home only", null, "HOME=/home/u", "/home/u/.local/share/depot-driver/prefs.db" },
        { "option is normalised", "/opt/x/../p.db", "", "/opt/p.db" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Resolve_OptionAndEnvironment_PicksPathInOrder(string name, string? option, string environment, string expected)
    {
        // Splitting at the first "=" alone keeps "DEPOT_DRIVER_PREFS=" as a variable that is set
        // but empty, which differs from one that is absent, for which the lookup gives null. An
        // empty environment text yields no variables.
        var variables = environment.Split(';', StringSplitOptions.RemoveEmptyEntries)
            .Select(pair => pair.Split('=', 2))
            .ToDictionary(kv => kv[0], kv => kv[1], StringComparer.Ordinal);

        var path = PreferenceLocation.Resolve(option, variables.GetValueOrDefault);

        // A plain equality check would not show the case's name on failure.
        Assert.True(expected == path, $"{name}: expected '{expected}', got '{path}'");
    }

    [Fact]
    public void Resolve_RelativeOption_IsTakenFromWorkingFolder()
    {
        // The lookup returns null throughout, so the result depends on the option and the working
        // folder alone.
        Assert.Equal(Path.Combine(Environment.CurrentDirectory, "saves", "p.db"), PreferenceLocation.Resolve(Path.Combine("saves", "p.db"), _ => null));
    }
}
