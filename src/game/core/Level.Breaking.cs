using System.Numerics;
using Paydirt.Platform;

namespace Paydirt.Game;

// A block breaks: a shine on special layers, dust in the layer's colour, a set of debris and the block's nuggets
// thrown by one explosion below it. Every nugget of the game is made here.
public sealed partial class Level
{
    public void BreakBlock(Transform tile, MapLayer layer, IReadOnlyList<Nugget>? held)
    {
        var pos = tile.position;
        if (layer.isSpecial)
            shinePool.Retrieve().Play(pos);
        if (playerTile != null && playerTile.sequence > 0)
            playerTile.EnableLadder();
        World.current.ShowDigParticles(pos, layer.color);
        var centre = pos - Vector3.UnitY * (explosionRadius * 0.5f);
        fragmentPool.Retrieve()?.Place(pos, layer, centre, fragmentExplosionForce, explosionRadius);
        if (held == null)
            return;
        var random = gameObject.run.random;
        for (int i = 0; i < held.Count; i++)
        {
            var nugget = held[i];
            nugget.Release();
            var body = nugget.body;
            if (!body.Alive())
                continue;
            body.AddExplosionForce(fragmentExplosionForce * body.mass, centre, explosionRadius);
            if (nugget.hasShell)
                body.angularVelocity = new Vector3(random.Range(-spin, spin), random.Range(-spin, spin), random.Range(-spin, spin));
        }
    }

    /// <summary>A nugget from the pool: the asked-for kind when forced, by chance when random, else a ball.</summary>
    public Nugget CreateNugget(Vector3 pos, bool rand, NuggetType type, bool force)
    {
        var kind = NuggetType.Ball;
        if (force)
            kind = type;
        else if (rand && gameObject.run.random.value < gemProbability)
            kind = type;
        var nugget = nuggetPool.Retrieve();
        nugget.Place(pos, kind);
        return nugget;
    }

    /// <summary>How many nuggets a new block holds: usually none, else from the minimum up to one below the maximum.</summary>
    public int NuggetsToAdd()
    {
        var random = gameObject.run.random;
        return random.value < nuggetProbablilty ? random.Range(minNuggets, maxNuggets) : 0;
    }

    /// <summary>Throws a named group of debris pieces, such as an egg breaking open, and clears it away later.</summary>
    public void ProcessFragments(string name, Vector3 pos)
    {
        var holder = fragments ?? shatteredBlocks;
        var group = holder.Find(name + "_root");
        if (group == null)
        {
            Log.Break("couldn't find: " + name);
            return;
        }
        fragmentList.Add(new Fragment(group, fragmentLifetime));
        for (int i = 0; i < group.childCount; i++)
        {
            var piece = group.GetChild(i).gameObject;
            if (piece.GetComponent<VanishOnCollision>() == null)
                piece.Add(new VanishOnCollision());
            if (piece.GetComponent<Rigidbody>() is { } body)
                body.AddExplosionForce(fragmentExplosionForce * body.mass, pos, explosionRadius);
        }
    }
}
