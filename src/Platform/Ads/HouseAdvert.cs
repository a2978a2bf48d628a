using DepotDriver.Platform.Render;

namespace DepotDriver.Platform.Ads;

/// <summary>One advert the service can show: the owner of the service supplies text, colours and art.</summary>
public sealed record HouseAdvert(string Title, string Tagline, Color Background, Color Accent, Texture2D? Art = null);
