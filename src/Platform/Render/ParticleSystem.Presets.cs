/*
 * Switches a particle system to one of six looks by overwriting its emission, motion, size and
 * colour settings. Shared defaults are written first, then the chosen case sets the rest, so the
 * order of those two steps matters. Nothing here starts emission or spawns particles: Spawn reads
 * most settings at birth, while Simulate, ColorAt and SizeOf read gravity, drag, colours and end
 * size live, so particles already in flight change too. Texture and PlayOnAwake keep their values.
 */
using System.Numerics;

namespace DepotDriver.Platform.Render;

public sealed partial class ParticleSystem
{
    /// <summary>Sets every setting for <paramref name="preset"/>; adjust individual settings after.</summary>
    public ParticleSystem ApplyPreset(ParticlePreset preset)
    {
        Preset = preset;
        // Clears what only some cases set, so one look cannot leak into the next: without this,
        // Sparks applied after Smoke would keep its drag of 0.3.
        Burst = 0;
        EmissionPerMeter = 0f;
        MidColor = null;
        Drag = 0f;
        SpinMax = 0f;
        Stretch = 0f;
        Additive = false;
        Lit = false;
        Looping = true;
        Direction = Vector3.UnitY;
        switch (preset)
        {
            case ParticlePreset.Rain:
                // A new capacity swaps the pool and drops live particles; an equal one keeps them.
                // Here 2200 per second living 1.1 s gives about 2420 alive, under the 3000 limit.
                Capacity = 3000;
                Shape = EmitterShape.Box;
                // Full extents: Spawn halves them, so drops start within 25 units either side of
                // the emitter, all at its own height in local space.
                ShapeSize = new Vector3(50f, 0f, 50f);
                Direction = -Vector3.UnitY;
                Spread = 3f;
                EmissionRate = 2200f;
                LifetimeMin = LifetimeMax = 1.1f;
                SpeedMin = 20f;
                SpeedMax = 24f;
                StartSizeMin = 0.025f;
                StartSizeMax = 0.035f;
                EndSizeFactor = 1f;
                StartColor = new Color(0.78f, 0.84f, 0.95f, 0.55f);
                EndColor = new Color(0.78f, 0.84f, 0.95f, 0.45f);
                Gravity = Vector3.Zero;
                // Seconds of travel, so at speeds of 20 to 24 the streaks are 0.7 to 0.84 units
                // long.
                Stretch = 0.035f;
                Space = SimulationSpace.World;
                Lit = true;
                break;
            case ParticlePreset.Snow:
                // Flakes live up to 9 s, so 220 per second needs at most about 1980 slots.
                Capacity = 2000;
                Shape = EmitterShape.Box;
                ShapeSize = new Vector3(50f, 0f, 50f);
                Direction = -Vector3.UnitY;
                Spread = 25f;
                EmissionRate = 220f;
                LifetimeMin = 7f;
                LifetimeMax = 9f;
                SpeedMin = 1.4f;
                SpeedMax = 2.4f;
                StartSizeMin = 0.07f;
                StartSizeMax = 0.14f;
                EndSizeFactor = 1f;
                StartColor = new Color(1f, 1f, 1f, 0.95f);
                EndColor = new Color(1f, 1f, 1f, 0.6f);
                Gravity = Vector3.Zero;
                SpinMax = 90f;
                Space = SimulationSpace.World;
                Lit = true;
                break;
            case ParticlePreset.Sparks:
                Capacity = 300;
                Shape = EmitterShape.Point;
                Spread = 35f;
                EmissionRate = 60f;
                LifetimeMin = 0.35f;
                LifetimeMax = 0.8f;
                SpeedMin = 4f;
                SpeedMax = 9f;
                StartSizeMin = 0.05f;
                StartSizeMax = 0.09f;
                EndSizeFactor = 0.4f;
                StartColor = new Color(1f, 0.95f, 0.6f, 1f);
                MidColor = new Color(1f, 0.6f, 0.15f, 0.9f);
                EndColor = new Color(0.9f, 0.2f, 0.05f, 0f);
                Gravity = new Vector3(0, -9.8f, 0);
                Stretch = 0.02f;
                Additive = true;
                Space = SimulationSpace.World;
                break;
            case ParticlePreset.Smoke:
                Capacity = 200;
                Shape = EmitterShape.Sphere;
                ShapeSize = new Vector3(0.3f);
                Spread = 15f;
                EmissionRate = 14f;
                LifetimeMin = 2.5f;
                LifetimeMax = 4f;
                SpeedMin = 0.6f;
                SpeedMax = 1.3f;
                StartSizeMin = 0.5f;
                StartSizeMax = 0.8f;
                EndSizeFactor = 3.5f;
                StartColor = new Color(0.45f, 0.45f, 0.47f, 0.55f);
                EndColor = new Color(0.6f, 0.6f, 0.62f, 0f);
                // Positive Y makes the puffs accelerate upwards, while drag keeps their speed from
                // building up.
                Gravity = new Vector3(0, 0.25f, 0);
                Drag = 0.3f;
                SpinMax = 40f;
                Space = SimulationSpace.World;
                Lit = true;
                break;
            case ParticlePreset.Explosion:
                Capacity = 160;
                Looping = false;
                // Outlasts the longest particle life of 1.3 s, so the burst has died out before
                // the pass ends.
                Duration = 1.6f;
                // Only Play emits the burst, so on a system already playing this look needs
                // another Play call to show.
                Burst = 90;
                EmissionRate = 0f;
                Shape = EmitterShape.Sphere;
                ShapeSize = new Vector3(0.4f);
                Spread = 180f;
                LifetimeMin = 0.5f;
                LifetimeMax = 1.3f;
                SpeedMin = 2f;
                SpeedMax = 9f;
                StartSizeMin = 0.5f;
                StartSizeMax = 1.1f;
                EndSizeFactor = 2.2f;
                StartColor = new Color(1f, 0.97f, 0.8f, 1f);
                MidColor = new Color(1f, 0.45f, 0.1f, 0.85f);
                EndColor = new Color(0.25f, 0.2f, 0.18f, 0f);
                Gravity = new Vector3(0, 1.5f, 0);
                Drag = 2.2f;
                SpinMax = 120f;
                Additive = true;
                Space = SimulationSpace.World;
                break;
            case ParticlePreset.Trail:
                Capacity = 400;
                Shape = EmitterShape.Point;
                Spread = 180f;
                EmissionRate = 20f;
                // Adds to the rate by distance moved: at 10 units per second, 20 + 6 × 10 = 80
                // puffs per second.
                EmissionPerMeter = 6f;
                LifetimeMin = 0.6f;
                LifetimeMax = 0.9f;
                SpeedMin = 0f;
                SpeedMax = 0.2f;
                StartSizeMin = 0.22f;
                StartSizeMax = 0.28f;
                EndSizeFactor = 0.2f;
                StartColor = new Color(1f, 0.9f, 0.6f, 0.85f);
                EndColor = new Color(1f, 0.5f, 0.2f, 0f);
                Gravity = Vector3.Zero;
                Additive = true;
                // World space leaves puffs where they were born, which forms the ribbon as the
                // emitter moves on.
                Space = SimulationSpace.World;
                break;
        }
        return this;
    }
}
