using System.Numerics;
using DepotDriver.Platform.Core;
using DepotDriver.Platform.Preferences;
using DepotDriver.Platform.UI;

namespace DepotDriver.Game.Flow;

/// <summary>
/// Notices the player must see, where the engine's log (standard error) would never reach them: a
/// card over every scene with a title, its lines and an OK button (Esc closes it too). One shows at
/// a time and the rest wait their turn; a notice already showing or waiting is not queued again.
/// The first board made survives scene loads (later copies remove themselves), and once a run it
/// tells what became of the save file.
/// </summary>
public sealed class NoticeBoard : Behaviour
{
    public const string ObjectName = "Notices";

    public static readonly Vector2 MessageSize = new(700, 340);
    public static readonly Vector2 PageSize = new(860, 460);

    /// <summary>The dimmed layer with the card; shows while a notice is up.</summary>
    public SceneObject shade = null!;
    public UIRect card = null!;
    public Label title = null!;
    public Label body = null!;
    public Button ok = null!;

    private readonly Queue<Notice> _waiting = new();
    private Notice? _current;

    // The save file's state is told once per run, whichever scene makes the board first.
    private sealed class RunState
    {
        public bool SaveReported;
    }

    /// <summary>The notice on screen, if any.</summary>
    public Notice? Current => _current;

    public int Waiting => _waiting.Count;

    /// <summary>The live board of <paramref name="engine"/>, or null when none was made.</summary>
    public static NoticeBoard? Find(Engine engine)
    {
        foreach (var root in engine.Scenes.PersistentScene.RootObjects)
        {
            if (root.Name == ObjectName && root.GetComponent<NoticeBoard>() is { } board && Exists(board))
                return board;
        }
        return null;
    }

    public void Show(Notice notice)
    {
        if (_current == notice || _waiting.Contains(notice))
            return;
        if (_current is null)
            Present(notice);
        else
            _waiting.Enqueue(notice);
    }

    /// <summary>The OK button: closes the notice on screen and shows the next.</summary>
    public void Close()
    {
        _current = null;
        if (_waiting.TryDequeue(out var next))
            Present(next);
        else
            shade.SetActive(false);
    }

    protected override void Awake()
    {
        if (Find(Engine) is { } first && first != this)
            Destroy(SceneObject);
        else
            DontDestroyOnLoad(SceneObject);
    }

    protected override void Start()
    {
        ShowControlsProblems();
        var run = RunContext.Current.Get<RunState>();
        if (run.SaveReported)
            return;
        run.SaveReported = true;
        if (PlayerNotices.ForSave(Prefs.Health) is { } notice)
            Show(notice);
    }

    /// <summary>What was wrong with the controls file, once a run.</summary>
    private void ShowControlsProblems()
    {
        var controls = Engine.Controls;
        if (controls.ProblemsShown || PlayerNotices.ForControls(controls) is not { } notice)
            return;
        controls.ProblemsShown = true;
        Show(notice);
    }

    private void Present(Notice notice)
    {
        _current = notice;
        title.Text = notice.Title;
        body.Text = notice.Text;
        card.Size = notice.Page ? PageSize : MessageSize;
        shade.SetActive(true);
    }
}
