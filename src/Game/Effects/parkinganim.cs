using DepotDriver.Platform.Core;

namespace DepotDriver.Game.Effects;

/// <summary>Marks the parking yard's animated props; it has no settings and does nothing itself.</summary>
public sealed class parkinganim : Behaviour
{
}
