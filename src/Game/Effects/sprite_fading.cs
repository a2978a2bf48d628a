using DepotDriver.Platform.Core;
using DepotDriver.Platform.Render;

namespace DepotDriver.Game.Effects;

/// <summary>A sprite that fades linearly from full opacity to nothing over <see cref="lifeSpan"/> seconds, then removes its object.</summary>
public sealed class sprite_fading : Behaviour
{
    private SpriteRenderer spriteRenderer = null!;

    /// <summary>Seconds from full opacity to removal.</summary>
    public float lifeSpan = 30f;

    /// <summary>Current opacity.</summary>
    public float alpha = 1f;

    /// <summary>Seconds left.</summary>
    public float life;

    protected override void Start()
    {
        spriteRenderer = GetComponent<SpriteRenderer>()!;
        life = lifeSpan;
    }

    protected override void Update()
    {
        life -= Time.DeltaTime;
        if (life <= 0f)
        {
            Destroy(SceneObject);
            return;
        }
        alpha = life / lifeSpan;
        spriteRenderer.Color = spriteRenderer.Color with { A = alpha };
    }
}
