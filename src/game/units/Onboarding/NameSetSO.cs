namespace Paydirt.Game;

/// <summary>One worker's name and the line under it in the worker shop.</summary>
public sealed class NameDetails
{
    public string name = "";
    public string description = "";
}

/// <summary>The names a tile gives its workers, in hiring order; a tile with more workers starts the list again.</summary>
public sealed class NameSetSO
{
    public List<NameDetails> value = [];

    public int count => value.Count;

    /// <summary>The name and description of the i-th worker of a tile; none when the set is empty.</summary>
    public NameDetails? Get(int i) => value.Count == 0 ? null : value[((i % value.Count) + value.Count) % value.Count];

    /// <summary>The names column of the set; setting it fills the entries in order, adding any that are missing.</summary>
    public string[] names
    {
        get => [.. value.Select(d => d.name)];
        set => Fill(value, (d, text) => d.name = text);
    }

    public string[] descriptions
    {
        get => [.. value.Select(d => d.description)];
        set => Fill(value, (d, text) => d.description = text);
    }

    private void Fill(string[] column, Action<NameDetails, string> set)
    {
        while (value.Count < column.Length)
            value.Add(new NameDetails());
        for (var i = 0; i < column.Length; i++)
            set(value[i], column[i]);
    }
}
