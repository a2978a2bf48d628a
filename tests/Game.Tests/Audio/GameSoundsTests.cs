/*
 * Measures the samples of the game's synthesised clips: peak level, harshness, loop seams, silent
 * ends, and whether they come out the same each time. Most theories take clip names from
 * GameSounds.All and look each clip up again by name, so a clip added there is tested without a
 * new row. The loop-seam test lists its names by hand.
 */
using DepotDriver.Game.Content;
using DepotDriver.Game.Content.Audio;
using DepotDriver.Platform.Audio;

namespace DepotDriver.Game.Tests.Audio;

public sealed class GameSoundsTests
{
    public static TheoryData<string> ClipNames => [.. GameSounds.All().Select(c => c.Name)];

    private static AudioClip Clip(string name) => GameSounds.All().First(c => c.Name == name);

    [Theory]
    [MemberData(nameof(ClipNames))]
    public void Clip_IsAudibleAndWithinRange(string name)
    {
        var s = Clip(name).Samples;
        Assert.All(s, x => Assert.True(float.IsFinite(x) && MathF.Abs(x) <= 1f));
        // The peak must lie between 0.5 and 0.9: loud enough to hear, with headroom below full
        // scale.
        Assert.InRange(s.Max(MathF.Abs), 0.5f, 0.9f);
    }

    /// <summary>Harshness as the energy of the second difference against the signal's: it weighs
    /// the top octaves, so a bare square wave at 220 Hz scores 0.08 and a sawtooth at 440 Hz 0.24,
    /// while rolled-off voices and filtered noise stay near 0.01.</summary>
    [Theory]
    [MemberData(nameof(ClipNames))]
    public void Clip_IsNotHarsh(string name)
    {
        var clip = Clip(name);
        var s = clip.Samples;
        double energy = 0, change = 0;
        for (var i = 2; i < s.Length; i++)
        {
            energy += s[i] * (double)s[i];
            // Zero on a straight ramp and large where the wave turns sharply: samples 0, 1, 0 give
            // -2, which adds 4 to the sum.
            var d = s[i] - 2 * s[i - 1] + s[i - 2];
            change += d * (double)d;
        }
        // A silent clip gives 0 / 0, which is NaN, and fails this comparison as well.
        Assert.True(change / energy < 0.05, $"{name}: {change / energy:0.0000}");
    }

    [Theory]
    [InlineData("menu-loop")]
    [InlineData("gameplay-loop")]
    [InlineData("parking-shuffle-loop")]
    [InlineData("parking-groove-loop")]
    public void Loop_JoinsWithoutAClick(string name)
    {
        var s = Clip(name).Samples;
        Assert.True(Clip(name).Length >= 12f);
        // Scales the seam limit to the clip: with a largest step of 0.2 the wrap may be at most
        // 0.1.
        var largestStep = 0f;
        for (var i = 1; i < s.Length; i++)
            largestStep = MathF.Max(largestStep, MathF.Abs(s[i] - s[i - 1]));
        // The wrap from the last sample to the first is a step like any other, not a jump.
        Assert.True(MathF.Abs(s[^1] - s[0]) <= largestStep * 0.5f, $"{name}: seam {MathF.Abs(s[^1] - s[0])}, largest step {largestStep}");
    }

    [Theory]
    [MemberData(nameof(ClipNames))]
    public void Effect_StartsAndEndsInSilence(string name)
    {
        if (name.EndsWith("-loop", StringComparison.Ordinal))
            return;
        var s = Clip(name).Samples;
        Assert.True(MathF.Abs(s[0]) < 0.02f && MathF.Abs(s[^1]) < 0.02f, $"{name}: {s[0]} .. {s[^1]}");
    }

    [Fact]
    public void LevelComplete_HasAtLeastThreeDistinctPlayableJingles()
    {
        var jingles = GameSounds.LevelComplete;
        Assert.True(jingles.Count >= 4);
        // Length and sample sum together serve as a fingerprint, so two entries holding the same
        // tune would lower the distinct count.
        Assert.Equal(jingles.Count, jingles.Select(j => j.Samples.Length + ":" + j.Samples.Sum()).Distinct().Count());
    }

    [Fact]
    public void Synthesis_IsDeterministic()
    {
        Assert.Equal(SoundEffects.Blast().Samples, SoundEffects.Blast().Samples);
        // Index 2 is synthesised afresh and compared sample by sample with the shared clip in the
        // list.
        Assert.Equal(Jingles.LevelComplete(2).Samples, GameSounds.LevelComplete[2].Samples);
    }

    [Fact]
    public void Clips_AreMadeOnceAndShared()
    {
        Assert.Same(GameSounds.MenuLoop, GameSounds.MenuLoop);
        GameSounds.WarmUp();
        Assert.Same(GameSounds.All().First(), GameSounds.Click);
    }
}
