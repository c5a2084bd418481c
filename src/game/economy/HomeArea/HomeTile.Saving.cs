using Paydirt.Platform;

namespace Paydirt.Game;

// The home section, last in the level's file: the entry payment, the rows of remaining cell prices, then each site
// that has a record, as its key and the record.
public sealed partial class HomeTile
{
    /// <summary>The area's own record: what has been paid on the entry.</summary>
    public new sealed class DataFile
    {
        public const string className = "HomeTile+DataFile";

        public float payed;

        public SavedObject ToSaved() => new SavedObject(className).Float(nameof(payed), payed);

        public static DataFile From(SavedRecord r)
        {
            var data = new DataFile { payed = r.Float(nameof(payed)) };
            if (!float.IsFinite(data.payed) || data.payed < 0)
                throw new SaveFormatException($"a home entry payment of {data.payed}");
            return data;
        }
    }

    public new void SaveToFile(SaveWriter file)
    {
        file.Write(new DataFile { payed = payed }.ToSaved());
        file.WriteCount(rows.Count);
        foreach (var row in rows)
            file.WriteFloats([.. row]);
        foreach (var site in systems)
        {
            if (!site.canSaveData)
                continue;
            file.WriteCount(site.uniqueIdentifier);
            site.Save(file);
        }
    }

    public void LoadFromFile(SaveReader file)
    {
        var record = DataFile.From(file.Read(DataFile.className));
        restored = true;
        cost = CellPrice(0);
        payed = Math.Min(record.payed, cost);
        purchaseable?.InitializePayed(debt);

        int count = file.ReadCount();
        if (count == 0 || count > maxTilesForward)
            throw new SaveFormatException($"a home area of {count} rows");
        var saved = new List<float[]>(count);
        for (int z = 0; z < count; z++)
        {
            var row = file.ReadFloats();
            if (row.Length > maxTilesLeft || row.Any(p => !float.IsFinite(p) || p < 0))
                throw new SaveFormatException($"a home area row of {row.Length} cells");
            saved.Add(row);
        }
        SetRows(saved);

        // Every record is read, so that one of a site this version lacks costs no other site its own.
        while (file.bytesRemain)
        {
            int id = file.ReadInt();
            var site = Array.Find(systems, s => s.uniqueIdentifier == id);
            // A record of a site this version does not have is one stream, passed over.
            if (site == null)
                file.Skip(1);
            else
                site.Load(file);
        }
    }
}
