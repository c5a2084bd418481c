namespace Paydirt.Game;

// What a portal asks of the tile's monument.
public sealed partial class MapTile
{
    /// <summary>Balls the tile's monument still lacks; none while no monument is being built.</summary>
    public int MonumentMissingNuggets => monument?.missing ?? 0;

    /// <summary>Builds the tile's monument on with delivered balls.</summary>
    public void MonumentFill(List<Nugget> nuggets)
    {
        if (monument != null)
        {
            monument.DirectFill(nuggets);
            return;
        }
        foreach (var n in nuggets)
            n.Destroy();
    }

    /// <summary>Builds the tile's monument on with balls that workers delivered while nobody watched.</summary>
    public void MonumentFill(int count) => monument?.FillWithVirtualNuggets(count);
}
