/*
 * Drives a marker's scale, height and opacity from its age, then destroys its object. Start stores
 * the resting position that every bob is measured from, so the offset never accumulates.
 */
using System.Numerics;
using DepotDriver.Platform.Core;
using DepotDriver.Platform.Render;

namespace DepotDriver.Game.Parking;

/// <summary>The warning sign hung over a struck obstacle: it pops up, bobs, and fades away after a few seconds.</summary>
public sealed class HurdleMarker : Behaviour
{
    public const float LifeSeconds = 3.5f;
    public const float FadeSeconds = 0.8f;

    private SpriteRenderer? _sprite;
    private Vector3 _home;
    private float _age;

    protected override void Start()
    {
        _sprite = GetComponent<SpriteRenderer>();
        _home = Transform.LocalPosition;
    }

    protected override void Update()
    {
        _age += Time.DeltaTime;
        // Grows from 0.6 to full size in 0.18 s; at 0.09 s the scale is 0.8.
        var pop = MathF.Min(1f, _age / 0.18f);
        Transform.LocalScale = Vector3.One * (0.6f + 0.4f * pop);
        Transform.LocalPosition = _home + new Vector3(0f, 0.18f * MathF.Sin(_age * 5f), 0f);
        // Opaque until 2.7 s, half transparent at 3.1 s, gone at 3.5 s.
        if (_sprite is not null)
            _sprite.Color = Color.White.WithAlpha(Math.Clamp((LifeSeconds - _age) / FadeSeconds, 0f, 1f));
        if (_age >= LifeSeconds)
            Destroy(SceneObject);
    }
}
