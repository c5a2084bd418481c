namespace Paydirt.Platform;

public enum Shading
{
    /// <summary>Sun, sky ambient, rim light, shadows and haze.</summary>
    Lit,
    /// <summary>Colour and texture only, still hazed.</summary>
    Unlit,
}

public enum Blending
{
    Opaque,
    /// <summary>Alpha blended, drawn after opaque things, back to front.</summary>
    Transparent,
    Additive,
}

/// <summary>How a surface looks. Shared by many renderers; per-renderer colour and emission go on the renderer.</summary>
public sealed class Material
{
    public string name = "";
    public Color color = Color.white;
    public Color emission = Color.black;
    public Texture? texture;
    /// <summary>Sampled instead of <see cref="texture"/>: what another camera drew this frame.</summary>
    public RenderTexture? renderTexture;
    /// <summary>
    /// Samples <see cref="renderTexture"/> where the pixel lies on screen instead of by the mesh's coordinates: a
    /// picture drawn with the same projection, as a mirror's reflection is, then lines up with the scene around it.
    /// A mirror gives its picture to such materials only.
    /// </summary>
    public bool screenMapped;
    public Shading shading = Shading.Lit;
    public Blending blending = Blending.Opaque;
    public bool doubleSided;
    /// <summary>0 matte to 1 shiny: a soft highlight from the sun.</summary>
    public float gloss = 0.2f;
    /// <summary>Lower draws earlier within its pass.</summary>
    public int order;
    public bool depthTest = true;
    public bool depthWrite = true;

    public Material Clone(string? newName = null)
    {
        var m = (Material)MemberwiseClone();
        m.name = newName ?? name;
        return m;
    }
}
