using DepotDriver.Platform.Core;
using DepotDriver.Platform.UI;

namespace DepotDriver.Game.Effects;

/// <summary>A fill image that grows from empty to full over <see cref="waitTime"/> seconds while <see cref="coolingDown"/> is set.</summary>
public sealed class Cooldown : Behaviour
{
    public Image cooldown = null!;

    /// <summary>The fill grows only while this is true.</summary>
    public bool coolingDown;

    /// <summary>Seconds from empty to full.</summary>
    public float waitTime = 30f;

    protected override void Update()
    {
        if (coolingDown)
            cooldown.FillAmount += 1f / waitTime * Time.DeltaTime;
    }
}
