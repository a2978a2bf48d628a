using DepotDriver.Platform.Core;
using DepotDriver.Platform.UI;

namespace DepotDriver.Game.Mission;

/// <summary>Fills the loading overlay's bar over the wait before the next level loads, easing out.</summary>
public sealed class LoadingBar : Behaviour
{
    /// <summary>Seconds to fill: the wait of the next-level button.</summary>
    public const float FillSeconds = 3f;

    public Image? Fill { get; set; }

    private float _elapsed;

    protected override void OnEnable()
    {
        _elapsed = 0f;
        if (Fill is not null)
            Fill.FillAmount = 0f;
    }

    protected override void Update()
    {
        if (Fill is null)
            return;
        _elapsed += Time.UnscaledDeltaTime;
        var t = Math.Clamp(_elapsed / FillSeconds, 0f, 1f);
        Fill.FillAmount = 1f - (1f - t) * (1f - t);
    }
}
