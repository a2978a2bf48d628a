/*
 * Drives the shared sound player in a headless host and judges it by its two audio sources and the
 * host's play history. Each test starts from Create, which resets the game's state, loads scene
 * "a" and steps one frame; the test then sets preferences, calls operations and checks what was
 * played. Later tests cover scene changes, where the player either outlives its scene or is
 * destroyed, and the menu switches.
 */
using DepotDriver.Game.Audio;
using DepotDriver.Game.Names;
using DepotDriver.Game.Scenes;
using DepotDriver.Platform.Audio;
using DepotDriver.Platform.Core;
using DepotDriver.Platform.Hosting;
using DepotDriver.Platform.Preferences;
using DepotDriver.Platform.Scenes;

namespace DepotDriver.Game.Tests.Audio;

public sealed class SoundPlayerTests
{
    private sealed class Fixture
    {
        public required HeadlessHost Host;

        /// <summary>
        /// Read from the static instance on each use, so it follows whatever player is current.
        /// Tests that change scene keep the first player in a local.
        /// </summary>
        public Sound_Player Player => Sound_Player.Instance!;

        public AudioSource Own => Player.GetComponent<AudioSource>()!;

        public AudioSource Second => Player.audios2;

        public PlayHistory History => Host.Audio.History;
    }

    /// <summary>Scene "a" holds a sound player; "b" holds another; the parking scene has none.</summary>
    private static Fixture Create()
    {
        GameState.Reset();
        var registry = new SceneRegistry()
            .Add("a", s => SoundPlayerSetup.Create(s))
            .Add("b", s => SoundPlayerSetup.Create(s))
            .Add(SceneNames.Parking, s => s.CreateObject("level"));
        var host = new HeadlessHost(registry);
        host.Load("a");
        host.Step();
        return new Fixture { Host = host };
    }

    /// <summary>Operation, the source's object, the clip, and whether it plays as a one-shot.</summary>
    public static TheoryData<string, string, string, bool> Operations => new()
    {
        { "Play_Sound", "SoundPlayer", "click", true },
        { "Hurt_Play", "SoundPlayer", "hurt", true },
        { "Blast_Play", "SoundPlayer", "blast", true },
        { "LH_Play", "SoundPlayer", "horn", true },
        { "Button_Play", "SoundPlayer", "button", true },
        { "Coin_Play", "SoundPlayer", "coin", true },
        { "fuel_Play", "SoundPlayer", "fuel", true },
        { "Level_Fail_Play", "SoundPlayer", "level-fail", true },
        { "MainMenusound", "SoundPlayer", "menu-loop", false },
        { "Gameplaysound", "LevelAudio", "gameplay-loop", true },
        { "Game_Play", "LevelAudio", "gameplay-loop", true },
    };

    [Theory]
    [MemberData(nameof(Operations))]
    public void Operation_EmptyStore_Plays(string operation, string source, string clip, bool oneShot)
    {
        var f = Create();
        // Operations are called by name, so the compiler will not notice a row left behind by a
        // rename.
        MethodBinder.Call(f.Player, operation, null);
        Assert.Contains(new PlayedSound(source, clip, oneShot, 1f), f.History);
    }

    /// <summary>
    /// Both 0 and 2 must count as off, so the setting has to equal 1 and not merely be non-zero.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void EffectOperations_SoundNotOne_SilenceTheOwnSourceAndPlayNothing(int stored)
    {
        var f = Create();
        Prefs.SetInt(SaveKeys.Sound, stored);
        foreach (var op in new[] { "Play_Sound", "Hurt_Play", "Blast_Play", "LH_Play", "Button_Play", "Coin_Play", "fuel_Play", "Level_Fail_Play", "Level_Complete_Play" })
        {
            // Put back to full before each call, or the zero left by the first operation would let
            // the rest pass without doing anything.
            f.Own.Volume = 1f;
            MethodBinder.Call(f.Player, op, null);
            Assert.Equal(0f, f.Own.Volume);
        }
        Assert.Empty(f.History);
    }

    [Fact]
    public void LevelComplete_ThreeClips_NeverPlaysTheFirst()
    {
        var f = Create();
        // The local and the player share this three-clip collection. The 200 calls give clips[1]
        // and clips[2] ample chance to turn up, and the exact comparison below fails if clips[0]
        // ever does.
        var clips = f.Player.LevelComplete_Sound = [.. f.Player.LevelComplete_Sound.Take(3)];
        for (var i = 0; i < 200; i++)
            f.Player.Level_Complete_Play();
        var played = f.History.Select(h => h.Clip).Distinct().Order().ToArray();
        Assert.Equal([clips[1].Name, clips[2].Name], played);
        Assert.False(f.Own.Loop);
    }

    [Fact]
    public void EffectWhileMenuMusicLoops_MusicFinishesItsPassAndStops()
    {
        var f = Create();
        f.Player.MainMenusound();
        Assert.True(f.Own.Loop);
        // Three seconds in, the effect clears Loop on the source they share but does not cut the
        // music. Running one full clip length afterwards is more than the pass has left, so it
        // must have ended.
        f.Host.RunSeconds(3f);
        f.Player.Hurt_Play();
        Assert.False(f.Own.Loop);
        Assert.True(f.Own.IsPlaying);
        f.Host.RunSeconds(f.Player.mainmenusoundd.Length);
        Assert.False(f.Own.IsPlaying);
    }

    [Fact]
    public void MainMenustop_StopsTheMenuLoopAndKeepsItReady()
    {
        var f = Create();
        f.Player.MainMenusound();
        f.Host.RunSeconds(1f);
        Assert.True(f.Own.IsPlaying);

        f.Player.MainMenustop();

        Assert.False(f.Own.IsPlaying);
        // Stopping leaves Clip and Loop set, so the source can be started again without setting it
        // up.
        Assert.Same(f.Player.mainmenusoundd, f.Own.Clip);
        Assert.True(f.Own.Loop);
    }

    [Fact]
    public void MainMenusound_MusicNotOne_SilencesAndPlaysNothing()
    {
        var f = Create();
        Prefs.SetInt(SaveKeys.Music, 0);
        f.Player.MainMenusound();
        f.Player.MainMenustop();
        Assert.Equal(0f, f.Own.Volume);
        Assert.Empty(f.History);
    }

    [Fact]
    public void Gameplaysound_MusicNotOne_StopsTheSecondSource()
    {
        var f = Create();
        // Started directly, this play is the one entry the history may hold; a second would mean
        // the operation had played despite the setting.
        f.Second.Clip = f.Player.gameplaysoundd;
        f.Second.Play();
        Prefs.SetInt(SaveKeys.Music, 3);
        f.Player.Gameplaysound();
        Assert.False(f.Second.IsPlaying);
        Assert.Single(f.History);
    }

    [Fact]
    public void SecondPlayerArrivingWithAScene_RemovesItself_FirstKeepsPlaying()
    {
        var f = Create();
        var first = f.Player;
        first.MainMenusound();
        f.Host.Engine.Scenes.LoadScene("b");
        // Scene "b" creates its own player; these frames give it time to find the first and remove
        // itself.
        f.Host.Step(2);
        Assert.Same(first, Sound_Player.Instance);
        Assert.True(EngineObject.Exists(first));
        Assert.Single(f.Host.Engine.FindObjectsOfType<Sound_Player>());
        Assert.True(first.GetComponent<AudioSource>()!.IsPlaying);
    }

    [Fact]
    public void ParkingScene_DestroysThePlayerOnItsFirstFrame()
    {
        var f = Create();
        var first = f.Player;
        f.Host.Engine.Scenes.LoadScene(SceneNames.Parking);
        f.Host.Step();
        Assert.False(EngineObject.Exists(Sound_Player.Instance));
        // The C# reference stays non-null after destruction, so the object itself is asked whether
        // it still lives.
        Assert.False(first.IsAlive);
    }

    /// <summary>The menu's switches ("MyS", "MyM": 0 on) silence the shared player too; "Sound"/"Music" still count.</summary>
    [Theory]
    [InlineData(0, 0, 1, 1, true, true)]
    [InlineData(1, 0, 1, 1, false, true)]
    [InlineData(0, 1, 1, 1, true, false)]
    [InlineData(1, 1, 1, 1, false, false)]
    [InlineData(0, 0, 0, 1, false, true)]
    [InlineData(0, 0, 1, 2, true, false)]
    public void Operations_FollowTheMenuSwitchesAndTheirOwnKeys(int myS, int myM, int sound, int music, bool effectPlays, bool musicPlays)
    {
        var f = Create();
        // These two are off flags, with 0 meaning on, while Sound and Music need 1. Either kind
        // can silence its group: the row 0, 0, 0, 1 stops effects through Sound and leaves music
        // playing.
        Prefs.SetInt(SaveKeys.ClickSoundOff, myS);
        Prefs.SetInt(SaveKeys.MusicOff, myM);
        Prefs.SetInt(SaveKeys.Sound, sound);
        Prefs.SetInt(SaveKeys.Music, music);
        f.Player.LH_Play();
        f.Player.Blast_Play();
        f.Player.Hurt_Play();
        Assert.Equal(effectPlays ? ["horn", "blast", "hurt"] : [], f.History.Select(h => h.Clip));
        // Emptied so that the music check does not see the effects.
        f.History.Clear();
        f.Player.MainMenusound();
        f.Player.Game_Play();
        Assert.Equal(musicPlays ? ["menu-loop", "gameplay-loop"] : [], f.History.Select(h => h.Clip));
    }
}
