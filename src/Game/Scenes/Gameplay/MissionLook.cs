using System.Numerics;
using DepotDriver.Game.Content.Models;
using DepotDriver.Game.Mission;
using DepotDriver.Game.Scenes.Gameplay.Map;
using DepotDriver.Platform.Core;
using DepotDriver.Platform.Render;
using DepotDriver.Platform.Scenes;

namespace DepotDriver.Game.Scenes.Gameplay;

/// <summary>
/// The level's themer and what it switches: the three texture sets of the seven shared materials,
/// the three skies with their light and fog (wet overcast, clear day, frosty dusk), and the rain and
/// snow that follow the camera (both off until a level turns one on).
/// </summary>
internal static class MissionLook
{
    public static Change_Material Build(Scene scene, MapMaterials m)
    {
        var themer = scene.CreateObject("Environment").AddComponent<Change_Material>();
        themer.RoadMat_ = m.Road;
        themer.Roadtexlist = [.. ThemeTextures.Road];
        themer.GroundMat_ = m.Ground;
        themer.Groundtexlist = [.. ThemeTextures.Ground];
        themer.MountainMat_ = m.Mountain;
        themer.Mountaintexlist = [.. ThemeTextures.Mountain];
        themer.Trees1Mat_ = m.Trees[0];
        themer.Trees1texlist = [.. ThemeTextures.Trees(0)];
        themer.Trees2Mat_ = m.Trees[1];
        themer.Trees2texlist = [.. ThemeTextures.Trees(1)];
        themer.Trees3Mat_ = m.Trees[2];
        themer.Trees3texlist = [.. ThemeTextures.Trees(2)];
        themer.Trees4Mat_ = m.Trees[3];
        themer.Trees4texlist = [.. ThemeTextures.Trees(3)];
        themer.sky01 = new Skybox("Overcast")
        {
            ZenithColor = Color.FromHex("#434D57"), HorizonColor = Color.FromHex("#939DA6"), GroundColor = Color.FromHex("#474C50"),
            SunColor = Color.Black, SunSize = 0f, GradientExponent = 0.8f,
        };
        themer.sky02 = new Skybox("Clear day")
        {
            ZenithColor = Color.FromHex("#2F73C9"), HorizonColor = Color.FromHex("#C9E2F5"), GroundColor = Color.FromHex("#6E7A73"),
            SunColor = new Color(1f, 0.95f, 0.8f), SunSize = 0.035f,
        };
        themer.sky03 = new Skybox("Dusk")
        {
            ZenithColor = Color.FromHex("#1F2A4D"), HorizonColor = Color.FromHex("#F29A62"), GroundColor = Color.FromHex("#3A3440"),
            SunColor = new Color(1f, 0.55f, 0.3f), SunSize = 0.05f, GradientExponent = 0.45f,
        };
        themer.skyLights =
        [
            new SkyLight(new Vector3(-0.3f, -0.9f, 0.3f), Color.FromHex("#CDD3DA"), 0.68f, Color.FromHex("#7A8692"), Color.FromHex("#44443F"),
                Color.FromHex("#8F99A2"), 40f, 330f),
            new SkyLight(new Vector3(-0.4f, -0.8f, 0.45f), Color.FromHex("#FFF4E0"), 1.15f, Color.FromHex("#8FA3BA"), Color.FromHex("#5E5843"),
                Color.FromHex("#C9E0F2"), 90f, 430f),
            new SkyLight(new Vector3(0.75f, -0.35f, 0.55f), Color.FromHex("#FFAA6A"), 0.95f, Color.FromHex("#8A7482"), Color.FromHex("#4A3A36"),
                Color.FromHex("#C88E72"), 60f, 400f),
        ];
        themer.rain = Weather(scene, "Rain", ParticlePreset.Rain, ps =>
        {
            // Drops fall only round the camera, so a thousand or so read as a downpour.
            ps.ShapeSize = new Vector3(36f, 0f, 36f);
            ps.EmissionRate = 900f;
            ps.Capacity = 1100;
        });
        RainSplashes.Build(scene, themer.rain);
        // Wet roads shine under the rain; dry in the sun, a little damp in the frosty dusk.
        themer.roadSmoothness = [0.7f, 0.25f, 0.35f];
        themer.snow = Weather(scene, "Snow", ParticlePreset.Snow, ps =>
        {
            ps.ShapeSize = new Vector3(50f, 0f, 50f);
            ps.EmissionRate = 200f;
        });
        return themer;
    }

    private static SceneObject Weather(Scene scene, string name, ParticlePreset preset, Action<ParticleSystem> tune)
    {
        var obj = scene.CreateObject(name);
        tune(obj.AddComponent<ParticleSystem>().ApplyPreset(preset));
        obj.AddComponent<FollowMainCamera>();
        obj.SetActive(false);
        return obj;
    }
}
