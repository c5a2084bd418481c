namespace Paydirt.Platform;

/// <summary>A loaded scene: the root objects built from one scene definition.</summary>
public sealed class Scene(string name)
{
    public readonly string name = name;
    internal readonly List<GameObject> roots = [];
    public bool isLoaded { get; internal set; } = true;
    public IReadOnlyList<GameObject> rootObjects => roots;
}

/// <summary>A pending load or unload that completes at the end of a frame.</summary>
public sealed class SceneOperation
{
    public bool isDone { get; internal set; }
    public event Action? completed;

    internal void Complete()
    {
        isDone = true;
        completed?.Invoke();
    }
}

/// <summary>Loads scenes by name, alone or beside those already loaded.</summary>
public sealed class SceneManager
{
    private readonly Run run;
    private readonly Dictionary<string, Action> definitions = [];
    private readonly List<Scene> loaded = [];
    private readonly List<(string name, bool additive, bool unload, SceneOperation op)> pending = [];
    private Scene? building;

    internal SceneManager(Run run)
    {
        this.run = run;
        active = new Scene("Untitled");
        loaded.Add(active);
    }

    /// <summary>Where runtime-created objects go.</summary>
    public Scene active { get; private set; }

    /// <summary>The scene that new objects join: the one being built, else the active one.</summary>
    internal Scene target => building ?? active;

    public IReadOnlyList<Scene> loadedScenes => loaded;

    public void Define(string name, Action build) => definitions[name] = build;

    public bool IsDefined(string name) => definitions.ContainsKey(name);

    public Scene? Find(string name) => loaded.Find(s => s.name == name);

    /// <summary>Loads now. Alone, it first destroys every loaded scene and becomes the active scene.</summary>
    public Scene Load(string name, bool additive = false)
    {
        if (!definitions.TryGetValue(name, out var build))
            throw new ArgumentException($"no scene named {name}", nameof(name));
        if (!additive)
        {
            foreach (var s in loaded.ToArray())
                DestroyScene(s);
            loaded.Clear();
        }
        var scene = new Scene(name);
        loaded.Add(scene);
        if (!additive)
            active = scene;
        var outer = building;
        building = scene;
        try
        {
            run.Build(build);
        }
        finally
        {
            building = outer;
        }
        return scene;
    }

    /// <summary>Loads at the end of the current frame.</summary>
    public SceneOperation LoadAsync(string name, bool additive = false)
    {
        var op = new SceneOperation();
        pending.Add((name, additive, false, op));
        return op;
    }

    /// <summary>Unloads at the end of the current frame; the game goes on meanwhile.</summary>
    public SceneOperation UnloadAsync(string name)
    {
        var op = new SceneOperation();
        pending.Add((name, false, true, op));
        return op;
    }

    internal void ProcessPending()
    {
        while (pending.Count > 0)
        {
            var (name, additive, unload, op) = pending[0];
            pending.RemoveAt(0);
            if (unload)
            {
                if (Find(name) is { } s)
                {
                    DestroyScene(s);
                    loaded.Remove(s);
                    if (active == s)
                        active = loaded.Count > 0 ? loaded[0] : AddEmpty();
                }
            }
            else
                Load(name, additive);
            op.Complete();
        }
    }

    internal void DestroyEverything()
    {
        foreach (var s in loaded.ToArray())
            DestroyScene(s);
    }

    private Scene AddEmpty()
    {
        var s = new Scene("Untitled");
        loaded.Add(s);
        return s;
    }

    private void DestroyScene(Scene s)
    {
        foreach (var root in s.roots.ToArray())
            run.DestroyNow(root);
        s.isLoaded = false;
    }
}

/// <summary>Builds an object tree and sets its fields; the tree wakes only when the build returns.</summary>
public sealed class Template<T>(string name, Func<Transform?, T> build) where T : Component
{
    public string name { get; } = name;

    public T Instantiate(Transform? parent = null) => Run.Current.Build(() => build(parent));

    public T Instantiate(System.Numerics.Vector3 position, System.Numerics.Quaternion rotation, Transform? parent = null) =>
        Run.Current.Build(() =>
        {
            var made = build(parent);
            made.transform.SetPositionAndRotation(position, rotation);
            return made;
        });
}

/// <summary>Templates that the game loads by name.</summary>
public sealed class Templates
{
    private readonly Dictionary<string, Func<Transform?, Component>> byName = [];

    public void Register<T>(Template<T> template) where T : Component =>
        byName[template.name] = parent => template.Instantiate(parent);

    public bool Has(string name) => byName.ContainsKey(name);

    public Component Instantiate(string name, Transform? parent = null) =>
        byName.TryGetValue(name, out var make) ? make(parent) : throw new ArgumentException($"no template named {name}", nameof(name));

    public T Instantiate<T>(string name, Transform? parent = null) where T : class
    {
        var made = Instantiate(name, parent);
        return made as T ?? made.GetComponent<T>() ?? throw new InvalidCastException($"template {name} has no {typeof(T).Name}");
    }
}
