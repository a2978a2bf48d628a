using DepotDriver.Platform.Core;

namespace DepotDriver.Platform.Tests.Core;

/// <summary>Writes every lifecycle call it receives into a shared journal.</summary>
internal class Recorder : Behaviour
{
    public List<string> Journal = [];
    public string Id = "r";

    protected override void Awake() => Journal.Add($"{Id}.Awake");

    protected override void OnEnable() => Journal.Add($"{Id}.OnEnable");

    protected override void Start() => Journal.Add($"{Id}.Start");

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
            yield return new DepotDriver.Platform.Time.WaitForSeconds(1f);
        }
    }
}
