using System.Numerics;
using DepotDriver.Game.Names;
using DepotDriver.Platform.Audio;
using DepotDriver.Platform.Core;
using DepotDriver.Platform.Physics;
using DepotDriver.Platform.Preferences;

namespace DepotDriver.Game.Parking;

/// <summary>
/// A parking sensor in a bumper: every frame it casts a fan of rays out along its object's forward
/// axis and takes the nearest obstacle. Closer than <see cref="Range"/> it beeps, faster as the gap
/// shrinks, and holds a steady tone under <see cref="SteadyBelow"/>; its bar shows the gap in green,
/// amber and red. It is silent while "MyS" is non-zero (the bar still shows), while the game is
/// frozen and once the car is parked; switched off (its object inactive) it neither sounds nor shows.
/// </summary>
public sealed class ParkingSensor : Behaviour
{
    public const float Range = 2.5f;
    public const float SteadyBelow = 0.3f;

    /// <summary>Beep intervals at the near and far ends of the beeping range, seconds.</summary>
    public const float FastestBeep = 0.08f;
    public const float SlowestBeep = 0.6f;

    /// <summary>How the outer rays splay out past the car's corners.</summary>
    private static readonly float Splay = MathF.Tan(22f * MathF.PI / 180f);

    public SensorBar? bar;
    public AudioSource beep = null!;
    public AudioSource tone = null!;

    /// <summary>The car's own body, which the rays pass through; the one above the sensor when not set.</summary>
    public Rigidbody body = null!;

    /// <summary>Half the bumper's width: the outer rays start this far to either side.</summary>
    public float halfWidth = 0.75f;

    /// <summary>Layers the sensor sees: not the ground it drives on.</summary>
    public int mask = LayerMask.All;

    private float _sinceBeep;

    /// <summary>Metres from the bumper to the nearest obstacle in range; infinity when clear.</summary>
    public float Distance { get; private set; } = float.PositiveInfinity;

    protected override void Awake() => body ??= SceneObject.GetComponentInParent<Rigidbody>()!;

    protected override void Update()
    {
        Distance = Measure();
        bar?.Show(Distance);
        Sound();
    }

    protected override void OnDisable()
    {
        Distance = float.PositiveInfinity;
        tone.Stop();
        bar?.Hide();
    }

    private float Measure()
    {
        var physics = Engine.Physics;
        var origin = Transform.Position;
        var forward = Transform.Forward;
        var right = Transform.Right;
        var nearest = float.PositiveInfinity;
        for (var i = -2; i <= 2; i++)
        {
            var across = i / 2f;
            var from = origin + right * (halfWidth * across);
            // The outer rays splay outward to cover the corners.
            var dir = Math.Abs(i) == 2 ? Vector3.Normalize(forward + right * (Splay * across)) : forward;
            if (physics.Raycast(from, dir, out var hit, Range, mask, body) && hit.Distance < nearest)
                nearest = hit.Distance;
        }
        return nearest;
    }

    private void Sound()
    {
        var silent = Prefs.GetInt(SaveKeys.ClickSoundOff, 0) != 0 || Time.TimeScale <= 0f || body.IsKinematic || !(Distance < Range);
        if ((silent || Distance >= SteadyBelow) && tone.IsPlaying)
            tone.Stop();
        if (silent)
        {
            _sinceBeep = SlowestBeep;
            return;
        }
        if (Distance < SteadyBelow)
        {
            if (!tone.IsPlaying)
                tone.Play();
            return;
        }
        _sinceBeep += Time.DeltaTime;
        if (_sinceBeep >= BeepInterval(Distance))
        {
            _sinceBeep = 0f;
            beep.Play();
        }
    }

    /// <summary>Seconds between beeps at <paramref name="distance"/>: fastest near the steady tone, slowest at the edge of range.</summary>
    public static float BeepInterval(float distance)
    {
        var t = Math.Clamp((distance - SteadyBelow) / (Range - SteadyBelow), 0f, 1f);
        return FastestBeep + (SlowestBeep - FastestBeep) * t;
    }
}
