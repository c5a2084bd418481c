using System.Numerics;
using Paydirt.Platform;

namespace Paydirt.Game;

/// <summary>
/// A pet that walks behind its leader (the player or a lower slot's pet) along the leader's own trail, and adds
/// its boost to every sale while it is out.
/// </summary>
public sealed class Pet : Behaviour
{
    public const float fallDistance = 2f;
    public const float angleStep = 15f;
    public const int testSteps = 24;
    public const float vanishTime = 0.2f;
    public const float turnDistance = 0.25f;
    /// <summary>The ground the pet can stand on: the plot's two ground layers.</summary>
    public const int groundMask = 192;
    const string walkFlag = "Walk";

    sealed class Shared
    {
        public float followDistance = 1.25f;
    }

    /// <summary>How far behind its leader every pet keeps; the level sets it each time a pet is set up.</summary>
    public static float followDistance
    {
        get => Run.Locals<Shared>().followDistance;
        set => Run.Locals<Shared>().followDistance = value;
    }

    public string petName = "";
    public PetKind petKind = PetKind.Common;
    public float boost = 1f;
    public Animator? animator;
    public float walkSpeed = 3f;
    public int slot;
    public GameObject obj = null!;
    public Transform trans = null!;
    public Transform? leader;
    public bool walking;
    public Vector3 leadPt;
    public Vector3 targetPoint;
    public readonly List<Vector3> path = [];
    public float distance;
    public string petId = "";

    public Transform lead => trans;

    public Transform Initialize(int sl, Transform ld, bool starting, float speed)
    {
        followDistance = World.levelOrNull?.petFollowDistance ?? followDistance;
        obj = gameObject;
        trans = transform;
        leader = ld;
        slot = sl;
        if (starting)
        {
            trans.localScale = Vector3.Zero;
            EndTeleport();
        }
        else
        {
            Place();
            trans.localScale = Vector3.Zero;
        }
        SetSpeed(speed);
        SetWalking(false);
        return trans;
    }

    /// <summary>Puts the pet on the ground behind its leader, trying round the leader until a probe finds ground.</summary>
    public void Place()
    {
        if (leader == null)
            return;
        leadPt = leader.position;
        var pivot = leadPt + Vector3.UnitY;
        var first = pivot - leader.forward * followDistance;
        var probe = first;
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, angleStep * MathF.PI / 180f);
        var placed = false;
        for (var i = 0; i < testSteps && !placed; i++)
        {
            if (Physics.Raycast(probe, -Vector3.UnitY, out var hit, fallDistance, groundMask))
            {
                trans.position = hit.point;
                Face(leadPt - hit.point);
                placed = true;
            }
            else
                probe = pivot + Vector3.Transform(probe - pivot, turn);
        }
        if (!placed)
        {
            trans.position = first;
            Face(leader.forward);
        }
        path.Clear();
        path.Add(leadPt);
        targetPoint = leadPt;
        distance = Vector3.Distance(trans.position, leadPt);
    }

    /// <summary>One physics step of walking the leader's trail, keeping the follow distance behind it.</summary>
    public void Follow(float deltaTime)
    {
        if (leader == null || trans == null)
            return;
        var now = leader.position;
        if ((now - leadPt).LengthSquared() >= 1e-10f)
        {
            leadPt = now;
            path.Add(now);
            distance = PathLength();
        }
        if (distance <= followDistance || path.Count == 0)
        {
            SetWalking(false);
            return;
        }
        var s = walkSpeed * deltaTime;
        distance -= s;
        var at = trans.position;
        while (path.Count > 0 && Vector3.DistanceSquared(path[0], at) < turnDistance * turnDistance)
            path.RemoveAt(0);
        if (path.Count == 0)
        {
            SetWalking(false);
            return;
        }
        targetPoint = path[0];
        var way = targetPoint - at;
        Face(way);
        if (way.LengthSquared() > 0)
            trans.position = at + Vector3.Normalize(way) * s;
        SetWalking(true);
    }

    float PathLength()
    {
        var sum = 0f;
        for (var i = 1; i < path.Count; i++)
            sum += Vector3.Distance(path[i - 1], path[i]);
        return sum;
    }

    void Face(Vector3 direction)
    {
        direction.Y = 0;
        if (direction.LengthSquared() < 1e-12f)
            return;
        trans.rotation = Rotations.LookRotation(Vector3.Normalize(direction), Vector3.UnitY);
    }

    void SetWalking(bool on)
    {
        if (walking == on)
            return;
        walking = on;
        animator?.SetBool(walkFlag, on);
    }

    public void BeginTeleport()
    {
        Tween.Kill(trans);
        trans.TweenLocalScale(0f, vanishTime);
    }

    public void EndTeleport()
    {
        Place();
        Tween.Kill(trans);
        trans.TweenLocalScale(1f, vanishTime);
    }

    /// <summary>The leader dropped to the ground at height <paramref name="y"/>: the pet and its trail drop with it.</summary>
    public void Fall(float y)
    {
        var p = trans.position;
        trans.position = p with { Y = y };
        for (var i = 0; i < path.Count; i++)
            path[i] = path[i] with { Y = y };
        targetPoint = targetPoint with { Y = y };
    }

    public bool Is(int sl) => slot == sl;

    public void ChangeLeader(Transform ld) => leader = ld;

    public void SetSpeed(float speed) => walkSpeed = speed;

    public void SetID(string value) => petId = value;

    public string GetID() => petId;

    public void Destroy() => GameObject.Destroy(obj ?? gameObject);
}
