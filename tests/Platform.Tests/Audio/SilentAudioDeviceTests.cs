/*
 * Checks that the record of played sounds stays bounded: once through a host whose horn sounds
 * every frame, and once directly on a small PlayHistory.
 */
using DepotDriver.Platform.Audio;
using DepotDriver.Platform.Core;
using DepotDriver.Platform.Hosting;
using DepotDriver.Platform.Scenes;

namespace DepotDriver.Platform.Tests.Audio;

public sealed class SilentAudioDeviceTests
{
    /// <summary>A horn that sounds every frame, as crashes and clicks do over a long muted session.</summary>
    private sealed class Horn : Behaviour
    {
        public AudioSource? Source;
        public AudioClip Clip = new("horn", new float[441]);

        protected override void Update() => Source!.PlayOneShot(Clip);
    }

    /// <summary>
    /// One play per frame for five times the capacity: Count stops at the capacity while TotalAdded
    /// goes on counting the dropped plays.
    /// </summary>
    [Fact]
    public void History_LongSession_KeepsOnlyTheMostRecentPlays()
    {
        var host = new HeadlessHost(new SceneRegistry().Add("s", s =>
        {
            var obj = s.CreateObject("Horn");
            obj.AddComponent<Horn>().Source = obj.AddComponent<AudioSource>();
        })).Load("s");

        host.Step(PlayHistory.DefaultCapacity * 5);

        var history = host.Audio.History;
        Assert.Equal(PlayHistory.DefaultCapacity, history.Count);
        Assert.Equal(PlayHistory.DefaultCapacity * 5, history.TotalAdded);
        Assert.True(host.Audio.WasPlayed("horn"));
        Assert.All(history, h => Assert.Equal("Horn", h.Source));
    }

    /// <summary>
    /// Five entries go into room for three, so c0 and c1 fall out and index 0 is the oldest
    /// survivor, c2. Clear resets TotalAdded as well as the entries.
    /// </summary>
    [Fact]
    public void PlayHistory_PastCapacity_DropsTheOldestAndKeepsOrder()
    {
        var history = new PlayHistory(3);
        for (var i = 0; i < 5; i++)
            history.Add(new PlayedSound("s", $"c{i}", true, 1f));

        Assert.Equal(["c2", "c3", "c4"], history.Select(h => h.Clip));
        Assert.Equal("c2", history[0].Clip);
        Assert.False(history.Exists(h => h.Clip == "c1"));
        history.Clear();
        Assert.Empty(history);
        Assert.Equal(0, history.TotalAdded);
    }
}
