using System.Numerics;
using Paydirt.Platform;

namespace Paydirt.Game;

/// <summary>
/// The guide arrow: a textured ribbon laid on the ground from the player to the goal, through the ports of the pits
/// on the way, whose texture scrolls towards the goal. The ribbon is built in world space.
/// </summary>
public sealed class ArrowPath : Behaviour
{
    private static readonly Vector3 back = new(0, 0, -1);

    public float width = 0.5f;
    public float speed = 1;
    public float center = 0.5f;
    public required MeshRenderer filter;
    public MeshRenderer renderer => filter;
    public GameObject obj => gameObject;
    public Transform? start;
    public DigHole? hole;
    public Vector3[] endPoints = [];
    public float half;
    public bool disabled;
    public float offset;

    /// <summary>The route of the last trace, from the player to the goal.</summary>
    public readonly List<Vector3> route = [];

    // Texture coordinates before the scroll, so that each tick moves them from where they were traced.
    private Vector2[] baseUv = [];

    public void Initialize(Transform pt)
    {
        start = pt;
        half = width / 2;
    }

    public void SetDestination(DigHole hl, Vector3[] end, bool onPitFloor, bool hasBasket, bool ignoreBasket, bool show)
    {
        hole = hl;
        endPoints = end;
        disabled = false;
        if (show)
            Show(true);
        Trace(onPitFloor, hasBasket, ignoreBasket);
    }

    /// <summary>Builds the route and its ribbon from where the player stands now.</summary>
    public void Trace(bool onPitFloor, bool hasBasket, bool ignoreBasket)
    {
        route.Clear();
        if (start == null || hole == null || endPoints.Length == 0)
        {
            SetRibbon();
            return;
        }
        var from = start.position;
        route.Add(from);
        var c = World.levelOrNull?.player.currentHole;
        var g = endPoints[^1];
        var below = from.Y < PlayerController.belowGround;

        if (g.Y < PlayerController.belowGround && (!hasBasket || (ignoreBasket && c == hole)))
        {
            if (onPitFloor && c == hole)
                route.AddRange(endPoints);
            else if (onPitFloor && c != null)
            {
                route.Add(c.PortBottom());
                route.Add(c.portPosition);
                route.Add(hole.portPosition);
            }
            else if (below && c == hole)
                route.AddRange(endPoints);
            else if (below && c != null)
            {
                route.Add(c.portPosition);
                route.Add(hole.portPosition);
                route.AddRange(endPoints);
            }
            else
            {
                route.Add(hole.portPosition);
                route.AddRange(endPoints);
            }
        }
        else
        {
            if (c != null && onPitFloor)
            {
                route.Add(c.PortBottom());
                route.Add(c.portPosition);
            }
            else if (c != null && below)
                route.Add(c.portPosition);
            if (hasBasket && !ignoreBasket && Level.TargetSellTile() is { } sell)
                route.Add(sell.onboardingSellPoint);
            else
                route.AddRange(endPoints);
        }
        SetRibbon();
    }

    // Two triangles a segment, as wide as the arrow, with the texture running along the route in world units.
    private readonly List<Vector3> ribbonVertices = [];
    private readonly List<Vector2> ribbonUv = [];
    private readonly List<int> ribbonTriangles = [];

    private void SetRibbon()
    {
        var vertices = ribbonVertices;
        var uv = ribbonUv;
        var triangles = ribbonTriangles;
        vertices.Clear();
        uv.Clear();
        triangles.Clear();
        var v = 0f;
        for (var i = 0; i + 1 < route.Count; i++)
        {
            var p = route[i];
            var q = route[i + 1];
            var length = Vector3.Distance(p, q);
            if (length <= 1e-6f)
                continue;
            var d = (q - p) / length;
            var s = Vector3.Cross(d, Vector3.UnitY);
            if (s.Length() < 0.5f)
                s = Vector3.Cross(d, back);
            s *= half;
            var a = vertices.Count;
            vertices.Add(p - s);
            vertices.Add(p + s);
            vertices.Add(q - s);
            vertices.Add(q + s);
            uv.Add(new Vector2(-half, v));
            uv.Add(new Vector2(half, v));
            uv.Add(new Vector2(-half, v + length));
            uv.Add(new Vector2(half, v + length));
            triangles.Add(a);
            triangles.Add(a + 1);
            triangles.Add(a + 2);
            triangles.Add(a + 1);
            triangles.Add(a + 3);
            triangles.Add(a + 2);
            v += length;
        }
        var mesh = new Mesh { name = "GuideArrow", vertices = [.. vertices], triangles = [.. triangles] };
        baseUv = [.. uv];
        mesh.uv = Scrolled();
        mesh.RecalculateNormals();
        mesh.Changed();
        filter.SetMesh(mesh);
    }

    // The ribbon's own coordinates are shifted in place once the mesh has them.
    private Vector2[] Scrolled(Vector2[]? into = null)
    {
        var shift = new Vector2(center, offset);
        var uv = into?.Length == baseUv.Length ? into : new Vector2[baseUv.Length];
        for (var i = 0; i < uv.Length; i++)
            uv[i] = baseUv[i] + shift;
        return uv;
    }

    /// <summary>Scrolls the texture along the route at <see cref="speed"/> per second.</summary>
    public void Tick(float deltaTime)
    {
        offset -= speed * deltaTime;
        if (filter.mesh is { } mesh && baseUv.Length > 0)
        {
            mesh.uv = Scrolled(mesh.uv);
            mesh.Changed();
        }
    }

    public void Show(bool sw)
    {
        if (!disabled)
            gameObject.SetActive(sw);
    }

    /// <summary>Hides the arrow until the next destination.</summary>
    public void Disable()
    {
        disabled = true;
        gameObject.SetActive(false);
    }

    public bool shown => gameObject.activeSelf;
}
