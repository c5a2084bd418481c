using Paydirt.Game;
using Paydirt.Platform;

namespace Paydirt.Content;

/// <summary>A ball, gem, coin, magnet or giant nugget, as the pool hands it out.</summary>
public static class NuggetTemplate
{
    public static readonly Template<Nugget> nugget = new("Nugget", parent => new GameObject("Nugget", parent).Add(new Nugget()));
}
