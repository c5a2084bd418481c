namespace Paydirt.Platform;

/// <summary>
/// The developer's console of a run: the options that the game registers, each a whole number that the game reads
/// and writes, shown and stepped on the <see cref="DebugOptionsPanel"/>. Registering is cheap and always allowed;
/// the panel is offered only when the run has its debug tools on.
/// </summary>
public sealed class DebugConsole
{
    public sealed record Option(string name, Func<int> read, Action<int> write);

    private readonly List<Option> list = [];

    /// <summary>The current run's console.</summary>
    public static DebugConsole current => Run.Locals<DebugConsole>();

    /// <summary>Whether the run shows the debug button, the console and its options.</summary>
    public static bool enabled => Run.Current.options.debugTools;

    /// <summary>The options in the order they were first registered.</summary>
    public IReadOnlyList<Option> options => list;

    /// <summary>Raised after an option is registered or written through the console.</summary>
    public event Action? Changed;

    /// <summary>Adds an option, or replaces the one of the same name in its place.</summary>
    public void Register(string name, Func<int> read, Action<int> write)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        var option = new Option(name, read, write);
        var at = list.FindIndex(o => o.name == name);
        if (at >= 0)
            list[at] = option;
        else
            list.Add(option);
        Changed?.Invoke();
    }

    public Option? Find(string name) => list.Find(o => o.name == name);

    /// <summary>Writes an option by name; false when there is none of that name.</summary>
    public bool Set(string name, int value)
    {
        if (Find(name) is not { } option)
            return false;
        option.write(value);
        Changed?.Invoke();
        return true;
    }

    /// <summary>Moves an option by a step from the value it reads now.</summary>
    public bool Step(string name, int by) => Find(name) is { } option && Set(name, option.read() + by);
}
