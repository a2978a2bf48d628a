using DepotDriver.Game.Content.Art;
using DepotDriver.Game.Content.Models;

namespace DepotDriver.Game.Content;

/// <summary>All generated content of the menu and splash: sounds, pictures, icons, yard meshes and textures.</summary>
public static class GameContent
{
    /// <summary>Makes everything now, side by side; what is already made is not made again.</summary>
    public static void WarmUp() => Parallel.Invoke(GameSounds.WarmUp, WarmUpPictures);

    /// <summary>Everything but the sounds.</summary>
    public static void WarmUpPictures() => Parallel.Invoke(MenuArt.WarmUp, MenuIcons.WarmUp, DepotTextures.WarmUp);
}
