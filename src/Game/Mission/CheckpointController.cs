using DepotDriver.Platform.Core;

namespace DepotDriver.Game.Mission;

/// <summary>
/// Shows a route's checkpoints one at a time, in <see cref="CheckpointsList"/> order: each one
/// entered hides itself and shows the next; after the last nothing is shown.
/// </summary>
public sealed class CheckpointController : Behaviour
{
    public Checkpoint[] CheckpointsList = [];
    public Checkpoint? CurrentCheckpoint;
    public int CheckpointId;

    protected override void Start()
    {
        foreach (var checkpoint in CheckpointsList)
            checkpoint.SceneObject.SetActive(false);
        CheckpointId = 0;
        SetCurrentCheckpoint(CheckpointsList[0]);
    }

    private void SetCurrentCheckpoint(Checkpoint checkpoint)
    {
        if (CurrentCheckpoint is not null)
            Retire(CurrentCheckpoint);
        CurrentCheckpoint = checkpoint;
        checkpoint.CheckpointActivated += CheckpointActivated;
        checkpoint.SceneObject.SetActive(true);
    }

    private void CheckpointActivated()
    {
        CheckpointId++;
        if (CheckpointId < CheckpointsList.Length)
            SetCurrentCheckpoint(CheckpointsList[CheckpointId]);
        else
            Retire(CurrentCheckpoint!);
    }

    private void delay()
    {
        Log.Debug("invoke called");
        Retire(CurrentCheckpoint!);
    }

    private void Retire(Checkpoint checkpoint)
    {
        checkpoint.SceneObject.SetActive(false);
        checkpoint.CheckpointActivated -= CheckpointActivated;
    }
}
