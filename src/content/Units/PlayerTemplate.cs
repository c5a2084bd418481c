/*
 * Builds the player's object tree in code and returns the PlayerController that ties it together.
 * The body comes first, then the dressed figure, whose parts (detector, collector, animator,
 * shovel, basket) are handed to the controller as references. Helpers that take the controller
 * itself run only after it exists, and most of their results are stored back on it.
 */
using System.Numerics;
using Paydirt.Game;
using Paydirt.Platform;

namespace Paydirt.Content;

/// <summary>The player: the digger figure on a capsule body, with its probes, basket, shovel and camera pivot.</summary>
public static class PlayerTemplate
{
    public static readonly Vector3 start = new(0, 0, 4);
    /// <summary>
    /// Faster than a worker's 2, as the climb below is than a worker's 3.
    /// </summary>
    public const float walkSpeed = 3.5f;
    public const float climbSpeed = 4.5f;

    public static readonly Template<PlayerController> player = new("Player", parent =>
    {
        var root = Digger.Body("Player", parent, start);
        var parts = Digger.Dress(root, FigureLook.player);
        var pivot = new GameObject("CameraPivot", root.transform).transform;
        var follow = root.Add(new CameraFollow { worldAxis = true });
        // The pit offset is shorter than the surface one, about 12.9 against 13.6 units, at nearly
        // the same slope.
        var controller = root.Add(new PlayerController
        {
            walkSpeed = walkSpeed,
            climbSpeed = climbSpeed,
            maxNuggets = 20,
            detectorBase = parts.detector,
            detectorPosition = Digger.probe,
            detectorRadius = Digger.probeRadius,
            collector = parts.collector,
            collectPoint = parts.collectPoint,
            animator = parts.animator,
            shovel = parts.limbs.shovel.gameObject,
            shovelRenderer = parts.limbs.shovelRenderer,
            shovelLevels = ShovelModel.levels,
            basket = parts.limbs.basket.gameObject,
            pivot = pivot,
            camFollower = follow,
            followOffsetSurface = new Vector3(0, 8, -11),
            followOffsetPit = new Vector3(0, 7.5f, -10.5f),
            arrowTemplate = GuideArrow.template,
        });
        // The collector takes the controller as an argument, so it cannot be set in the
        // initializer above.
        controller.nuggetCollector = Digger.Collector(root, controller);
        Digger.Shovel(root, controller);
        controller.playerUI = PlayerLabels.Build(root, controller);
        controller.playerPopups = PlayerLabels.Popups(root, controller);
        BoosterModels.Dress(controller, parts);
        controller.inputPad = JoystickTemplate.Build(root.transform);
        controller.particles = DiggerSparks.LevelUp(root.transform);
        controller.upgradeParticles = DiggerSparks.Upgrade(root.transform);
        return controller;
    });
}
