using System.Numerics;

namespace Paydirt.Platform;

/// <summary>
/// A ribbon left behind a moving object: a point every <see cref="minVertexDistance"/>, each living for
/// <see cref="time"/> seconds, drawn facing the camera with width and colour running from the head to the tail.
/// </summary>
public sealed class TrailRenderer : Behaviour
{
    protected internal override void OnEnable()
    {
        gameObject.run.trails.Add(this);
        Clear();
    }

    protected internal override void OnDisable() => gameObject.run.trails.Remove(this);

    private Vector3[] points = new Vector3[64];
    private float[] born = new float[64];
    private int first;
    private Vector3 lastAdded;
    private bool added;

    public float time = 0.5f;
    public float minVertexDistance = 0.1f;
    public float startWidth = 0.2f;
    public float endWidth;
    public Color startColor = Color.white;
    public Color endColor = Color.white.WithAlpha(0);
    public Material? material;
    public bool emitting = true;

    /// <summary>Points held, the tail included, not counting the live head at the object.</summary>
    public int pointCount { get; private set; }

    /// <summary>Point i from the oldest, with its age in seconds.</summary>
    public (Vector3 position, float age) GetPoint(int i) =>
        (points[(first + i) % points.Length], gameObject.run.time.time - born[(first + i) % points.Length]);

    public void Clear()
    {
        pointCount = 0;
        first = 0;
        added = false;
    }

    protected internal override void LateUpdate()
    {
        var now = Time.time;
        while (pointCount > 0 && now - born[first] >= time)
        {
            first = (first + 1) % points.Length;
            pointCount--;
        }
        if (!emitting)
            return;
        // Measured from the last point ever dropped, so an object at rest leaves no trail once its points expire.
        var head = transform.position;
        if (added && Vector3.DistanceSquared(lastAdded, head) < minVertexDistance * minVertexDistance)
            return;
        lastAdded = head;
        added = true;
        if (pointCount == points.Length)
            Grow();
        var at = (first + pointCount) % points.Length;
        points[at] = head;
        born[at] = now;
        pointCount++;
    }

    private void Grow()
    {
        var n = points.Length * 2;
        var p = new Vector3[n];
        var b = new float[n];
        for (var i = 0; i < pointCount; i++)
        {
            p[i] = points[(first + i) % points.Length];
            b[i] = born[(first + i) % points.Length];
        }
        points = p;
        born = b;
        first = 0;
    }
}
