using DepotDriver.Game.Names;
using DepotDriver.Platform.Core;
using DepotDriver.Platform.Preferences;
using DepotDriver.Platform.Render;

namespace DepotDriver.Game.Mission;

/// <summary>
/// The level's look: once, before its first frame, the stored "Current_L" picks one of three
/// themes for the seven shared scenery materials (road, ground, mountain, four tree kinds), the
/// sky with its light and fog, and turns rain or snow on. The materials are shared, so every
/// object of the scenery changes with them; nothing is touched for a level outside 0 to 14.
/// </summary>
public sealed class Change_Material : Behaviour
{
    public Material RoadMat_ = null!;
    public Texture2D[] Roadtexlist = [];
    public Material GroundMat_ = null!;
    public Texture2D[] Groundtexlist = [];
    public Material MountainMat_ = null!;
    public Texture2D[] Mountaintexlist = [];
    public Material Trees1Mat_ = null!;
    public Texture2D[] Trees1texlist = [];
    public Material Trees2Mat_ = null!;
    public Texture2D[] Trees2texlist = [];
    public Material Trees3Mat_ = null!;
    public Texture2D[] Trees3texlist = [];
    public Material Trees4Mat_ = null!;
    public Texture2D[] Trees4texlist = [];
    public SceneObject rain = null!;
    public SceneObject snow = null!;
    public Skybox sky01 = null!;
    public Skybox sky02 = null!;
    public Skybox sky03 = null!;

    /// <summary>How glossy the road is in each theme: wet in the rain, dry otherwise; none leaves it.</summary>
    public float[] roadSmoothness = [];

    /// <summary>Light and fog that go with each sky (theme 0, 1, 2); none leaves the scene's own.</summary>
    public SkyLight[] skyLights = [];

    /// <summary>Weather of each level row 0 to 14: theme-0 levels rain, and 2, 5 and 14 snow.</summary>
    private static readonly Weather[] Rows =
    [
        Weather.Rain, Weather.None, Weather.Snow,
        Weather.Rain, Weather.None, Weather.Snow,
        Weather.Rain, Weather.None, Weather.None,
        Weather.Rain, Weather.None, Weather.None,
        Weather.Rain, Weather.None, Weather.Snow,
    ];

    /// <summary>The theme of level row <paramref name="row"/>: 0 wet overcast, 1 clear day, 2 frosty dusk.</summary>
    internal static int ThemeOf(int row) => row % ThemeCount;

    /// <summary>Whether snow falls on level row <paramref name="row"/>.</summary>
    internal static bool SnowsOn(int row) => Rows[row] == Weather.Snow;

    private const int ThemeCount = 3;

    private enum Weather
    {
        None,
        Rain,
        Snow,
    }

    protected override void Start()
    {
        for (var k = 0; k < Rows.Length; k++)
        {
            if (Prefs.GetInt(SaveKeys.CurrentLevel, 0) == k)
                Apply(ThemeOf(k), Rows[k]);
        }
    }

    private void Apply(int theme, Weather weather)
    {
        RoadMat_.MainTexture = Roadtexlist[theme];
        if (theme < roadSmoothness.Length)
            RoadMat_.Smoothness = roadSmoothness[theme];
        GroundMat_.MainTexture = Groundtexlist[theme];
        MountainMat_.MainTexture = Mountaintexlist[theme];
        Trees1Mat_.MainTexture = Trees1texlist[theme];
        Trees2Mat_.MainTexture = Trees2texlist[theme];
        Trees3Mat_.MainTexture = Trees3texlist[theme];
        Trees4Mat_.MainTexture = Trees4texlist[theme];
        if (weather == Weather.Rain)
            rain.SetActive(true);
        if (weather == Weather.Snow)
            snow.SetActive(true);
        var env = RenderSettings.Of(SceneObject.Scene);
        env.Skybox = theme switch
        {
            0 => sky01,
            1 => sky02,
            _ => sky03,
        };
        if (theme < skyLights.Length)
            skyLights[theme].ApplyTo(env);
    }
}
