using DepotDriver.Game.Content.Audio;
using DepotDriver.Platform.Audio;

namespace DepotDriver.Game.Content;

/// <summary>
/// Every sound of the game, synthesised on first use and kept for the rest of the run. Safe to
/// touch from a background scene preparation; <see cref="WarmUp"/> makes them all at once.
/// </summary>
public static class GameSounds
{
    private static readonly Lazy<AudioClip> ClickClip = new(SoundEffects.Click);
    private static readonly Lazy<AudioClip> ButtonClip = new(SoundEffects.Button);
    private static readonly Lazy<AudioClip> HurtClip = new(SoundEffects.Hurt);
    private static readonly Lazy<AudioClip> BlastClip = new(SoundEffects.Blast);
    private static readonly Lazy<AudioClip> HornClip = new(SoundEffects.Horn);
    private static readonly Lazy<AudioClip> LevelFailClip = new(SoundEffects.LevelFail);
    private static readonly Lazy<AudioClip> CoinClip = new(SoundEffects.Coin);
    private static readonly Lazy<AudioClip> FuelClip = new(SoundEffects.Fuel);
    private static readonly Lazy<AudioClip> BarrageLaunchClip = new(BarrageSounds.Launch);
    private static readonly Lazy<AudioClip> BarrageBurstClip = new(BarrageSounds.Burst);
    private static readonly Lazy<AudioClip[]> LevelCompleteClips = new(() =>
    {
        var clips = new AudioClip[Jingles.Count];
        Parallel.For(0, clips.Length, i => clips[i] = Jingles.LevelComplete(i));
        return clips;
    });
    private static readonly Lazy<AudioClip> SensorBeepClip = new(SensorSounds.Beep);
    private static readonly Lazy<AudioClip> SensorToneClip = new(SensorSounds.Tone);
    private static readonly Lazy<AudioClip> ShuffleLoopClip = new(Audio.ParkingMusic.Shuffle);
    private static readonly Lazy<AudioClip> GrooveLoopClip = new(Audio.ParkingMusic.Groove);
    private static readonly Lazy<AudioClip> MenuLoopClip = new(MusicLoops.Menu);
    private static readonly Lazy<AudioClip> GameplayLoopClip = new(MusicLoops.Gameplay);

    public static AudioClip Click => ClickClip.Value;

    public static AudioClip Button => ButtonClip.Value;

    public static AudioClip Hurt => HurtClip.Value;

    public static AudioClip Blast => BlastClip.Value;

    /// <summary>The truck horn.</summary>
    public static AudioClip Horn => HornClip.Value;

    public static AudioClip LevelFail => LevelFailClip.Value;

    public static AudioClip Coin => CoinClip.Value;

    public static AudioClip Fuel => FuelClip.Value;

    /// <summary>One beep of a parking sensor.</summary>
    public static AudioClip SensorBeep => SensorBeepClip.Value;

    /// <summary>A parking sensor's steady tone, made to loop.</summary>
    public static AudioClip SensorTone => SensorToneClip.Value;

    /// <summary>A tracer's whistle as it climbs.</summary>
    public static AudioClip BarrageLaunch => BarrageLaunchClip.Value;

    /// <summary>A firework's crack and crackle.</summary>
    public static AudioClip BarrageBurst => BarrageBurstClip.Value;

    /// <summary>Four level-complete jingles.</summary>
    public static IReadOnlyList<AudioClip> LevelComplete => LevelCompleteClips.Value;

    /// <summary>The main menu's music, made to loop.</summary>
    public static AudioClip MenuLoop => MenuLoopClip.Value;

    /// <summary>The driving levels' music, made to loop.</summary>
    public static AudioClip GameplayLoop => GameplayLoopClip.Value;

    /// <summary>The parking yard's music: the driving loop and two calmer ones; a level picks one.</summary>
    public static IReadOnlyList<AudioClip> ParkingLoops => [GameplayLoop, ShuffleLoopClip.Value, GrooveLoopClip.Value];

    /// <summary>Every clip, in a fixed order.</summary>
    public static IEnumerable<AudioClip> All()
    {
        yield return Click;
        yield return Button;
        yield return Hurt;
        yield return Blast;
        yield return Horn;
        yield return LevelFail;
        yield return Coin;
        yield return Fuel;
        yield return SensorBeep;
        yield return SensorTone;
        yield return BarrageLaunch;
        yield return BarrageBurst;
        foreach (var c in LevelComplete)
            yield return c;
        yield return MenuLoop;
        yield return GameplayLoop;
        yield return ShuffleLoopClip.Value;
        yield return GrooveLoopClip.Value;
    }

    /// <summary>Every clip made afresh, side by side, bypassing the cache (what a first use costs).</summary>
    internal static AudioClip[] SynthesizeAll()
    {
        Func<AudioClip>[] makers =
        [
            MusicLoops.Menu, MusicLoops.Gameplay, Audio.ParkingMusic.Shuffle, Audio.ParkingMusic.Groove, SoundEffects.Click, SoundEffects.Button, SoundEffects.Hurt, SoundEffects.Blast,
            SoundEffects.Horn, SoundEffects.LevelFail, SoundEffects.Coin, SoundEffects.Fuel, BarrageSounds.Launch, BarrageSounds.Burst, SensorSounds.Beep, SensorSounds.Tone,
            () => Jingles.LevelComplete(0), () => Jingles.LevelComplete(1), () => Jingles.LevelComplete(2), () => Jingles.LevelComplete(3),
        ];
        var clips = new AudioClip[makers.Length];
        Parallel.For(0, makers.Length, i => clips[i] = makers[i]());
        return clips;
    }

    /// <summary>Makes every clip now, the long ones side by side.</summary>
    public static void WarmUp()
    {
        Lazy<AudioClip>[] all = [MenuLoopClip, GameplayLoopClip, ShuffleLoopClip, GrooveLoopClip, ClickClip, ButtonClip, HurtClip, BlastClip, HornClip, LevelFailClip, CoinClip, FuelClip,
            BarrageLaunchClip, BarrageBurstClip, SensorBeepClip, SensorToneClip];
        Parallel.ForEach(all, l => _ = l.Value);
        _ = LevelCompleteClips.Value;
    }
}
