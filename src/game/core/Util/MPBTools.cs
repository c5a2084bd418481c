using Paydirt.Platform;

namespace Paydirt.Game;

/// <summary>
/// Per-renderer colour, texture and emission, written into a block and applied to renderers. A renderer keeps what
/// the block held when it was applied; writing the block again changes only renderers it is applied to afterwards.
/// </summary>
public static class MPBTools
{
    public const string colorProperty = "_Color";
    public const string onColorProperty = "_OnColor";
    public const string emissionProperty = "_EmissionColor";
    public const string mainTexProperty = "_MainTex";

    private sealed class Statics
    {
        public readonly PropertyBlock props = new();
        public readonly PropertyBlock colorTexture = new();
        public readonly PropertyBlock emission = new();
        public readonly Dictionary<int[], PropertyBlock> byIds = new(ReferenceEqualityComparer.Instance);
    }

    private static Statics s => Run.Locals<Statics>();

    public static PropertyBlock Props => s.props;
    public static PropertyBlock MPBColorTexture => s.colorTexture;

    public static PropertyBlock GetMBP() => new();

    /// <summary>The block kept for this very array, made on first use.</summary>
    public static PropertyBlock GetMBP(int[] ids)
    {
        if (!s.byIds.TryGetValue(ids, out var block))
        {
            block = new PropertyBlock();
            s.byIds[ids] = block;
        }
        return block;
    }

    public static void SetColor(MeshRenderer renderer, Color colour)
    {
        s.props.color = colour;
        s.props.ApplyTo(renderer);
    }

    public static void SetColor(MeshRenderer[] renderers, Color colour)
    {
        s.props.color = colour;
        SetProp(s.props, renderers);
    }

    public static void SetProp(PropertyBlock block, IEnumerable<MeshRenderer> renderers)
    {
        foreach (var renderer in renderers)
            block.ApplyTo(renderer);
    }

    public static void SetEmission(IEnumerable<MeshRenderer> renderers, Color colour)
    {
        s.emission.emission = colour;
        SetProp(s.emission, renderers);
    }
}

/// <summary>Values that override a renderer's own; those left unset leave the renderer as it was.</summary>
public sealed class PropertyBlock
{
    public Color? color;
    public Color? emission;

    public void ApplyTo(MeshRenderer renderer)
    {
        if (color is { } c)
            renderer.tint = c;
        if (emission is { } e)
            renderer.emission = e;
    }
}
