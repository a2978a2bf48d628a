using DepotDriver.Platform.Core;
using DepotDriver.Platform.UI;

namespace DepotDriver.Game.Parking;

/// <summary>Fills a bar from empty over <see cref="seconds"/> of game time after its panel shows.</summary>
public sealed class TimedFill : Behaviour
{
    public Image fill = null!;
    public float seconds = 3f;
    private float _elapsed;

    protected override void OnEnable()
    {
        _elapsed = 0f;
        fill.FillAmount = 0f;
    }

    protected override void Update()
    {
        _elapsed += Time.DeltaTime;
        fill.FillAmount = seconds > 0f ? _elapsed / seconds : 1f;
    }
}
