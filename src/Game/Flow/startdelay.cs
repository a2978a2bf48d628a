using DepotDriver.Game.Names;
using DepotDriver.Platform.Core;

namespace DepotDriver.Game.Flow;

/// <summary>Splash timer: opens the main menu five seconds of game time after the splash starts.</summary>
public sealed class startdelay : Behaviour
{
    protected override void Start() => Invoke(nameof(delay), 5f);

    private void delay() => Scenes.LoadScene(SceneNames.MainMenu);
}
