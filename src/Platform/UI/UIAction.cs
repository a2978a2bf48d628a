using DepotDriver.Platform.Core;

namespace DepotDriver.Platform.UI;

/// <summary>
/// One action bound to a button or slider, as a scene sets it: call a named method of a component
/// with a fixed int, bool or string argument (or none), activate or deactivate an object, or run code.
/// </summary>
public sealed class UIAction
{
    private readonly Component? _target;
    private readonly string? _method;
    private readonly object? _argument;
    private readonly SceneObject? _object;
    private readonly bool _active;
    private readonly Action? _code;
    private readonly bool _passValue;

    private UIAction(Component? target, string? method, object? argument, SceneObject? obj, bool active, Action? code, bool passValue)
    {
        _target = target;
        _method = method;
        _argument = argument;
        _object = obj;
        _active = active;
        _code = code;
        _passValue = passValue;
    }

    public static UIAction Call(Component target, string method) => new(target, method, null, null, false, null, false);

    public static UIAction Call(Component target, string method, int argument) => new(target, method, argument, null, false, null, false);

    public static UIAction Call(Component target, string method, bool argument) => new(target, method, argument, null, false, null, false);

    public static UIAction Call(Component target, string method, string argument) => new(target, method, argument, null, false, null, false);

    /// <summary>For sliders: call <paramref name="method"/> with the new value.</summary>
    public static UIAction CallWithValue(Component target, string method) => new(target, method, null, null, false, null, true);

    public static UIAction SetActive(SceneObject obj, bool active) => new(null, null, null, obj, active, null, false);

    public static UIAction Run(Action code) => new(null, null, null, null, false, code, false);

    /// <summary>Name of the bound method, or what the action does.</summary>
    public string Describe() =>
        _method is not null ? $"{_target?.GetType().Name}.{_method}({_argument})"
        : _object is not null ? $"{_object.Name}.SetActive({_active})" : "code";

    public Component? Target => _target;

    public string? Method => _method;

    public object? Argument => _argument;

    /// <summary>Runs the action; a missing target counts as nothing to do.</summary>
    public void Invoke(float value = 0f)
    {
        if (_code is not null)
        {
            _code();
        }
        else if (_object is not null)
        {
            if (_object.IsAlive)
                _object.SetActive(_active);
        }
        else if (_target is not null && _method is not null && _target.IsAlive)
        {
            MethodBinder.Call(_target, _method, _passValue ? value : _argument);
        }
    }
}
