/*
 * Keeps each object's local position, rotation and scale as the stored truth and works out world
 * matrices from them on demand. Setters write the local fields and call MarkDirty, which flags the
 * subtree; a world getter calls Refresh, which first brings the parent up to date and then
 * rebuilds this level. World setters turn their value into the parent's space and go through the
 * local setters. SetParent and DetachForDestroy keep the hierarchy lists in step: an attached
 * transform stands either in its parent's children or, through its game object, in the scene's
 * roots.
 */
using System.Numerics;

namespace Paydirt.Platform;

/// <summary>
/// Placement of a game object relative to its parent. World values are derived and cached until the object or an
/// ancestor moves. Rotations are quaternions; Euler angles are degrees applied about z, then x, then y.
/// </summary>
public class Transform : Component
{
    private Vector3 localPositionValue;
    private Quaternion localRotationValue = Quaternion.Identity;
    private Vector3 localScaleValue = Vector3.One;
    /// <summary>
    /// Valid while worldDirty is false; read it through localToWorldMatrix, which refreshes first.
    /// </summary>
    private Matrix4x4 worldMatrix = Matrix4x4.Identity;
    private Matrix4x4 inverseWorld = Matrix4x4.Identity;
    private Quaternion worldRotation = Quaternion.Identity;
    private bool worldDirty = true;
    /// <summary>
    /// Separate from worldDirty so that the costly inversion is done when somebody asks for the
    /// inverse, not on every refresh.
    /// </summary>
    private bool inverseDirty = true;
    private readonly List<Transform> children = [];

    /// <summary>Raised on every change of this transform or an ancestor; lets bounds and batches follow.</summary>
    public int changeCount { get; private set; }

    // What the physics world keeps on this transform's object: a change of the transform tells the world, so that a
    // query takes over only what moved.
    internal int staticColliders;
    /// <summary>
    /// When set, MarkDirty reports each change of this transform to the body's physics world, if it
    /// is in one.
    /// </summary>
    internal Rigidbody? body;
    internal int bodyParts;

    internal Transform() { }

    public Transform? parent { get; private set; }
    public int childCount => children.Count;
    public Transform GetChild(int index) => children[index];
    public IReadOnlyList<Transform> childList => children;
    public Transform root => parent == null ? this : parent.root;

    public Vector3 localPosition
    {
        get => localPositionValue;
        set
        {
            localPositionValue = Finite(value);
            MarkDirty();
        }
    }

    public Quaternion localRotation
    {
        get => localRotationValue;
        set
        {
            localRotationValue = NormalizeSafe(value);
            MarkDirty();
        }
    }

    public Vector3 localScale
    {
        get => localScaleValue;
        set
        {
            localScaleValue = Finite(value);
            MarkDirty();
        }
    }

    /// <summary>
    /// The quaternion is what is stored, so angles that were set need not read back as the same
    /// three numbers.
    /// </summary>
    public Vector3 localEulerAngles
    {
        get => Rotations.ToEuler(localRotationValue);
        set => localRotation = Rotations.Euler(value);
    }

    public Vector3 eulerAngles
    {
        get => Rotations.ToEuler(rotation);
        set => rotation = Rotations.Euler(value);
    }

    public Matrix4x4 localToWorldMatrix
    {
        get
        {
            Refresh();
            return worldMatrix;
        }
    }

    public Matrix4x4 worldToLocalMatrix
    {
        get
        {
            Refresh();
            if (inverseDirty)
            {
                // A matrix flattened by a zero scale has no inverse; identity then stands in, so
                // points pass through unchanged.
                inverseWorld = Matrix4x4.Invert(worldMatrix, out var inv) ? inv : Matrix4x4.Identity;
                inverseDirty = false;
            }
            return inverseWorld;
        }
    }

    public new Vector3 position
    {
        get
        {
            Refresh();
            return worldMatrix.Translation;
        }
        set
        {
            // Checked before the parent's matrix is applied, so a bad value throws and leaves the
            // placement as it was.
            value = Finite(value);
            localPosition = parent == null ? value : Vector3.Transform(value, parent.worldToLocalMatrix);
        }
    }

    public Quaternion rotation
    {
        get
        {
            Refresh();
            return worldRotation;
        }
        set
        {
            value = NormalizeSafe(value);
            // Taking the parent's rotation off on the left undoes the product in Refresh, where
            // the parent's rotation also stands on the left.
            localRotation = parent == null ? value : Quaternion.Inverse(parent.rotation) * value;
        }
    }

    /// <summary>The world scale, ignoring any shear that rotated parents may add.</summary>
    public Vector3 lossyScale => parent == null ? localScaleValue : parent.lossyScale * localScaleValue;

    public Vector3 forward
    {
        get => Vector3.Transform(Vector3.UnitZ, rotation);
        set => rotation = Rotations.LookRotation(value, Vector3.UnitY);
    }

    public Vector3 right => Vector3.Transform(Vector3.UnitX, rotation);
    public Vector3 up => Vector3.Transform(Vector3.UnitY, rotation);

    /// <summary>
    /// Runs two setters and so marks the transform dirty twice; SetLocalPositionAndRotation does it
    /// once.
    /// </summary>
    public void SetPositionAndRotation(Vector3 p, Quaternion r)
    {
        rotation = r;
        position = p;
    }

    public void SetLocalPositionAndRotation(Vector3 p, Quaternion r)
    {
        localPositionValue = Finite(p);
        localRotationValue = NormalizeSafe(r);
        MarkDirty();
    }

    /// <summary>
    /// Points take scale, rotation and translation. With an unrotated root at (5,0,0) and scale 2,
    /// (1,0,0) becomes (7,0,0) here, stays (1,0,0) in TransformDirection and becomes (2,0,0) in
    /// TransformVector.
    /// </summary>
    public Vector3 TransformPoint(Vector3 p) => Vector3.Transform(p, localToWorldMatrix);
    public Vector3 InverseTransformPoint(Vector3 p) => Vector3.Transform(p, worldToLocalMatrix);
    public Vector3 TransformDirection(Vector3 d) => Vector3.Transform(d, rotation);
    public Vector3 InverseTransformDirection(Vector3 d) => Vector3.Transform(d, Quaternion.Inverse(rotation));
    public Vector3 TransformVector(Vector3 v) => Vector3.TransformNormal(v, localToWorldMatrix);
    public Vector3 InverseTransformVector(Vector3 v) => Vector3.TransformNormal(v, worldToLocalMatrix);

    /// <summary>
    /// By default the delta follows the object's own axes but not its scale, since
    /// TransformDirection applies rotation alone.
    /// </summary>
    public void Translate(Vector3 delta, bool worldSpace = false) =>
        position += worldSpace ? delta : TransformDirection(delta);

    public void Rotate(Vector3 eulerDegrees, bool worldSpace = false)
    {
        // In a quaternion product the right factor acts first: q on the left turns about the
        // world's axes, q on the right about the object's own.
        var q = Rotations.Euler(eulerDegrees);
        if (worldSpace)
            rotation = q * rotation;
        else
            localRotation = localRotationValue * q;
    }

    public void LookAt(Vector3 target) => LookAt(target, Vector3.UnitY);

    public void LookAt(Vector3 target, Vector3 worldUp)
    {
        var dir = target - position;
        // A target within about a millionth of a unit gives no usable direction, so the rotation
        // is left alone.
        if (dir.LengthSquared() > 1e-12f)
            rotation = Rotations.LookRotation(dir, worldUp);
    }

    /// <summary>Moves the object under a new parent; by default it keeps its world placement.</summary>
    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (newParent == parent)
            return;
        // The walk starts at the new parent itself, so parenting an object to itself is refused
        // too. A cycle would make root, Refresh and lossyScale recurse without end.
        for (var p = newParent; p != null; p = p.parent)
            if (p == this)
                throw new InvalidOperationException($"{name} cannot be parented under its own descendant");

        // World values are derived through the current parent, so they must be read before the
        // link is changed.
        Vector3 worldPos = default;
        Quaternion worldRot = default;
        Vector3 worldScale = default;
        if (worldPositionStays)
        {
            worldPos = position;
            worldRot = rotation;
            worldScale = lossyScale;
        }

        var go = gameObject;
        if (parent != null)
            parent.children.Remove(this);
        else
            go.scene.roots.Remove(go);

        parent = newParent;
        if (newParent != null)
        {
            newParent.children.Add(this);
            go.scene = newParent.gameObject.scene;
        }
        else
            go.scene.roots.Add(go);

        if (worldPositionStays)
        {
            // Dividing by the new parent's scale undoes the product in lossyScale: a world scale
            // of 2 under a parent of scale 4 gives a local scale of 0.5.
            var ps = newParent?.lossyScale ?? Vector3.One;
            // The fields are written directly, so the one MarkDirty below covers all three.
            localScaleValue = new Vector3(SafeDivide(worldScale.X, ps.X), SafeDivide(worldScale.Y, ps.Y), SafeDivide(worldScale.Z, ps.Z));
            localRotationValue = newParent == null ? worldRot : NormalizeSafe(Quaternion.Inverse(newParent.rotation) * worldRot);
            localPositionValue = newParent == null ? worldPos : Finite(Vector3.Transform(worldPos, newParent.worldToLocalMatrix));
        }
        MarkDirty();
        // Called once the links and local values are settled, so an override sees the new parent.
        ParentChanged(worldPositionStays);
        go.run.RefreshActive(go);
    }

    /// <summary>Lets a UI rectangle place itself in its new parent's rectangle.</summary>
    internal virtual void ParentChanged(bool worldPositionStays) { }

    public void SetAsLastSibling() => MoveSibling(int.MaxValue);
    public void SetAsFirstSibling() => MoveSibling(0);
    public void SetSiblingIndex(int index) => MoveSibling(index);

    /// <summary>
    /// Roots have an index here, although MoveSibling leaves them where they are.
    /// </summary>
    public int GetSiblingIndex() => parent == null ? gameObject.scene.roots.IndexOf(gameObject) : parent.children.IndexOf(this);

    /// <summary>Finds a direct child by name, or a descendant by a path of names separated by '/'.</summary>
    public Transform? Find(string path)
    {
        // Each step takes the first live child with the name and does not go back: "a/b" looks for
        // b under the first a alone.
        var t = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            foreach (var c in t.children)
                if (c.gameObject.name == part && !c.destroyed)
                {
                    next = c;
                    break;
                }
            if (next == null)
                return null;
            t = next;
        }
        return t;
    }

    /// <summary>
    /// A transform counts as a child of itself, because the walk begins here.
    /// </summary>
    public bool IsChildOf(Transform other)
    {
        for (var t = this; t != null; t = t.parent)
            if (t == other)
                return true;
        return false;
    }

    internal void DetachForDestroy()
    {
        if (parent != null)
            parent.children.Remove(this);
        else
            gameObject.scene.roots.Remove(gameObject);
        parent = null;
    }

    /// <summary>
    /// The index is clamped after the removal, so it is the final place: moving A to 1 in A, B, C
    /// gives B, A, C. Without a parent nothing happens.
    /// </summary>
    private void MoveSibling(int index)
    {
        var list = parent?.children;
        if (list == null)
            return;
        list.Remove(this);
        list.Insert(Math.Clamp(index, 0, list.Count), this);
    }

    private void MarkDirty()
    {
        // The count and the physics notices come before the early return, so they also happen when
        // the transform is dirty already.
        changeCount++;
        if (staticColliders > 0)
            gameObject.run.physics.StaticMoved();
        if (body != null)
            body.world?.BodyMoved(body);
        // Refreshing a child refreshes its ancestors first, so below a dirty transform all are
        // dirty already and the walk can stop. Clearing the flag without refreshing the parent
        // would break this.
        if (worldDirty)
            return;
        worldDirty = true;
        inverseDirty = true;
        foreach (var c in children)
            c.MarkDirty();
    }

    private void Refresh()
    {
        if (!worldDirty)
            return;
        // Matrices here act from left to right: scale, then rotation, then translation, and after
        // that the parent's matrix.
        var local = Matrix4x4.CreateScale(localScaleValue) * Matrix4x4.CreateFromQuaternion(localRotationValue) * Matrix4x4.CreateTranslation(localPositionValue);
        if (parent == null)
        {
            worldMatrix = local;
            worldRotation = localRotationValue;
        }
        else
        {
            worldMatrix = local * parent.localToWorldMatrix;
            // Kept apart from the matrix, so scale and shear do not enter it; normalising stops
            // rounding errors from growing down a deep hierarchy.
            worldRotation = NormalizeSafe(parent.rotation * localRotationValue);
        }
        worldDirty = false;
        inverseDirty = true;
    }

    /// <summary>
    /// A divisor near zero returns the dividend, so reparenting under a flattened parent keeps a
    /// finite scale.
    /// </summary>
    private static float SafeDivide(float a, float b) => MathF.Abs(b) < 1e-12f ? a : a / b;

    private static Vector3 Finite(Vector3 v) =>
        float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z) ? v : throw new ArgumentException($"not a finite vector: {v}");

    /// <summary>
    /// A zero or non-finite quaternion, such as default(Quaternion), becomes identity, whereas a
    /// bad vector throws in Finite.
    /// </summary>
    private static Quaternion NormalizeSafe(Quaternion q)
    {
        var len = q.Length();
        return len > 1e-12f && float.IsFinite(len) ? Quaternion.Multiply(q, 1f / len) : Quaternion.Identity;
    }
}
