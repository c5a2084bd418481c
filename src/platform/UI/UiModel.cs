using System.Numerics;

namespace Paydirt.Platform;

/// <summary>
/// Shows a 3D model in its rectangle among the canvas's images: a pet in the shop, an egg, a treasure, a flying gem.
/// The model goes under this element, turned by <see cref="rotation"/>, scaled so that its bounds fill
/// <see cref="fill"/> of the rectangle, and centred on it; it follows when the rectangle changes size. Every
/// renderer under a canvas draws this way; this component only places and sizes the model.
/// </summary>
public sealed class UiModel : Behaviour
{
    /// <summary>Euler angles in degrees the model is shown at.</summary>
    public Vector3 rotation = new(10, 200, 0);
    /// <summary>The share of the rectangle the model's bounds take, along its tighter side.</summary>
    public float fill = 0.9f;

    private Transform? model;
    private Vector2 fittedSize;

    public Transform? shown => model;

    /// <summary>Puts the model in this element, replacing none: the caller destroys what it showed before.</summary>
    public void Show(Transform newModel)
    {
        model = newModel;
        newModel.SetParent(transform, false);
        Fit();
    }

    protected internal override void LateUpdate()
    {
        if (model.Alive() && gameObject.rectTransform.rect.size != fittedSize)
            Fit();
    }

    /// <summary>Sizes and centres the model on the rectangle now.</summary>
    public void Fit()
    {
        if (!model.Alive())
            return;
        var rect = gameObject.rectTransform.rect;
        fittedSize = rect.size;
        model.localRotation = Rotations.Euler(rotation);
        model.localScale = Vector3.One;
        model.localPosition = Vector3.Zero;
        if (!TryBounds(model, out var min, out var max))
            return;
        var size = max - min;
        var scale = fill * MathF.Min(rect.width / MathF.Max(size.X, 1e-6f), rect.height / MathF.Max(size.Y, 1e-6f));
        model.localScale = new Vector3(scale);
        var centre = (min + max) / 2 * scale;
        model.localPosition = new Vector3(rect.center.X - centre.X, rect.center.Y - centre.Y, -centre.Z);
    }

    // The box round every mesh under the model, in this element's space with the model unscaled at the origin.
    // It is worked out from the local placements below this element, so that a window still growing in from
    // nothing, whose world scale is 0, fits its models as it will stand.
    private bool TryBounds(Transform root, out Vector3 min, out Vector3 max)
    {
        min = new Vector3(float.MaxValue);
        max = new Vector3(float.MinValue);
        var found = false;
        foreach (var r in root.gameObject.GetComponentsInChildren<MeshRenderer>())
        {
            if (r.mesh is not { } mesh || mesh.vertices.Length == 0)
                continue;
            var m = ToHere(r.transform);
            var b = mesh.bounds;
            for (var i = 0; i < 8; i++)
            {
                var corner = new Vector3((i & 1) == 0 ? b.min.X : b.max.X, (i & 2) == 0 ? b.min.Y : b.max.Y, (i & 4) == 0 ? b.min.Z : b.max.Z);
                var p = Vector3.Transform(corner, m);
                min = Vector3.Min(min, p);
                max = Vector3.Max(max, p);
            }
            found = true;
        }
        return found;
    }

    private Matrix4x4 ToHere(Transform from)
    {
        var m = Matrix4x4.Identity;
        for (var t = from; t != null && t != transform; t = t.parent)
            m *= Matrix4x4.CreateScale(t.localScale) * Matrix4x4.CreateFromQuaternion(t.localRotation) * Matrix4x4.CreateTranslation(t.localPosition);
        return m;
    }
}
