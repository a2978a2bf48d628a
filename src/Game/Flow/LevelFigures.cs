using DepotDriver.Platform.Diagnostics;

namespace DepotDriver.Game.Flow;

/// <summary>This game's figures on the engine's level report, under the names the headless summary prints.</summary>
public static class LevelFigures
{
    public const string ChancesName = "chances";
    public const string RatingName = "rating";
    public const string StarsName = "stars";

    extension(LevelReport report)
    {
        /// <summary>Chances left.</summary>
        public int? Chances
        {
            get => report.Figure(ChancesName);
            set => report.SetFigure(ChancesName, value);
        }

        /// <summary>Stars for a finished parking level.</summary>
        public int? Rating
        {
            get => report.Figure(RatingName);
            set => report.SetFigure(RatingName, value);
        }

        /// <summary>Stars a completed level earned (a parking level's are its rating).</summary>
        public int? Stars
        {
            get => report.Figure(StarsName);
            set => report.SetFigure(StarsName, value);
        }
    }
}
