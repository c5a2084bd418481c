namespace Paydirt.Game;

public sealed partial class MapTile
{
    /// <summary>A tile's record in the save file.</summary>
    public new sealed class DataFile
    {
        public const string className = "MapTile+DataFile";

        public int id;
        public int payed = SavedPayment.inFloat;
        public float newPayed;

        public float payment => SavedPayment.Of(payed, newPayed);

        public SavedObject ToSaved() => new SavedObject(className)
            .Int(nameof(id), id)
            .Int(nameof(payed), payed)
            .Float(nameof(newPayed), newPayed);

        public static DataFile From(SavedRecord r)
        {
            var data = new DataFile { id = r.Int(nameof(id)), payed = r.Int(nameof(payed)), newPayed = r.Float(nameof(newPayed)) };
            if (!float.IsFinite(data.payment) || data.payment < 0)
                throw new SaveFormatException($"a tile payment of {data.payment}");
            return data;
        }
    }
}
