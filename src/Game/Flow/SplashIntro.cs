/*
 * Start hides both labels and queues the horn by method name, then Update raises their alpha each
 * frame until the fade time has passed.
 */
using DepotDriver.Game.Audio;
using DepotDriver.Platform.Core;
using DepotDriver.Platform.UI;

namespace DepotDriver.Game.Flow;

/// <summary>The splash's entrance: the title fades in and a truck horn greets the player.</summary>
public sealed class SplashIntro : Behaviour
{
    public const float FadeSeconds = 0.8f;
    public const float HornAfter = 0.6f;

    public Label title = null!;
    public Label tagline = null!;

    private float _age;

    protected override void Start()
    {
        Fade(0f);
        Invoke(nameof(horn), HornAfter);
    }

    protected override void Update()
    {
        // The age is tested before this frame's time is added, so the frame that crosses 0.8 s
        // still runs and its clamp ends the fade at exactly 1.
        if (_age > FadeSeconds)
            return;
        _age += Time.DeltaTime;
        Fade(Math.Clamp(_age / FadeSeconds, 0f, 1f));
    }

    private void horn()
    {
        if (Exists(Sound_Player.Instance))
            Sound_Player.Instance.LH_Play();
    }

    private void Fade(float k)
    {
        title.Color = title.Color.WithAlpha(k);
        tagline.Color = tagline.Color.WithAlpha(k * 0.9f);
    }
}
