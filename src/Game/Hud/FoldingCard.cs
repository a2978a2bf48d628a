using System.Numerics;
using DepotDriver.Game.Ui;
using DepotDriver.Platform.Core;
using DepotDriver.Platform.Input;
using DepotDriver.Platform.UI;
using DepotDriver.Platform.Vehicles;

namespace DepotDriver.Game.Hud;

/// <summary>
/// A how-to card that gives the road back once the player drives: it opens as the level shows it,
/// folds into a small corner <see cref="hint"/> at the first drive input, H (or a click on the
/// hint) opens it again, and its own button closes it for good. Lives on an object that stays
/// active, since the card and the hint take turns.
/// </summary>
public sealed class FoldingCard : Behaviour
{
    /// <summary>Opens a folded card; fixed, as Esc and Enter are.</summary>
    public const Key ReopenKey = Key.H;

    public static readonly Vector2 HintSize = new(236, 44);

    public SceneObject card = null!;
    public SceneObject hint = null!;

    private DrivingControls? _controls;
    private bool _closed;
    private bool _idleSinceOpened;

    public bool Folded => hint.ActiveSelf;

    public bool Closed => _closed;

    /// <summary>A hidden chip at <paramref name="at"/> from the parent's top left: the key that
    /// reopens the card and the card's name.</summary>
    public static SceneObject Hint(SceneObject parent, string name, Vector2 at, string title)
    {
        var chip = MenuUi.Node(parent, name, at, HintSize);
        MenuUi.Button(chip, "", ButtonStyle.Secondary);
        var key = MenuUi.Node(chip, "Key", new Vector2(8, 6), new Vector2(32, 32));
        MenuUi.Box(key, MenuTheme.Primary, null, 8f).RaycastTarget = false;
        MenuUi.Text(key, ReopenKey.ToString(), 20, MenuTheme.Bar, bold: true);
        MenuUi.Text(MenuUi.Node(chip, "Title", new Vector2(50, 0), new Vector2(HintSize.X - 58, HintSize.Y)), title, 18, MenuTheme.Text, bold: true, align: TextAlign.Left);
        chip.SetActive(false);
        return chip;
    }

    /// <summary>Puts a card and its hint under one of these on <paramref name="owner"/>; the card's
    /// button then closes it for good and a click on the hint opens it.</summary>
    public static FoldingCard Attach(SceneObject owner, SceneObject card, SceneObject hint, Button gotIt)
    {
        var folding = owner.AddComponent<FoldingCard>();
        folding.card = card;
        folding.hint = hint;
        gotIt.OnClick.Clear();
        gotIt.Bind(UIAction.Call(folding, nameof(GotIt)));
        hint.GetComponent<Button>()?.Bind(UIAction.Call(folding, nameof(Open)));
        return folding;
    }

    /// <summary>The card's own button: it closes, and neither it nor its hint comes back this level.</summary>
    public void GotIt()
    {
        _closed = true;
        card.SetActive(false);
        hint.SetActive(false);
    }

    public void Open()
    {
        if (_closed)
            return;
        hint.SetActive(false);
        card.SetActive(true);
        _idleSinceOpened = false;
    }

    public void Fold()
    {
        card.SetActive(false);
        hint.SetActive(true);
    }

    protected override void Update()
    {
        if (_closed)
            return;
        if (card.ActiveSelf)
        {
            // A key still held from before the card opened (H pressed mid-drive) does not fold it at once.
            if (!Driving())
                _idleSinceOpened = true;
            else if (_idleSinceOpened)
                Fold();
        }
        else if (hint.ActiveSelf && Engine.Input.WasKeyPressed(ReopenKey))
        {
            Open();
        }
    }

    /// <summary>Whether the player is driving: any drive reaching the vehicle, from keys, pad or the
    /// on-screen controls (a briefing that holds the vehicle holds this too).</summary>
    private bool Driving()
    {
        if (!Exists(_controls))
            _controls = FindObjectOfType<DrivingControls>();
        return _controls is { Last: var last } && (!last.IsIdle || last.Handbrake > 0f);
    }
}
