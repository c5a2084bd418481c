using System.Numerics;

namespace Paydirt.Game;

/// <summary>One cut segment of a statue's cross-section.</summary>
public readonly record struct Line(Vector3 from, Vector3 to);
