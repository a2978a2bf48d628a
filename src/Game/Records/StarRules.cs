namespace DepotDriver.Game.Records;

/// <summary>Stars of a finished mission level: 3 for losing no chance within par, 2 for losing at
/// most one within a quarter over par, 1 for any other finish.</summary>
public static class StarRules
{
    public const float TwoStarMargin = 1.25f;

    public static int MissionStars(double seconds, double par, int chancesLost)
    {
        if (chancesLost <= 0 && seconds <= par)
            return 3;
        if (chancesLost <= 1 && seconds <= par * TwoStarMargin)
            return 2;
        return 1;
    }
}
