/*
 * Lays out the key-binding card and wires it to a ControlsPage component added to the settings
 * object. One pass over InputBindings.All makes a row per action and a button per column; each
 * button passes its cell number to Choose, and its label is stored in cells under the same number.
 * Rows are placed by a running y, and the prompt, SWAP, CANCEL, RESET and status are placed from
 * its final value. The page is handed back switched off, with SWAP and CANCEL hidden too.
 */
using System.Numerics;
using DepotDriver.Game.Hud;
using DepotDriver.Game.Menu;
using DepotDriver.Game.Ui;
using DepotDriver.Platform.Core;
using DepotDriver.Platform.Input;
using DepotDriver.Platform.UI;

namespace DepotDriver.Game.Scenes.Menu;

/// <summary>The settings' Controls page: a card over the settings with a row per action.</summary>
internal sealed partial class MenuBuilder
{
    private const float ControlsCardWidth = 940f;
    private const float BindingRow = 38f;
    private const float BindingsTop = 110f;
    /// <summary>Under the rows: the prompt line, then RESET and the status.</summary>
    private const float PromptGap = 8f;
    private const float ResetGap = 62f;
    /// <summary>
    /// 62 + 50 + 22 = 134: RESET starts 62 under the last row, is 50 high and leaves 22 to the
    /// card's foot. A taller RESET needs the 50 changed here too.
    /// </summary>
    private const float ControlsFooter = ResetGap + 50f + 22f;
    /// <summary>
    /// Columns are 14 apart (300 + 176 = 476, then 490) and the last ends at 900 of the card's 940.
    /// Both arrays are indexed by column, so they need an entry for each of ControlsPage.Columns.
    /// </summary>
    private static readonly float[] CellX = [300, 490, 680];
    private static readonly float[] CellWidth = [176, 176, 220];

    private ControlsPage BuildControlsPage(SceneObject settings)
    {
        // The card grows by 38 for each action: ten actions would make it 110 + 380 + 134 = 624
        // high.
        var rowsHeight = InputBindings.All.Count * BindingRow;
        var (page, card, back) = SettingsPage(settings, "ControlsPage", "CONTROLS", new Vector2(ControlsCardWidth, BindingsTop + rowsHeight + ControlsFooter));
        var controls = settings.AddComponent<ControlsPage>();
        controls.page = page;
        back.Bind(UIAction.Call(controls, nameof(ControlsPage.Close)));

        string[] heads = ["KEY", "OTHER KEY", "GAMEPAD"];
        for (var c = 0; c < heads.Length; c++)
            MenuUi.Text(MenuUi.Node(card, "Head" + c, new Vector2(CellX[c], 84), new Vector2(CellWidth[c], 24)), heads[c], MenuTheme.Small, MenuTheme.Muted, bold: true);

        var cells = new Label[InputBindings.All.Count * ControlsPage.Columns];
        var y = BindingsTop;
        foreach (var action in InputBindings.All)
        {
            var row = MenuUi.Node(card, action.ToString(), new Vector2(0, y), new Vector2(ControlsCardWidth, BindingRow));
            MenuUi.Text(MenuUi.Node(row, "Name", new Vector2(48, 0), new Vector2(240, BindingRow)), ActionNames.Of(action), MenuTheme.Body, MenuTheme.Text, bold: true, TextAlign.Left);
            for (var c = 0; c < ControlsPage.Columns; c++)
            {
                // Cell turns action and column into one index. It has to fall inside cells and
                // differ for each pair, or one label would overwrite another.
                var cell = ControlsPage.Cell(action, c);
                var button = MenuUi.Button(row, "Cell" + c, "—", new Vector2(CellX[c], 3), new Vector2(CellWidth[c], BindingRow - 6), ButtonStyle.Secondary, fontSize: MenuTheme.Body - 2);
                button.Bind(UIAction.Call(controls, nameof(ControlsPage.Choose), cell));
                cells[cell] = button.SceneObject.Transform.Find("Label")!.SceneObject.GetComponent<Label>()!;
            }
            y += BindingRow;
        }
        controls.cells = cells;

        // The prompt line, with the clash's SWAP and the wait's CANCEL beside it.
        var promptObj = MenuUi.Node(card, "Prompt", new Vector2(48, y + PromptGap), new Vector2(560, 48));
        controls.prompt = MenuUi.Text(promptObj, "", MenuTheme.Body - 2, MenuTheme.Primary, bold: true, TextAlign.Left);
        controls.prompt.Wrap = true;
        var swap = MenuUi.Button(card, "Swap", "SWAP", new Vector2(620, y + PromptGap), new Vector2(130, 48), ButtonStyle.Primary, fontSize: MenuTheme.Body);
        swap.Bind(UIAction.Call(controls, nameof(ControlsPage.Swap)));
        controls.clash = swap.SceneObject;
        var cancel = MenuUi.Button(card, "Cancel", "CANCEL", new Vector2(762, y + PromptGap), new Vector2(130, 48), ButtonStyle.Secondary, fontSize: MenuTheme.Body);
        cancel.Bind(UIAction.Call(controls, nameof(ControlsPage.Cancel)));
        controls.cancel = cancel;

        // RESET keeps right of the bottom-left banner's corner and left of the bottom-right one's.
        var reset = MenuUi.Button(card, "Reset", "RESET TO DEFAULTS", new Vector2(500, y + ResetGap), new Vector2(300, 50), ButtonStyle.Secondary, fontSize: MenuTheme.Body);
        reset.Bind(UIAction.Call(controls, nameof(ControlsPage.ResetAll)));
        var statusObj = MenuUi.Node(card, "Status", new Vector2(48, y + ResetGap), new Vector2(436, 50));
        controls.status = MenuUi.Text(statusObj, "", MenuTheme.Small - 2, MenuTheme.Muted, align: TextAlign.Left);
        controls.status.Wrap = true;

        controls.back = page.AddComponent<BackAction>();
        controls.back.Target = back;
        // Esc never falls through to the settings behind while the page is up.
        controls.back.Modal = true;
        controls.close = back;
        swap.SceneObject.SetActive(false);
        cancel.SceneObject.SetActive(false);
        page.SetActive(false);
        return controls;
    }
}
