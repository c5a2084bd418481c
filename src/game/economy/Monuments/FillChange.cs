namespace Paydirt.Game;

/// <summary>What a step of filling a statue asks its display to do.</summary>
[Flags]
public enum FillChange
{
    None = 0,
    /// <summary>A taller cut of the statue stands solid: show it and take away the kept balls now inside it.</summary>
    SolidGrew = 1,
    /// <summary>The last cell was filled: the whole statue stands, and the completion runs.</summary>
    Completed = 2,
}
