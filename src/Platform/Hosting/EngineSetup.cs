/*
 * Wires the physics, UI, render and audio systems into a new engine before returning it, so a host
 * such as HeadlessHost can go straight on to build its frame loop.
 */
using DepotDriver.Platform.Audio;
using DepotDriver.Platform.Core;
using DepotDriver.Platform.Diagnostics;
using DepotDriver.Platform.Physics;
using DepotDriver.Platform.Render;
using DepotDriver.Platform.Scenes;
using DepotDriver.Platform.UI;

namespace DepotDriver.Platform.Hosting;

/// <summary>Builds an engine with the standard systems, in the order the frame needs them.</summary>
public static class EngineSetup
{
    public static Engine Create(SceneRegistry registry, IAudioDevice? audio = null, Log? log = null, int? seed = null)
    {
        var engine = new Engine(registry, log, seed);
        engine.AddSystem(new PhysicsSystem());
        engine.AddSystem(new UISystem());
        engine.AddSystem(new RenderSystem());
        // Without a device from the caller the system gets a SilentAudioDevice, so it is never
        // handed null.
        engine.AddSystem(new AudioSystem(audio ?? new SilentAudioDevice()));
        return engine;
    }
}
