namespace Paydirt.Game;

public partial class UnlockableTile
{
    /// <summary>An area's record in the save file: its key and what has been paid towards it.</summary>
    public sealed class DataFile
    {
        public const string className = "UnlockableTile+DataFile";

        public int id;
        public int payed = SavedPayment.inFloat;
        public float newPayed;

        public float payment => SavedPayment.Of(payed, newPayed);

        public bool isLegacy => SavedPayment.IsLegacy(payed);

        public SavedObject ToSaved() => new SavedObject(className)
            .Int(nameof(id), id)
            .Int(nameof(payed), payed)
            .Float(nameof(newPayed), newPayed);

        /// <summary>The stored record; a payment that is not a number or below zero can only come from damage.</summary>
        public static DataFile From(SavedRecord r)
        {
            var data = new DataFile { id = r.Int(nameof(id)), payed = r.Int(nameof(payed)), newPayed = r.Float(nameof(newPayed)) };
            if (!float.IsFinite(data.payment) || data.payment < 0)
                throw new SaveFormatException($"an area payment of {data.payment}");
            return data;
        }
    }
}
