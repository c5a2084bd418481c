using System.Collections.Immutable;
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Security;

namespace Paydirt.Game;

// The price-tuning file: thirteen lines "key : base, increment, factorB, factorI", written with the defaults when
// it is missing and read at every start, so that hand edits stay in force. Whatever the file holds, and whether or
// not it can be read or written, the game starts.
public sealed partial class PriceFormulaeSO
{
    public const string databaseVersion = "txt";

    private const string HomeTileKey = "homeTile";
    private const string missingFormula = "Couldn't find parameters for price formula \"{0}\"";

    /// <summary>The file's keys in the file's order, with the default texts (their spaces are part of the file).</summary>
    private static readonly ImmutableArray<(string key, string text)> Defaults =
    [
        ("tile", " 300, 250, 2 , 0"),
        ("workerShop", "  25,  54, 1.4  , 1.25"),
        ("petShop", " 100,   6, 1.5  , 1.525"),
        ("monument", " 250,  15, 1.2  , 1.47"),
        ("workerTile", " 100,   0, 2    , 0"),
        ("workerUpgrade", " 100,   0, 1.1  , 0"),
        ("egg", "  10,  14, 1.086, 1.081"),
        ("playerUpgrade", "  0,   1, 0 , 0"),
        ("holeUpgrade", "  10,   0, 1.1  , 0"),
        ("holeShopUnlock", "  25,  48, 2    , 0"),
        ("holeShopUpgrade", "  10,   0, 0    , 0"),
        ("treasure", " 500, 180, 1.5   , 1.5"),
        (HomeTileKey, "1000, 100, 1.01  , 1.01"),
    ];

    /// <summary>Set when a read finds no file; a file that cannot be written is then not tried again in this run.</summary>
    public bool loading;

    /// <summary>Writes the default file when there is none, then reads it.</summary>
    public void Initialize(PriceTuningFile file) => Initialize(file, mayReplace: true);

    /// <summary>
    /// Reads the file into the formulas. A line that cannot be used leaves its formula as it was, with a log line;
    /// a file whose last line cannot be used is replaced by the default file.
    /// </summary>
    public void Load(PriceTuningFile file) => Load(file, mayReplace: true);

    public static (bool found, string text) GetDefaultParam(string key)
    {
        foreach (var (k, text) in Defaults)
        {
            if (k == key)
                return (true, text);
        }
        return (false, "");
    }

    public static string AssembleParam(string key)
    {
        var (found, text) = GetDefaultParam(key);
        return found ? $"{key} : {text}\n\r" : "";
    }

    /// <summary>The whole default file.</summary>
    public static string DefaultFileText() => string.Concat(Defaults.Select(d => AssembleParam(d.key)));

    private void Initialize(PriceTuningFile file, bool mayReplace)
    {
        if (TryFile(file, "check", () => file.files.Exists(file.path), out bool exists) && !exists)
            TryFile(file, "write", () => { file.files.WriteAllText(file.path, DefaultFileText()); return true; }, out _);
        Load(file, mayReplace);
    }

    private void Load(PriceTuningFile file, bool mayReplace)
    {
        if (!TryFile(file, "check", () => file.files.Exists(file.path), out bool exists))
            return;
        if (!exists)
        {
            if (loading)
                return;
            loading = true;
            Initialize(file, mayReplace);
            return;
        }

        if (!TryFile<string>(file, "read", () => file.files.ReadAllText(file.path), out string? text))
            return;

        var pairs = ReadPairs(text);
        bool homeTileUsable = true;
        foreach (var (key, _) in Defaults)
        {
            if (GetFormula(FormulaFor(key), key, pairs))
                continue;
            file.logOddity(string.Format(CultureInfo.InvariantCulture, missingFormula, key));
            if (key == HomeTileKey)
                homeTileUsable = false;
        }

        // Replaced once at most: a file store that keeps handing back the damaged file must not keep us here.
        if (!homeTileUsable && mayReplace
            && TryFile(file, "delete", () => { file.files.Delete(file.path); return true; }, out _))
            Initialize(file, mayReplace: false);
    }

    /// <summary>The file's key-value pairs in file order; a line without exactly one ':' is no pair.</summary>
    private static List<(string key, string value)> ReadPairs(string text)
    {
        var pairs = new List<(string, string)>();
        foreach (var line in text.Split(["\r\n", "\r", "\n"], StringSplitOptions.None))
        {
            var parts = line.Split(':');
            if (parts.Length == 2)
                pairs.Add((parts[0].Trim(), parts[1].Trim()));
        }
        return pairs;
    }

    /// <summary>Sets the formula from the first pair of the key, when that pair holds four usable numbers.</summary>
    private static bool GetFormula(PriceFormulaSO formula, string key, List<(string key, string value)> pairs)
    {
        int index = pairs.FindIndex(p => p.key == key);
        if (index < 0)
            return false;

        var parts = pairs[index].value.Split(',');
        if (parts.Length != 4)
            return false;

        var numbers = new float[4];
        for (int i = 0; i < 4; i++)
        {
            if (ToFloat(parts[i]) is not float number)
                return false;
            numbers[i] = number;
        }
        formula.SetParams(numbers[0], numbers[1], numbers[2], numbers[3]);
        return true;
    }

    /// <summary>A finite number of 0 or more, or nothing: a negative or endless number would break every price.</summary>
    private static float? ToFloat(string text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float number)
        && float.IsFinite(number) && number >= 0f
            ? number
            : null;

    private static PriceFormulaSO DefaultFormula(string key)
    {
        var formula = new PriceFormulaSO();
        if (!GetFormula(formula, key, ReadPairs(AssembleParam(key))))
            throw new ArgumentException($"no default price formula \"{key}\"", nameof(key));
        return formula;
    }

    private PriceFormulaSO FormulaFor(string key) => key switch
    {
        "tile" => tile,
        "workerShop" => workerShop,
        "petShop" => petShop,
        "monument" => monument,
        "workerTile" => workerTile,
        "workerUpgrade" => workerUpgrade,
        "egg" => egg,
        "playerUpgrade" => playerUpgrade,
        "holeUpgrade" => holeUpgrade,
        "holeShopUnlock" => holeShopUnlock,
        "holeShopUpgrade" => holeShopUpgrade,
        "treasure" => treasure,
        HomeTileKey => homeTile,
        _ => throw new ArgumentOutOfRangeException(nameof(key), key, "not a price formula"),
    };

    // The file is a convenience for tuning: a store that fails is reported and the game goes on without it.
    private static bool TryFile<T>(PriceTuningFile file, string action, Func<T> operation, [MaybeNullWhen(false)] out T result)
    {
        try
        {
            result = operation();
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException
                                      or SecurityException or ArgumentException)
        {
            file.logOddity($"Couldn't {action} the price-tuning file \"{file.path}\": {e.Message}");
            result = default;
            return false;
        }
    }
}
