using System.Numerics;

namespace Paydirt.Playtest;

/// <summary>A unit the bot can see, for the checks that a unit stays on the ground and keeps moving.</summary>
public readonly record struct SeenUnit(int id, string kind, Vector3 position, bool busy);

/// <summary>
/// What the bot reads of the game itself: where things stand and what the HUD would tell a player. Every member
/// only looks; a member is null or empty while the thing it names does not exist.
/// </summary>
public interface IGameView
{
    /// <summary>The main scene is up and the player can be steered.</summary>
    bool playing { get; }

    Vector3? player { get; }
    bool playerInPit { get; }
    /// <summary>A race is under way; the plot the view describes is then the race's arena.</summary>
    bool racing { get; }
    /// <summary>The digger is climbing or riding, and steering would not move it.</summary>
    bool playerBusy { get; }
    /// <summary>The digger is on a ladder, which it climbs only while the stick is held.</summary>
    bool playerOnLadder { get; }
    int load { get; }
    int capacity { get; }

    double coins { get; }
    double gems { get; }

    /// <summary>The floor of the pit the player is working, at its middle.</summary>
    Vector3? pitFloor { get; }
    Vector3? ladderBottom { get; }
    Vector3? ladderTop { get; }
    Vector3? stall { get; }
    /// <summary>The pad of the next plot that is for sale, and what is still owed on it.</summary>
    (Vector3 position, double owed)? nextPad { get; }
    /// <summary>What the next plot still costs when its pad takes coins, or else the cart it waits for; 0 when there is none.</summary>
    double savingFor { get; }
    /// <summary>The place in the row of the plot the player stands on.</summary>
    int plot { get; }

    /// <summary>A bought plot's pit: the middle of its floor and its ladder's ends; null while the plot is not bought.</summary>
    (Vector3 floor, Vector3? ladderTop, Vector3? ladderBottom)? Pit(int plot);

    /// <summary>
    /// Where the guide arrow ends while it shows on the ground, and the plot whose pit it leads into when it ends
    /// in one.
    /// </summary>
    (Vector3 end, int? pit)? guide { get; }

    /// <summary>Pads of other things for sale that the player can afford (workers, pets, carts ...), nearest first.</summary>
    IReadOnlyList<(string what, Vector3 position, double owed)> affordablePads { get; }

    /// <summary>The drop mat of the home house while its part under way takes balls the player carries.</summary>
    Vector3? houseDrop { get; }
    /// <summary>The travelling vendor's video spot on the player's plot, while he stands there buying the balls the pack holds.</summary>
    Vector3? vendorSpot { get; }
    /// <summary>The video spot of the player's plot's scooter, while it is parked there and offered.</summary>
    Vector3? scooterSpot { get; }
    /// <summary>The jackhammer vendor's spot on the player's plot, while he stands there.</summary>
    Vector3? jackhammerSpot { get; }
    /// <summary>
    /// The drop zone of a bought monument on the player's plot that still wants balls, and whether the pack holds
    /// balls of the kind it takes.
    /// </summary>
    (Vector3 position, bool packFits)? monumentDrop { get; }
    /// <summary>The place in the row of a plot whose bought statue still wants balls; null while none does.</summary>
    int? statuePlot { get; }

    int tilesOwned { get; }
    /// <summary>How deep each bought plot's pit is dug, in the row's order, as the depth signs say.</summary>
    IReadOnlyList<int> depths { get; }
    int workers { get; }
    int pets { get; }
    int minecarts { get; }
    bool elevator { get; }
    bool monumentComplete { get; }

    /// <summary>A video plays over the game, which stands still until it ends.</summary>
    bool videoPlaying { get; }

    /// <summary>The floor of the hole the player's arrow points into, a blocked hole the panel showed, until the player gets there.</summary>
    Vector3? guidedPit { get; }

    /// <summary>A popup or window holds the player: steering does nothing until it is answered.</summary>
    bool modalOpen { get; }

    IReadOnlyList<SeenUnit> units { get; }

    /// <summary>Whether a point lies over ground the game built (a plot, its pit or its surroundings).</summary>
    bool OnGround(Vector3 p);

    /// <summary>Adds everything observable to the digest, in a fixed order.</summary>
    void Observe(StateHash hash);
}
