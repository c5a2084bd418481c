namespace Paydirt.Game;

/// <summary>A tile's monument, built from delivered nuggets.</summary>
public sealed partial class MonumentZone : UnlockableTile
{
    public MapTile? tile;
    public bool started;

    protected override void OnEnable()
    {
        base.OnEnable();
        Level.RegisterMonument(this);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Level.UnregisterMonument(this);
    }

    public new void SaveToFile(SaveWriter file) => file.Write(new SavedObject(className).Int(nameof(id), id));

    public void RestoreFromData(SavedRecord data) { }

    public const string className = "MonumentZone+DataFile";
}
