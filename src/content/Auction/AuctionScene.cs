using System.Numerics;
using Paydirt.Game;
using Paydirt.Platform;

namespace Paydirt.Content;

/// <summary>
/// The "auction" scene, added over the main one: the room far from the mine, with its own camera and light, the
/// stand, the four bidders, the sparkle of a sale, and the auction's interface.
/// </summary>
public static class AuctionScene
{
    public const string name = AuctionManager.sceneName;

    /// <summary>Far from the row of plots and the deepest pit, so that nothing of the mine is in view.</summary>
    private static readonly Vector3 roomOrigin = new(4000, 0, 4000);
    private static readonly Vector3 cameraSpot = new(0, 4.3f, 10.8f);
    private static readonly Vector3 cameraTarget = new(0, 1.05f, -0.2f);
    private static readonly Quaternion lightAngle = Rotations.Euler(48, 158, 0);
    /// <summary>Treasures stand on the cushion a little smaller than the pedestal's own scale.</summary>
    private const float groundScale = 0.75f;

    /// <summary>
    /// Where the bidders stand, in the order they bid from the left of the screen (the camera looks down -z, so +x is
    /// its left), which side each walks off to, and how far its bubble leans in from the edge.
    /// </summary>
    private static readonly (Vector3 at, int leaveDir, float bubbleShift)[] spots =
    [
        (new(1.2f, 0, 1.0f), 1, -0.3f),
        (new(0.45f, 0, 1.9f), 1, 0),
        (new(-0.45f, 0, 1.9f), -1, 0),
        (new(-1.2f, 0, 1.0f), -1, 0.3f),
    ];

    private static readonly Material roomLook = new() { name = "auctionRoom", gloss = 0.3f };
    private static readonly Material standLook = new() { name = "auctionStand", gloss = 0.55f };

    public static void Build()
    {
        var root = new GameObject("Auction");
        root.transform.position = roomOrigin;

        var cameraRig = new GameObject("Auction Camera", root.transform);
        cameraRig.transform.localPosition = cameraSpot;
        cameraRig.transform.localRotation = Rotations.LookRotation(cameraTarget - cameraSpot);
        cameraRig.Add(new Camera { isMain = true, fieldOfView = 50, farClip = 40, clearColor = Color.Hex("3A1A20") });
        var sun = new GameObject("Auction Light", root.transform);
        sun.transform.localRotation = lightAngle;
        sun.Add(new Light { color = new Color(1f, 0.9f, 0.76f), intensity = 1.15f, shadowStrength = 0.5f, shadowRange = 7 });

        new GameObject("Room", root.transform).Add(new MeshRenderer { mesh = AuctionRoom.Room(), material = roomLook, isStatic = true });
        var stand = new GameObject("Stand", root.transform);
        stand.transform.localPosition = AuctionRoom.standSpot;
        stand.Add(new MeshRenderer { mesh = AuctionRoom.Stand(), material = standLook, isStatic = true });
        var ground = new GameObject("Ground", stand.transform).transform;
        ground.localPosition = new Vector3(0, AuctionRoom.standTop, 0);
        ground.localScale = new Vector3(groundScale);
        var sparkle = Sparkle(stand.transform);

        var skins = Bidders.Skins();
        var hairs = Bidders.Hairs();
        var bidders = new List<AuctionCustomer>();
        for (var i = 0; i < spots.Length; i++)
        {
            var bidder = Bidders.Build(root.transform, i, spots[i].leaveDir, spots[i].bubbleShift, skins, hairs);
            bidder.transform.localPosition = spots[i].at;
            bidders.Add(bidder);
        }

        var ui = AuctionInterface.Build(root.transform);
        var manager = root.Add(new AuctionManager { offers = bidders, endEffect = sparkle, auctionUI = ui, ground = ground });
        ui.auctionManager = manager;
    }

    // A burst of gold and white sparks over the stand when the sale is claimed.
    private static ParticleSystem Sparkle(Transform stand)
    {
        var go = new GameObject("Sparkle", stand);
        go.transform.localPosition = new Vector3(0, AuctionRoom.standTop + 0.5f, 0);
        go.transform.localRotation = Rotations.Euler(-90, 0, 0);
        return go.Add(new ParticleSystem
        {
            playing = false,
            rate = 70,
            coneAngle = 35,
            maxParticles = 80,
            lifetime = (0.8f, 1.6f),
            startSpeed = (2.5f, 5f),
            startSize = (0.06f, 0.16f),
            endSize = 0.3f,
            startColorA = Palette.gold,
            startColorB = Color.white,
            endTint = new Color(1, 1, 1, 0),
            gravity = 1.2f,
            drag = 1.2f,
            shape = ParticleShape.Cone,
            shapeRadius = 0.3f,
        });
    }
}
