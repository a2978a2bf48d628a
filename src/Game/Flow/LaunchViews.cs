using DepotDriver.Platform.Vehicles;

namespace DepotDriver.Game.Flow;

/// <summary>The command line's names for the camera views, as the player knows them from the view card.</summary>
public static class LaunchViews
{
    private static readonly (string Name, CameraView View)[] Table =
    [
        ("chase", CameraView.Chase),
        ("high", CameraView.High),
        ("cab", CameraView.Bonnet),
        ("top", CameraView.TopDown),
    ];

    public static IReadOnlyList<string> Names { get; } = [.. Table.Select(t => t.Name)];

    /// <summary>The view named <paramref name="name"/> (any case); null for none or an unknown name.</summary>
    public static CameraView? Parse(string? name)
    {
        foreach (var (n, view) in Table)
        {
            if (string.Equals(n, name, StringComparison.OrdinalIgnoreCase))
                return view;
        }
        return null;
    }
}
