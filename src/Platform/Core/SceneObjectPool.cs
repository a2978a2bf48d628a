using System.Numerics;

namespace DepotDriver.Platform.Core;

/// <summary>
/// Copies of one template that are put away instead of destroyed: <see cref="Spawn"/> wakes a
/// resting copy when there is one and copies the template only when none is left, so an effect
/// that spawns and clears the same objects over and over allocates nothing once warmed up
/// (<see cref="Prewarm"/> does that up front). A
/// resting copy is an inactive object of the scene it was made in and ends with that scene.
/// </summary>
public sealed class SceneObjectPool(Engine engine, SceneObject template)
{
    private readonly Stack<SceneObject> _resting = new();

    public SceneObject Template { get; } = template;

    /// <summary>Copies put away and ready to be spawned again.</summary>
    public int RestingCount => _resting.Count;

    /// <summary>An active copy of the template at a world pose: a resting copy woken (its
    /// components get <c>OnEnable</c> again, not <c>Awake</c>) or a fresh one.</summary>
    public SceneObject Spawn(Vector3 position, Quaternion rotation)
    {
        while (_resting.TryPop(out var copy))
        {
            // A scene load or a stray Destroy may have ended a resting copy.
            if (!copy.IsAlive)
                continue;
            copy.Transform.SetPositionAndRotation(position, rotation);
            copy.SetActive(true);
            return copy;
        }
        return engine.Instantiate(Template, position, rotation);
    }

    /// <summary>Makes <paramref name="count"/> resting copies now (while a scene is being set up, say),
    /// so later spawns allocate nothing. The copies do not wake until spawned.</summary>
    public void Prewarm(int count)
    {
        var wasActive = Template.ActiveSelf;
        // A copy of an inactive template is made inactive, so nothing in it wakes, plays or emits.
        Template.SetActive(false);
        try
        {
            for (var i = 0; i < count; i++)
                _resting.Push(engine.Instantiate(Template, Vector3.Zero, Quaternion.Identity));
        }
        finally
        {
            Template.SetActive(wasActive);
        }
    }

    /// <summary>Puts a copy away at once: it is deactivated (its components get <c>OnDisable</c>)
    /// and kept for the next <see cref="Spawn"/>. A copy already gone is ignored.</summary>
    public void Release(SceneObject copy)
    {
        if (!copy.IsAlive || _resting.Contains(copy))
            return;
        copy.SetActive(false);
        _resting.Push(copy);
    }

    /// <summary>Destroys every resting copy (end of frame).</summary>
    public void Clear()
    {
        while (_resting.TryPop(out var copy))
            engine.Destroy(copy);
    }
}
