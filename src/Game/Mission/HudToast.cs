using DepotDriver.Platform.Core;
using DepotDriver.Platform.UI;

namespace DepotDriver.Game.Mission;

/// <summary>A line of text on its strip for a few seconds of real time, then hidden.</summary>
public sealed class HudToast : Behaviour
{
    public const float NoticeSeconds = 4f;

    public Label? Text { get; set; }

    private float _until;

    public void Show(string text, float seconds)
    {
        if (Text is not null)
            Text.Text = text;
        _until = Time.UnscaledNow + seconds;
        SceneObject.SetActive(true);
    }

    protected override void Update()
    {
        if (Time.UnscaledNow > _until)
            SceneObject.SetActive(false);
    }
}
