using System.Numerics;
using DepotDriver.Game.Flow;
using DepotDriver.Game.Scenes.Menu;
using DepotDriver.Platform.Scenes;
using DepotDriver.Platform.UI;

namespace DepotDriver.Game.Scenes;

/// <summary>
/// What a level scene shows until its levels are built: a card in the menu's look that says so
/// and leads back to the menu (its button or Esc), so a player is never left on an empty screen.
/// </summary>
internal static class UnbuiltLevelScene
{
    public static void Build(Scene scene, string title)
    {
        var canvasObj = scene.CreateObject("Canvas");
        canvasObj.AddComponent<Canvas>();
        var screen = MenuUi.Stretched(canvasObj, "Screen");
        MenuUi.Screen(screen, null);

        var card = MenuUi.Anchored(screen, "Card", MenuUi.Centre, Vector2.Zero, new Vector2(620, 300));
        MenuUi.Card(card);
        var heading = MenuUi.Anchored(card, "Title", new Vector2(0.5f, 0f), new Vector2(0, 36), new Vector2(560, 56));
        MenuUi.Text(heading, title, 40, MenuTheme.Text, bold: true);
        var body = MenuUi.Anchored(card, "Message", new Vector2(0.5f, 0f), new Vector2(0, 104), new Vector2(540, 80));
        var message = MenuUi.Text(body, "These levels open in a coming update. Your progress and cash are saved.", 22, MenuTheme.Muted);
        message.Wrap = true;

        var loader = scene.CreateObject("SceneLoader").AddComponent<LoadExample>();
        var backObj = MenuUi.Anchored(card, "Back", new Vector2(0.5f, 1f), new Vector2(0, -32), new Vector2(280, 64));
        var back = MenuUi.Button(backObj, "BACK TO MENU", ButtonStyle.Primary);
        back.Bind(UIAction.Call(loader, nameof(LoadExample.LoadExampleLevel), GameScenes.MainMenu));
        card.AddComponent<BackAction>().Target = back;
    }
}
