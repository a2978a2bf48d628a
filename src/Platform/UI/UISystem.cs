using System.Numerics;
using DepotDriver.Platform.Core;
using DepotDriver.Platform.Input;

namespace DepotDriver.Platform.UI;

/// <summary>
/// Routes the pointer and the keyboard to the UI, once a frame before Update. The pointer goes to
/// the topmost element under it that catches the pointer, and from there to the nearest button or
/// slider at or above it. Esc presses the back action of the topmost showing panel; with keyboard
/// navigation on, arrows and Tab move the focus and Enter presses the focused element.
/// </summary>
public sealed class UISystem : EngineSystem
{
    /// <summary>
    /// Enabled canvases in the order they registered, which decides between equal sort orders.
    /// </summary>
    private readonly List<Canvas> _live = [];
    private readonly List<Canvas> _canvases = [];
    private readonly List<Entry> _drawList = [];
    private readonly List<Selectable> _reachable = [];
    /// <summary>
    /// Took the last press and keeps receiving the drag until release, even when the pointer has
    /// left it.
    /// </summary>
    private Selectable? _pressed;
    private Selectable? _hovered;
    /// <summary>
    /// Changed through SetFocus, which keeps each element's Focused flag in step with it.
    /// </summary>
    private Selectable? _focused;

    private readonly record struct Entry(SceneObject Object, UIRectangle Rect, float Zoom);

    /// <summary>Arrow keys and Tab move the focus. Driving scenes turn it off so their keys stay theirs.</summary>
    public bool KeyboardNavigation { get; set; } = true;

    public Selectable? Focused => _focused;

    public Selectable? Hovered => _hovered;

    /// <summary>True in a frame whose Esc press was taken by a back action.</summary>
    public bool EscapeConsumed { get; private set; }

    protected override void EarlyUpdate()
    {
        Collect();
        var input = Engine.Input;
        var scale = Canvas.ScaleFor(Engine.Screen.Width, Engine.Screen.Height);
        var point = input.PointerPosition / scale;
        var under = SelectableAt(point, out _);

        // Touches nothing but a Highlighted state, so a pressed element keeps its pressed look.
        if (_hovered is not null && _hovered != _pressed && _hovered.State == SelectState.Highlighted)
            _hovered.State = SelectState.Normal;
        _hovered = under is { CanInteract: true } ? under : null;
        // While a press is held, no other element lights up under the pointer.
        if (_hovered is not null && _pressed is null)
            _hovered.State = SelectState.Highlighted;

        if (input.PointerPressed && _hovered is not null)
        {
            _pressed = _hovered;
            SetFocus(null);
            try { _pressed.PointerDown(point); }
            catch (Exception ex) { Engine.ReportFault(_pressed, "PointerDown", ex); }
        }
        else if (input.PointerPressed && under is Button { Interactable: false, IsActiveAndEnabled: true } refused)
        {
            // SelectableAt also returns elements that are not interactable, which is how a press
            // on a locked button gets here.
            refused.Refuse();
        }
        else if (_pressed is not null && input.IsPointerDown)
        {
            if (_pressed.CanInteract)
            {
                try { _pressed.PointerDrag(point); }
                catch (Exception ex) { Engine.ReportFault(_pressed, "PointerDrag", ex); }
            }
        }
        // Not part of the chain above, so a press and release that arrive in the same frame still
        // make a full click.
        if (_pressed is not null && !input.IsPointerDown)
        {
            var target = _pressed;
            _pressed = null;
            // An element that became unusable during the press still gets PointerUp, with inside
            // false, so its state resets without a click.
            var inside = under == target && target.CanInteract;
            try { target.PointerUp(inside); }
            catch (Exception ex) { Engine.ReportFault(target, "PointerUp", ex); }
        }

        EscapeConsumed = false;
        if (input.WasKeyPressed(Key.Escape))
            EscapeConsumed = PressBack();

        // Runs even with navigation off, so a hidden or disabled element does not keep the focus.
        if (_focused is not null && !_focused.CanInteract)
            SetFocus(null);
        if (KeyboardNavigation)
            Navigate(input);
    }

    /// <summary>The selectable that a pointer at <paramref name="canvasPoint"/> would reach, if any;
    /// <paramref name="hit"/> is the topmost element that caught the pointer.</summary>
    public Selectable? SelectableAt(Vector2 canvasPoint, out SceneObject? hit)
    {
        hit = null;
        for (var i = _drawList.Count - 1; i >= 0; i--)
        {
            var e = _drawList[i];
            if (!e.Rect.Contains(canvasPoint) || !CatchesPointer(e.Object))
                continue;
            // The first catcher from the top settles the result: with no selectable on it or its
            // ancestors the answer is null, so a plain panel shields the buttons beneath it.
            hit = e.Object;
            for (var t = e.Object.Transform; t is not null; t = t.Parent)
            {
                var s = t.SceneObject.GetComponent<Selectable>();
                if (s is not null && s.IsActiveAndEnabled)
                    return s;
            }
            return null;
        }
        return null;
    }

    /// <summary>Rectangle of a UI object in window pixels, or null when it is not showing.</summary>
    public UIRectangle? ScreenRect(SceneObject obj)
    {
        // Rebuilds the list so the answer reflects the present layout. At scale 1.5 a 200x40
        // element at (100, 50) comes out as 300x60 at (150, 75).
        Collect();
        var scale = Canvas.ScaleFor(Engine.Screen.Width, Engine.Screen.Height);
        foreach (var e in _drawList)
        {
            if (e.Object == obj)
                return new UIRectangle(e.Rect.Min * scale, e.Rect.Size * scale);
        }
        return null;
    }

    /// <summary>UI objects that show this frame, bottom first, with their canvas rectangles.</summary>
    public void Collect()
    {
        _drawList.Clear();
        _canvases.Clear();
        foreach (var canvas in _live)
        {
            if (canvas.IsActiveAndEnabled)
                _canvases.Add(canvas);
        }
        // Stable: equal sort orders keep scene order.
        for (var i = 1; i < _canvases.Count; i++)
        {
            var c = _canvases[i];
            var j = i - 1;
            while (j >= 0 && _canvases[j].SortOrder > c.SortOrder)
            {
                _canvases[j + 1] = _canvases[j];
                j--;
            }
            _canvases[j + 1] = c;
        }
        foreach (var canvas in _canvases)
            Walk(canvas.SceneObject, canvas.CanvasRect, 1f);
    }

    /// <summary>The objects that show, bottom first, as collected by the last <see cref="Collect"/>.</summary>
    public int DrawCount => _drawList.Count;

    /// <summary>
    /// The index must be below DrawCount, and it is good only until the next Collect.
    /// </summary>
    public (SceneObject Object, UIRectangle Rect) DrawEntry(int index) => (_drawList[index].Object, _drawList[index].Rect);

    /// <summary>How much entry <paramref name="index"/> is zoomed (see <see cref="UIRect.Zoom"/>): its text and corners scale by it.</summary>
    public float ZoomAt(int index) => _drawList[index].Zoom;

    internal void Register(Canvas canvas)
    {
        // A canvas listed twice would have its whole tree walked and drawn twice.
        if (!_live.Contains(canvas))
            _live.Add(canvas);
    }

    internal void Unregister(Canvas canvas) => _live.Remove(canvas);

    private void Walk(SceneObject obj, UIRectangle parentRect, float zoom)
    {
        if (!obj.ActiveInHierarchy)
            return;
        var r = obj.GetComponent<UIRect>();
        if (r is not null)
            zoom *= r.Zoom;
        var rect = r is not null && obj.GetComponent<Canvas>() is null ? r.Layout(parentRect, zoom) : parentRect;
        _drawList.Add(new Entry(obj, rect, zoom));
        var children = obj.Transform.Children;
        for (var i = 0; i < children.Count; i++)
            Walk(children[i].SceneObject, rect, zoom);
    }

    /// <summary>
    /// An enabled selectable catches the pointer even without a graphic; a graphic does so only as
    /// a raycast target.
    /// </summary>
    private static bool CatchesPointer(SceneObject obj)
    {
        var comps = obj.Components;
        for (var i = 0; i < comps.Count; i++)
        {
            if (comps[i] is Graphic { RaycastTarget: true, IsActiveAndEnabled: true } or Selectable { IsActiveAndEnabled: true })
                return true;
        }
        return false;
    }

    /// <summary>Presses what Esc presses: the back button of the topmost panel that has one (a modal
    /// panel stops it). Whether anything took it.</summary>
    public bool PressBack()
    {
        for (var i = _drawList.Count - 1; i >= 0; i--)
        {
            var back = _drawList[i].Object.GetComponent<BackAction>();
            if (back is not { IsActiveAndEnabled: true })
                continue;
            if (back.Target is { CanInteract: true } target)
            {
                target.Click();
                return true;
            }
            if (back.Modal)
                return true;
        }
        return false;
    }

    private void Navigate(InputState input)
    {
        var dir = Vector2.Zero;
        // One direction per frame, vertical keys first; y grows downwards, so Up is negative.
        if (input.WasKeyPressed(Key.Up)) dir = -Vector2.UnitY;
        else if (input.WasKeyPressed(Key.Down)) dir = Vector2.UnitY;
        else if (input.WasKeyPressed(Key.Left)) dir = -Vector2.UnitX;
        else if (input.WasKeyPressed(Key.Right)) dir = Vector2.UnitX;
        var tab = input.WasKeyPressed(Key.Tab);
        var submit = input.WasKeyPressed(Key.Enter);
        if (dir == Vector2.Zero && !tab && !submit)
            return;

        CollectReachable();
        if (_reachable.Count == 0)
            return;
        if (_focused is null || !_reachable.Contains(_focused))
        {
            // With nothing focused, the first arrow or Tab only lands on the first reachable
            // element, and Enter does nothing.
            if (dir != Vector2.Zero || tab)
                SetFocus(_reachable[0]);
            return;
        }
        if (submit)
        {
            try { _focused.Submit(); }
            catch (Exception ex) { Engine.ReportFault(_focused, "Submit", ex); }
            return;
        }
        // Left and right adjust a focused slider, so only up, down and Tab can leave it.
        if (_focused is Slider slider && dir.Y == 0 && dir.X != 0)
        {
            slider.Nudge((int)dir.X);
            return;
        }
        if (tab)
        {
            var back = input.IsKeyDown(Key.LeftShift) || input.IsKeyDown(Key.RightShift);
            var idx = _reachable.IndexOf(_focused);
            // Going back adds Count - 1 rather than subtracting 1, which keeps the remainder from
            // turning negative: with 4 elements, back from 0 gives 3 and forward from 3 gives 0.
            idx = (idx + (back ? _reachable.Count - 1 : 1)) % _reachable.Count;
            SetFocus(_reachable[idx]);
            return;
        }
        var from = RectOf(_focused).Center;
        Selectable? best = null;
        var bestScore = float.MaxValue;
        foreach (var s in _reachable)
        {
            if (s == _focused)
                continue;
            var d = RectOf(s).Center - from;
            var along = Vector2.Dot(d, dir);
            // Candidates must lie more than one unit ahead in the pressed direction, which rules
            // out elements level with the focused one.
            if (along <= 1f)
                continue;
            var across = MathF.Abs(dir.X != 0 ? d.Y : d.X);
            // Sideways distance counts double, so aligned elements are preferred: on Right, one
            // 200 ahead and level scores 200 and beats one 100 ahead but 60 off, which scores 220.
            // If nothing lies ahead, the focus stays.
            var score = along + across * 2f;
            if (score < bestScore)
            {
                bestScore = score;
                best = s;
            }
        }
        if (best is not null)
            SetFocus(best);
    }

    /// <summary>Selectables of the topmost panel that has a back action, or of the whole UI when none has.</summary>
    private void CollectReachable()
    {
        _reachable.Clear();
        SceneObject? scope = null;
        for (var i = _drawList.Count - 1; i >= 0 && scope is null; i--)
        {
            // Any enabled back action limits navigation to its panel, whether or not its target
            // can be pressed.
            if (_drawList[i].Object.GetComponent<BackAction>() is { IsActiveAndEnabled: true })
                scope = _drawList[i].Object;
        }
        foreach (var e in _drawList)
        {
            if (scope is not null && !e.Object.Transform.IsChildOf(scope.Transform))
                continue;
            if (e.Object.GetComponent<Selectable>() is { CanInteract: true, Navigable: true } s && e.Rect.Width > 0)
                _reachable.Add(s);
        }
    }

    private UIRectangle RectOf(Selectable s)
    {
        foreach (var e in _drawList)
        {
            if (e.Object == s.SceneObject)
                return e.Rect;
        }
        // An element missing from the draw list yields an empty rectangle at the origin.
        return default;
    }

    private void SetFocus(Selectable? s)
    {
        // The old flag is cleared before the new one is set, so focusing the same element again
        // leaves it focused.
        if (_focused is not null)
            _focused.Focused = false;
        _focused = s;
        if (s is not null)
            s.Focused = true;
    }
}
