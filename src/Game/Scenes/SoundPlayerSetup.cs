using DepotDriver.Game.Audio;
using DepotDriver.Game.Content;
using DepotDriver.Platform.Audio;
using DepotDriver.Platform.Scenes;

namespace DepotDriver.Game.Scenes;

/// <summary>The shared sound player as each scene that holds one sets it up: its clips, its own
/// source and the second source on a child. The first one made in a run survives; later copies remove themselves.</summary>
public static class SoundPlayerSetup
{
    public const string ObjectName = "SoundPlayer";

    public static Sound_Player Create(Scene scene)
    {
        var obj = scene.CreateObject(ObjectName);
        obj.AddComponent<AudioSource>();
        var player = obj.AddComponent<Sound_Player>();
        player.Sound = GameSounds.Click;
        player.hurt = GameSounds.Hurt;
        player.blast = GameSounds.Blast;
        player.mainmenusoundd = GameSounds.MenuLoop;
        player.gameplaysoundd = GameSounds.GameplayLoop;
        player.LH_Sound = GameSounds.Horn;
        player.G_Sound = GameSounds.GameplayLoop;
        player.Btn_Sound = GameSounds.Button;
        player.Levelfail_Sound = GameSounds.LevelFail;
        player.coinsound = GameSounds.Coin;
        player.fuelsound = GameSounds.Fuel;
        player.LevelComplete_Sound = [.. GameSounds.LevelComplete];
        player.audios2 = obj.CreateChild("LevelAudio").AddComponent<AudioSource>();
        return player;
    }
}
