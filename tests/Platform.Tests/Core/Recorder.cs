using DepotDriver.Platform.Core;

namespace DepotDriver.Platform.Tests.Core;

/// <summary>Writes every lifecycle call it receives into a shared journal, and, when asked, the
/// delayed call and the timed sequence it schedules in Start.</summary>
internal class Recorder : Behaviour
{
    public List<string> Journal = [];
    public string Id = "r";

    /// <summary>Seconds after Start that <c>Ping</c> runs as a delayed call; negative for none.</summary>
    public float PingAfter = -1f;

    /// <summary>Seconds between the ticks of a sequence started in Start; zero or less for none.</summary>
    public float TickEvery;

    protected override void Awake() => Journal.Add($"{Id}.Awake");

    protected override void OnEnable() => Journal.Add($"{Id}.OnEnable");

    protected override void Start()
    {
        Journal.Add($"{Id}.Start");
        if (PingAfter >= 0f)
            Invoke(nameof(Ping), PingAfter);
        if (TickEvery > 0f)
            StartSequence(Ticker());
    }

    protected override void Update() => Journal.Add($"{Id}.Update");

    protected override void LateUpdate() => Journal.Add($"{Id}.LateUpdate");

    protected override void FixedUpdate() => Journal.Add($"{Id}.FixedUpdate");

    protected override void OnDisable() => Journal.Add($"{Id}.OnDisable");

    protected override void OnDestroy() => Journal.Add($"{Id}.OnDestroy");

    private void Ping() => Journal.Add($"{Id}.Ping");

    private void Pong() => Journal.Add($"{Id}.Pong");

    private System.Collections.IEnumerator Ticker()
    {
        for (var i = 0; ; i++)
        {
            Journal.Add($"{Id}.Tick{i}");
            yield return new DepotDriver.Platform.Time.WaitForSeconds(TickEvery);
        }
    }
}
