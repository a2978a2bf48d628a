using System.Numerics;
using DepotDriver.Platform.Core;
using DepotDriver.Platform.Render;
using DepotDriver.Platform.UI;

namespace DepotDriver.Game.Mission;

/// <summary>
/// The arrow under the top bar that points from the view toward the next checkpoint, with the
/// distance to it; hidden while there is none. Distance texts come from a table made once.
/// </summary>
public sealed class CheckpointArrow : Behaviour
{
    private const int MaxMetres = 3000;

    private static readonly Lazy<string[]> MetreTexts = new(() =>
        [.. Enumerable.Range(0, MaxMetres + 1).Select(m => $"{m} m")]);

    /// <summary>Where the next checkpoint is, or null when there is none.</summary>
    public Func<Vector3?> Target { get; set; } = () => null;

    public SceneObject? Shown { get; set; }

    public Image? Arrow { get; set; }

    public Label? Distance { get; set; }

    private int _shownMetres = -1;

    protected override void LateUpdate()
    {
        var target = Target();
        var cam = Camera.FindMain(Engine);
        var show = target is not null && cam is not null;
        if (Shown is not null && Shown.ActiveSelf != show)
            Shown.SetActive(show);
        if (!show)
            return;
        var eye = cam!.Transform.Position;
        var to = target!.Value - eye;
        var flatTo = new Vector2(to.X, to.Z);
        var f = cam.Transform.Forward;
        var forward = new Vector2(f.X, f.Z);
        if (forward.LengthSquared() > 1e-6f && flatTo.LengthSquared() > 1e-6f)
        {
            forward = Vector2.Normalize(forward);
            var right = new Vector2(forward.Y, -forward.X);
            if (Arrow is not null)
                Arrow.Rotation = MathF.Atan2(Vector2.Dot(flatTo, right), Vector2.Dot(flatTo, forward)) * 180f / MathF.PI;
        }
        var metres = Math.Clamp((int)MathF.Round(flatTo.Length()), 0, MaxMetres);
        if (metres != _shownMetres && Distance is not null)
        {
            _shownMetres = metres;
            Distance.Text = MetreTexts.Value[metres];
        }
    }
}
