using DepotDriver.Platform.Core;

namespace DepotDriver.Game.Menu;

/// <summary>
/// Keeps the level-start panel's two loading screens ready. A loading screen loads once, when it
/// is first shown; a player who backs out of the level start would find it spent on the next try.
/// Renewing puts a fresh copy from its template into each slot before the panel shows again.
/// </summary>
public sealed class LevelStartLoaders : Behaviour
{
    /// <summary>The objects the buttons show and hide; each holds one loading screen.</summary>
    public SceneObject missionSlot = null!;
    public SceneObject parkingSlot = null!;
    public SceneObject missionTemplate = null!;
    public SceneObject parkingTemplate = null!;

    /// <summary>The loading screens in the slots now.</summary>
    public SceneObject missionScreen = null!;
    public SceneObject parkingScreen = null!;

    public void Renew()
    {
        missionScreen = Replace(missionScreen, missionTemplate, missionSlot);
        parkingScreen = Replace(parkingScreen, parkingTemplate, parkingSlot);
    }

    private SceneObject Replace(SceneObject used, SceneObject template, SceneObject slot)
    {
        Destroy(used);
        return Engine.Instantiate(template, slot);
    }
}
