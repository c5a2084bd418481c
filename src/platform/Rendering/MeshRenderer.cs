namespace Paydirt.Platform;

/// <summary>
/// Draws a mesh with one material a submesh. Renderers sharing mesh and material are drawn instanced; a renderer
/// marked static is merged with its static neighbours.
/// </summary>
public sealed class MeshRenderer : Component
{
    protected internal override void OnEnable() => gameObject.run.renderers.Add(this);

    protected internal override void OnDisable() => gameObject.run.renderers.Remove(this);

    private Mesh? meshValue;

    public Material[] materials = [];
    /// <summary>Multiplies the material colour for this renderer only.</summary>
    public Color tint = Color.white;
    /// <summary>Adds to the material emission for this renderer only.</summary>
    public Color emission = Color.black;
    public bool castShadows = true;
    public bool receiveShadows = true;
    /// <summary>Never moves after it is built: the renderer may merge it with other static renderers.</summary>
    public bool isStatic;
    /// <summary>Drawn among the HUD's images when the object sits under a screen canvas.</summary>
    public int sortingOrder;

    /// <summary>Replacing the mesh releases the old one unless <paramref name="keepOld"/>, so its GPU copy is freed.</summary>
    public void SetMesh(Mesh? mesh, bool keepOld = false)
    {
        if (!keepOld && meshValue != null && meshValue != mesh)
            meshValue.Release();
        meshValue = mesh;
    }

    public Mesh? mesh
    {
        get => meshValue;
        set => meshValue = value;
    }

    public Material? material
    {
        get => materials.Length > 0 ? materials[0] : null;
        // Setting the material it already has alone makes no new array: pooled debris and blocks set it each use.
        set
        {
            if (value != null && materials.Length == 1 && ReferenceEquals(materials[0], value))
                return;
            materials = value == null ? [] : [value];
        }
    }

    public Bounds worldBounds
    {
        get
        {
            if (meshValue == null)
                return new Bounds(transform.position, default);
            var b = meshValue.bounds;
            var m = transform.localToWorldMatrix;
            var c = System.Numerics.Vector3.Transform(b.center, m);
            var e = b.extents;
            var ex = new System.Numerics.Vector3(
                MathF.Abs(m.M11) * e.X + MathF.Abs(m.M21) * e.Y + MathF.Abs(m.M31) * e.Z,
                MathF.Abs(m.M12) * e.X + MathF.Abs(m.M22) * e.Y + MathF.Abs(m.M32) * e.Z,
                MathF.Abs(m.M13) * e.X + MathF.Abs(m.M23) * e.Y + MathF.Abs(m.M33) * e.Z);
            return new Bounds(c, ex);
        }
    }
}
