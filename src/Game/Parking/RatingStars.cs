/*
 * Colours the stars from the player's remaining chances when enabled, so a later change in the
 * count shows only after the next enable.
 */
using DepotDriver.Platform.Core;
using DepotDriver.Platform.Render;
using DepotDriver.Platform.UI;

namespace DepotDriver.Game.Parking;

/// <summary>The complete panel's stars: one lit for each chance the driver kept.</summary>
public sealed class RatingStars : Behaviour
{
    public static readonly Color Lit = Color.FromHex("#F7B02F");
    public static readonly Color Unlit = new(1f, 1f, 1f, 0.16f);

    public PlayerController player = null!;
    public Image[] stars = [];

    protected override void OnEnable()
    {
        var earned = ParkingRating.Stars(player.chance);
        // With 2 earned, stars 0 and 1 are lit and the rest stay faint.
        for (var i = 0; i < stars.Length; i++)
            stars[i].Color = i < earned ? Lit : Unlit;
    }
}
