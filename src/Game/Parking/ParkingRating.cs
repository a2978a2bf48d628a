namespace DepotDriver.Game.Parking;

/// <summary>The finish's verdict on the chances left: three stars and "AWESOME !" for a clean run.</summary>
public static class ParkingRating
{
    public const int MaxStars = 3;

    public static string Text(int chance) => chance switch
    {
        3 => "AWESOME !",
        2 => "WELDONE !",
        1 => "GOOD JOB !",
        _ => "POOR DRIVING !",
    };

    /// <summary>Stars shown with the text: one per chance left, none for a poor drive.</summary>
    public static int Stars(int chance) => chance is >= 1 and <= MaxStars ? chance : 0;
}
