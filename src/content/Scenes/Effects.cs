using Paydirt.Game;
using Paydirt.Platform;

namespace Paydirt.Content;

/// <summary>The short-lived effects of a breaking block.</summary>
public static class Effects
{
    public static readonly Template<VolatileColoredParticles> digParticles = new("DigParticles", parent =>
        new GameObject("DigParticles", parent).Add(new VolatileColoredParticles()));

    public static readonly Template<BlockShineEffect> shine = new("BlockShine", parent =>
        new GameObject("BlockShine", parent).Add(new BlockShineEffect()));
}
