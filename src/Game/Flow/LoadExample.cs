using DepotDriver.Platform.Core;

namespace DepotDriver.Game.Flow;

/// <summary>Button target that opens a scene by name at once.</summary>
public sealed class LoadExample : Behaviour
{
    public void LoadExampleLevel(string name) => Scenes.LoadScene(name);
}
