namespace Paydirt.Game;

/// <summary>The buy-next-tile nudge; a group of -1 switches it off.</summary>
public sealed class RCOBTileGroupSO
{
    public int group = -1;

    public void Prepare(int sequence, float price) { }

    public void EnableMessage(bool sw) { }
}
