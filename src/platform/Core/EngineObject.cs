using System.Diagnostics.CodeAnalysis;

namespace Paydirt.Platform;

/// <summary>Base of everything that lives in a scene: game objects and their components.</summary>
public abstract class EngineObject
{
    public string name = "";

    /// <summary>True once the object has been destroyed at the end of a frame.</summary>
    public bool destroyed { get; internal set; }

    /// <summary>True from the call to Destroy until the end of the frame, when it is gone.</summary>
    public bool destroying { get; internal set; }

    public override string ToString() => $"{name} ({GetType().Name})";
}

public static class EngineObjectExtensions
{
    /// <summary>The engine's null test: false for null and for anything destroyed.</summary>
    public static bool Alive([NotNullWhen(true)] this EngineObject? o) => o is not null && !o.destroyed;
}
