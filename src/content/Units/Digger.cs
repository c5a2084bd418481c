using System.Numerics;
using Paydirt.Game;
using Paydirt.Platform;

namespace Paydirt.Content;

/// <summary>What every digger is made of, the player and the workers alike.</summary>
public static class Digger
{
    public const float bodyRadius = 0.35f;
    public const float bodyHeight = 1.3f;
    public static readonly Vector3 probe = new(0, 0.5f, 0.3f);
    public const float probeRadius = 0.15f;
    public const float pickUpRadius = 0.7f;

    // The mouth of the basket on the digger's back, where collected balls drop in, in the digger's own space.
    private static readonly Vector3 basketMouth = new(0, 0.72f, -0.36f);

    /// <summary>The parts a unit's fields point at.</summary>
    public sealed record Parts(DiggerLimbs limbs, Animator animator, Transform detector, Transform collector, Transform collectPoint);

    /// <summary>The capsule body, its foot at the origin: placed by its script, without gravity or spin.</summary>
    public static GameObject Body(string name, Transform? parent, Vector3 at)
    {
        var root = new GameObject(name, parent) { tag = "Player", layer = World.layerPlayer };
        root.transform.localPosition = at;
        root.Add(new CapsuleCollider { radius = bodyRadius, height = bodyHeight, center = new Vector3(0, bodyHeight / 2, 0) });
        root.Add(new Rigidbody { useGravity = false, freezeRotation = true, isKinematic = true });
        return root;
    }

    /// <summary>The figure, its animator, the wall probe and the basket with its swaying stack.</summary>
    public static Parts Dress(GameObject root, FigureLook look)
    {
        var model = new GameObject("Model", root.transform);
        var limbs = DiggerFigure.Build(model.transform, look);
        var animator = DiggerAnimator.Build(model, limbs);
        var detector = new GameObject("Detector", root.transform).transform;
        var collectPoint = new GameObject("CollectPoint", root.transform).transform;
        collectPoint.localPosition = basketMouth;

        // The stack stands on the basket's mouth and leans on its own, so that it sways.
        var stack = new GameObject("Stack", limbs.basket);
        stack.transform.position = root.transform.TransformPoint(basketMouth - new Vector3(0, 0.1f, 0));
        var collector = new GameObject("Collector", stack.transform).transform;
        stack.Add(new BasketSway { stack = stack.transform });
        limbs.basket.gameObject.SetActive(false);
        limbs.shovel.gameObject.SetActive(false);
        return new Parts(limbs, animator, detector, collector, collectPoint);
    }

    /// <summary>The pick-up zone round the digger.</summary>
    public static NuggetCollector Collector(GameObject root, UnitController unit)
    {
        var go = new GameObject("NuggetCollector", root.transform) { layer = World.layerPlayer };
        var trigger = go.Add(new SphereCollider { isTrigger = true, radius = pickUpRadius, center = new Vector3(0, 0.3f, 0) });
        return go.Add(new NuggetCollector { trigger = trigger, unit = unit });
    }

    /// <summary>The shovel's reach: a box in front of the feet that digs the blocks it touches.</summary>
    public static BoxCollider Shovel(GameObject root, UnitController unit)
    {
        var go = new GameObject("ShovelTrigger", root.transform) { tag = "Shovel", layer = World.layerPlayer };
        go.transform.localPosition = new Vector3(0, 0.05f, 0.4f);
        go.Add(new ShovelTrigger { unit = unit });
        return go.Add(new BoxCollider { isTrigger = true, size = new Vector3(0.6f, 0.3f, 0.5f) });
    }
}
