namespace DepotDriver.Game.Content.Models;

/// <summary>The kinds of building front <see cref="DepotModels.Building"/> can make.</summary>
public enum BuildingStyle
{
    /// <summary>Clad shed: roller doors along the front, a personnel door, a sign band, high strip windows.</summary>
    Warehouse,

    /// <summary>Rendered block: a grid of framed windows on every floor, an entrance with a canopy, a parapet.</summary>
    Office,

    /// <summary>Low shop: glazed front under an awning, a sign over it, windows above.</summary>
    Shop,
}
