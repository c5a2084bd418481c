using System.Collections.Immutable;
using System.Numerics;
using Paydirt.Game;
using Paydirt.Platform;

namespace Paydirt.Content;

/// <summary>
/// The HUD's ten booster icons: each round button gets a dial that fills while its booster runs, a seconds label,
/// a video badge while it is offered, and its own times and names.
/// </summary>
public static class BoosterIcons
{
    private sealed record Setup(string name, string location, float warmUp, float wait, float active, bool always = false);

    // In the HUD's order: scooter, rest, magnet, capacity, double speed, balls into gems, giant, instant cash,
    // super shovel, balls cloner.
    private static readonly ImmutableArray<Setup> setups =
    [
        new("scooter", "scooter", 120, 3, 60),
        new("rest", "restBoost", 120, 3, 60),
        new("Magnet", "magnet", 90, 3, 30),
        new("capacity", "unlimitedCapacity", 120, 5, 30, always: true),
        new("speed", "doubleSpeed", 90, 5, 60),
        new("ballsIntoGems", "ballsIntoGems", 150, 5, 20),
        new("giant", "giantMode", 120, 5, 30),
        new("instantCash", "instantCash", 120, 5, 60),
        new("superShovel", "superShovel", 100, 5, 30),
        new("ballsCloner", "ballsCloner", 100, 5, 30),
    ];

    public static readonly Color waitColour = Color.Hex("4FA8FF");
    public static readonly Color activeColour = Color.Hex("7CDB3A");
    private static readonly Color dialColour = new(0.05f, 0.04f, 0.08f, 0.45f);

    public static int count => setups.Length;

    /// <summary>Turns the HUD's round button number <paramref name="index"/> into its booster icon.</summary>
    public static TimerIcon Dress(Button button, int index)
    {
        var setup = setups[index];
        var go = button.gameObject;
        var size = go.rectTransform.sizeDelta.X;

        var dialRt = Ui.Box("dial", new Vector2(size));
        dialRt.SetParent(go.transform, false);
        dialRt.Place(new Vector2(0.5f), new Vector2(size * 0.9f));
        var dial = dialRt.gameObject.Add(new Image
        {
            sprite = Theme.current.Piece("roundFace"),
            type = ImageType.Filled,
            fillMethod = FillMethod.Radial360,
            fillOrigin = 2,
            fillAmount = 0,
            color = dialColour,
            raycastTarget = false,
        });

        var badge = Ui.Icon(Icons.video, size * 0.42f);
        badge.rectTransform.SetParent(go.transform, false);
        badge.rectTransform.Place(new Vector2(1, 1), new Vector2(size * 0.42f), new Vector2(size * 0.08f, size * 0.08f));
        badge.raycastTarget = false;

        var seconds = Ui.Text("", Sizes.smallText, box: new Vector2(size, size * 0.36f));
        seconds.rectTransform.SetParent(go.transform, false);
        seconds.rectTransform.Place(new Vector2(0.5f, 0), seconds.rectTransform.sizeDelta, new Vector2(0, -size * 0.2f));

        return go.Add(new TimerIcon
        {
            boosterActivated = setup.name,
            rvLocation = setup.location,
            warmUpTime = setup.warmUp,
            userWaitTime = setup.wait,
            activeTime = setup.active,
            alwaysAvailable = setup.always,
            waitColor = waitColour,
            activeColor = activeColour,
            timer = dial,
            background = button.faceGraphic as Image,
            button = button,
            RVIcon = badge.gameObject,
            timeNumber = seconds,
            offer = setup.name == "Magnet" ? BoosterPopups.magnetOffer : null,
        });
    }
}
