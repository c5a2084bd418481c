namespace Paydirt.Platform;

// State that a game keeps per run under a type of its own, so that its "static" members belong to the run.
public sealed partial class Run
{
    private readonly Dictionary<Type, object> locals = [];

    /// <summary>The run's one instance of <typeparamref name="T"/>, made on first use.</summary>
    public T Local<T>() where T : class, new()
    {
        if (!locals.TryGetValue(typeof(T), out var o))
        {
            o = new T();
            locals[typeof(T)] = o;
        }
        return (T)o;
    }

    /// <summary>The current run's instance of <typeparamref name="T"/>.</summary>
    public static T Locals<T>() where T : class, new() => Current.Local<T>();
}
