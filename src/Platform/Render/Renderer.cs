using DepotDriver.Platform.Core;

namespace DepotDriver.Platform.Render;

/// <summary>
/// Base of components that draw with a material. <see cref="SharedMaterial"/> is the material as
/// the scene set it, possibly shared with other renderers; reading <see cref="Material"/> makes a
/// private copy on first access, so changes through it touch this renderer only.
/// </summary>
public abstract class Renderer : Component
{
    private Material? _shared;
    private Material? _instance;

    /// <summary>The material as assigned, shared with whoever else uses it. Setting it drops any private copy.</summary>
    public Material? SharedMaterial
    {
        get => _instance ?? _shared;
        set
        {
            _shared = value;
            _instance = null;
        }
    }

    /// <summary>This renderer's own material: a copy of the shared one made on first access.</summary>
    public Material Material
    {
        get
        {
            if (_instance is null)
            {
                _instance = _shared?.Clone() ?? new Material(Name + " (Instance)");
            }
            return _instance;
        }
        set
        {
            _instance = value;
        }
    }

    /// <summary>Whether the material in use is this renderer's own copy.</summary>
    public bool HasInstanceMaterial => _instance is not null;

    /// <summary>Hidden renderers stay enabled (their component keeps running) but draw nothing.</summary>
    public bool Visible { get; set; } = true;

    /// <summary>Drawn when enabled, visible and on an active object.</summary>
    public bool IsDrawn => Visible && IsActiveAndEnabled;

    protected override void OnCloned(Component original)
    {
        // A copy of an object with a private material gets its own private material.
        if (_instance is not null)
            _instance = _instance.Clone(_instance.Name);
    }

    protected override void OnEnable() => Engine.GetSystem<RenderSystem>()?.Add(this);

    protected override void OnDisable() => Engine.GetSystem<RenderSystem>()?.Remove(this);
}
