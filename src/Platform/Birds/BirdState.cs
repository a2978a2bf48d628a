/*
 * Names the stages of a bird's cycle; Perched, being zero, is where a new bird starts.
 */
namespace DepotDriver.Platform.Birds;

public enum BirdState
{
    Perched,
    FleeingUp,
    Away,
    Landing,
}
