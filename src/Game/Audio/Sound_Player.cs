using DepotDriver.Game.Names;
using DepotDriver.Platform.Audio;
using DepotDriver.Platform.Core;
using DepotDriver.Platform.Preferences;

namespace DepotDriver.Game.Audio;

/// <summary>
/// The shared sound player: effects, the menu music and two level sounds. The first one created
/// survives scene loads; copies that arrive with later scenes remove themselves. Effects play
/// while "Sound" reads 1 and the menu's sound setting "MyS" reads 0; music while "Music" reads 1
/// and the menu's music setting "MyM" reads 0. Nothing writes "Sound" or "Music", so reading them
/// alone left the horn and the crash sounds playing with the menu's sound switched off.
/// </summary>
public sealed class Sound_Player : Behaviour
{
    public AudioClip Sound = null!;
    public AudioClip hurt = null!;
    public AudioClip blast = null!;
    public AudioClip mainmenusoundd = null!;
    public AudioClip gameplaysoundd = null!;
    public AudioClip LH_Sound = null!;
    public AudioClip G_Sound = null!;
    public AudioClip Btn_Sound = null!;
    public AudioClip Levelfail_Sound = null!;
    public AudioClip coinsound = null!;
    public AudioClip fuelsound = null!;
    public AudioClip[] LevelComplete_Sound = [];
    public AudioSource audios2 = null!;
    public bool iscreated;

    private sealed class RunState
    {
        public Sound_Player? Instance;
    }

    /// <summary>The surviving instance of the current run; test it with <see cref="EngineObject.Exists"/>.</summary>
    public static Sound_Player? Instance
    {
        get => RunContext.Current.Get<RunState>().Instance;
        set => RunContext.Current.Get<RunState>().Instance = value;
    }

    private AudioSource Own => GetComponent<AudioSource>()!;

    private static bool EffectsOn => Prefs.GetInt(SaveKeys.Sound, 1) == 1 && Prefs.GetInt(SaveKeys.ClickSoundOff, 0) == 0;

    private static bool MusicOn => Prefs.GetInt(SaveKeys.Music, 1) == 1 && Prefs.GetInt(SaveKeys.MusicOff, 0) == 0;

    protected override void Awake()
    {
        if (Exists(Instance))
            Destroy(SceneObject);
        else
            Instance = this;
        DontDestroyOnLoad(SceneObject);
    }

    protected override void Update()
    {
        if (Scenes.ActiveScene.Name == SceneNames.Parking)
            Destroy(SceneObject);
    }

    public void Play_Sound()
    {
        if (EffectsOn)
        {
            Own.Volume = 1f;
            Own.PlayOneShot(Sound);
        }
        else
            Own.Volume = 0f;
    }

    public void Hurt_Play() => Effect(hurt);

    public void Blast_Play() => Effect(blast);

    public void LH_Play() => Effect(LH_Sound);

    public void Button_Play() => Effect(Btn_Sound);

    public void Coin_Play() => Effect(coinsound);

    public void fuel_Play() => Effect(fuelsound);

    public void Level_Fail_Play() => Effect(Levelfail_Sound);

    public void Level_Complete_Play()
    {
        if (!EffectsOn)
        {
            Own.Volume = 0f;
            return;
        }
        var own = Own;
        own.Loop = false;
        own.Volume = 1f;
        own.Clip = LevelComplete_Sound[Engine.Random.Range(1, LevelComplete_Sound.Length)];
        own.Play();
    }

    public void MainMenusound() => MenuMusic(play: true);

    public void MainMenustop() => MenuMusic(play: false);

    public void Gameplaysound()
    {
        if (MusicOn)
            audios2.PlayOneShot(gameplaysoundd);
        else
            audios2.Stop();
    }

    public void Game_Play()
    {
        audios2.Enabled = true;
        if (!MusicOn)
        {
            audios2.Volume = 0f;
            return;
        }
        audios2.SceneObject.SetActive(true);
        audios2.Enabled = true;
        audios2.Volume = 1f;
        audios2.PlayOneShot(G_Sound);
    }

    /// <summary>The effect operations: a one-shot on the own source with the loop flag cleared, or silence.</summary>
    private void Effect(AudioClip clip)
    {
        var own = Own;
        if (!EffectsOn)
        {
            own.Volume = 0f;
            return;
        }
        own.Loop = false;
        own.Volume = 1f;
        own.PlayOneShot(clip);
    }

    /// <summary>Starts or stops the looping menu music on the own source; with music off, silence.</summary>
    private void MenuMusic(bool play)
    {
        var own = Own;
        if (!MusicOn)
        {
            own.Volume = 0f;
            return;
        }
        audios2.Volume = 1f;
        own.Clip = mainmenusoundd;
        if (play)
            own.Play();
        else
            own.Stop();
        own.Loop = true;
    }
}
