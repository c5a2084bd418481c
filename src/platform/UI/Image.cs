using System.Numerics;

namespace Paydirt.Platform;

public enum ImageType
{
    /// <summary>The sprite stretched over the rectangle.</summary>
    Simple,
    /// <summary>Nine slices: corners keep their size, edges stretch one way, the middle both.</summary>
    Sliced,
    /// <summary>Only a part shows, by <see cref="Image.fillAmount"/>.</summary>
    Filled,
}

public enum FillMethod
{
    Horizontal,
    Vertical,
    /// <summary>A sweep around the centre.</summary>
    Radial360,
}

/// <summary>
/// A sprite, or a plain colour without one, tinted by <see cref="Graphic.color"/>. Fill origins: horizontal 0 left,
/// 1 right; vertical 0 bottom, 1 top; radial 0 bottom, 1 right, 2 top, 3 left. A sliced image with a linear fill
/// method shortens from its origin as <see cref="fillAmount"/> falls, keeping its rounded ends: a bar's fill.
/// </summary>
public partial class Image : Graphic
{
    public Sprite? sprite;
    public ImageType type = ImageType.Simple;
    public FillMethod fillMethod = FillMethod.Horizontal;
    public float fillAmount = 1;
    public int fillOrigin;
    public bool fillClockwise = true;
    /// <summary>Shows the whole sprite at its own proportions, centred in the rectangle.</summary>
    public bool preserveAspect;

    protected internal override void AddState(ref UiState state)
    {
        base.AddState(ref state);
        state.Add(sprite);
        state.Add((int)type);
        state.Add((int)fillMethod);
        state.Add(fillAmount);
        state.Add(fillOrigin);
        state.Add(fillClockwise);
        state.Add(preserveAspect);
    }

    protected internal override void OnPopulateMesh(UiMesh mesh)
    {
        mesh.UseTexture(sprite?.texture);
        var r = rectTransform.rect;
        var (uvMin, uvMax) = SpriteUv(sprite);
        if (type == ImageType.Sliced && sprite != null && sprite.border != Vector4.Zero)
        {
            if (fillAmount < 1 && fillMethod != FillMethod.Radial360)
            {
                if (fillAmount <= 0)
                    return;
                r = SlicedFill(r, sprite);
            }
            Sliced(mesh, r, uvMin, uvMax);
            return;
        }
        if (preserveAspect && sprite != null)
            r = Fit(r, sprite.rect.width / Math.Max(1e-6f, sprite.rect.height));
        if (type != ImageType.Filled)
        {
            mesh.AddQuad(r.min, r.max, uvMin, uvMax, color);
            return;
        }
        var amount = Math.Clamp(fillAmount, 0f, 1f);
        if (amount <= 0)
            return;
        if (fillMethod == FillMethod.Radial360)
            Radial(mesh, r, uvMin, uvMax, amount);
        else
            Linear(mesh, r, uvMin, uvMax, amount);
    }

    internal static (Vector2 min, Vector2 max) SpriteUv(Sprite? s)
    {
        if (s == null)
            return (Vector2.Zero, Vector2.One);
        var size = new Vector2(s.texture.width, s.texture.height);
        return (s.rect.min / size, s.rect.max / size);
    }

    private static Rect Fit(Rect r, float aspect)
    {
        if (r.width / Math.Max(1e-6f, r.height) > aspect)
        {
            var w = r.height * aspect;
            return new Rect(r.center.X - w / 2, r.y, w, r.height);
        }
        var h = r.width / Math.Max(1e-6f, aspect);
        return new Rect(r.x, r.center.Y - h / 2, r.width, h);
    }

    private void Linear(UiMesh mesh, Rect r, Vector2 uvMin, Vector2 uvMax, float amount)
    {
        var min = r.min;
        var max = r.max;
        var tMin = Vector2.Zero;
        var tMax = Vector2.One;
        var axis = fillMethod == FillMethod.Horizontal ? 0 : 1;
        if (fillOrigin == 0)
            tMax = Set(tMax, axis, amount);
        else
            tMin = Set(tMin, axis, 1 - amount);
        mesh.AddQuad(min + (max - min) * tMin, min + (max - min) * tMax, uvMin + (uvMax - uvMin) * tMin, uvMin + (uvMax - uvMin) * tMax, color);
    }

    private static Vector2 Set(Vector2 v, int axis, float value) => axis == 0 ? v with { X = value } : v with { Y = value };
}
