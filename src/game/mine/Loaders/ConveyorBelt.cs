/*
 * Moves the balls and the looping trays by the same distance each frame. Initialize has to come
 * first, since it reads the start and end points and builds the trays. Drop puts a ball on the
 * list at once and hands back its flight, which the caller has to animate. Update carries each
 * listed ball until it passes endPoint, then pays its price and destroys it. Nothing moves while
 * speed is 0, its value until UpgradeSpeed is called.
 */
using System.Globalization;
using System.Numerics;
using Paydirt.Platform;

namespace Paydirt.Game;

/// <summary>
/// The belt beside the first stall's shoveler: it carries each ball along -x to its end, where the ball is sold.
/// Its trays run round in a loop to show it moving.
/// </summary>
public sealed class ConveyorBelt : Behaviour
{
    public const float soldNuggetMsgScale = 0.2f;
    private const float soldMessageSpread = 0.8f;

    public float minSpeed = 1f;
    public int nuggetsWidth = 3;
    public float beltLength = 3f;
    public float trayLength = 0.25f;
    public required Transform entryPoint;
    public required Transform deliverPoint;
    public required Template<ConveyorBeltTray> trayTemplate;
    public Transform trans = null!;
    public readonly List<Nugget> nuggets = [];
    public int npos;
    public Vector3 startPoint;
    public float endPoint;
    public Transform? vanishPoint;
    public int trayCount;
    public ConveyorBeltTray[] trays = [];
    public float end;
    public float speed;

    public float currentSpeed => speed;

    public void Initialize(Transform vpt)
    {
        trans = transform;
        vanishPoint = vpt;
        startPoint = entryPoint.position;
        endPoint = deliverPoint.position.X;
        foreach (var t in trays)
            GameObject.Destroy(t.gameObject);
        // Only whole trays are laid: 3 / 0.25 gives 12, and a length of 3.1 would still give 12. A
        // tray length of 0 gives none instead of dividing by zero.
        trayCount = trayLength > 0 ? (int)(beltLength / trayLength) : 0;
        trays = new ConveyorBeltTray[trayCount];
        for (var i = 0; i < trayCount; i++)
        {
            var tray = trayTemplate.Instantiate(trans);
            tray.gameObject.name = "tray" + i.ToString(CultureInfo.InvariantCulture);
            tray.Move(i * trayLength);
            trays[i] = tray;
        }
        // The loop is as long as the trays laid, not beltLength, so a wrapped tray keeps its
        // spacing to its neighbours.
        end = trayCount * trayLength;
    }

    /// <summary>Flies the ball onto the next lane at the belt's start; it rides the belt from now on.</summary>
    public DropNugget Drop(Nugget nug, float atm)
    {
        // With a width of 3, successive balls land 0, 1 and 2 radii along -z, then at 0 again.
        var dest = startPoint - Vector3.UnitZ * (nug.radius * npos);
        var flight = new DropNugget(nug, trans, dest, atm);
        npos = (npos + 1) % Math.Max(1, nuggetsWidth);
        nuggets.Add(nug);
        return flight;
    }

    public void UpgradeSpeed(float spd) => speed = spd;

    protected override void Update()
    {
        var dx = Time.deltaTime * speed;
        // Runs backwards because sold balls are removed from the list inside the loop.
        for (var i = nuggets.Count - 1; i >= 0; i--)
        {
            var n = nuggets[i];
            if (n.MoveLeft(dx) >= endPoint)
                continue;
            var price = n.SellPrice();
            var at = (vanishPoint ?? trans).position + new Vector3(Spread(), Spread(), 0);
            MainUI.current.BallSoldMessage(at, "+" + price.ToString(CultureInfo.InvariantCulture), Color.white, soldNuggetMsgScale);
            n.Destroy();
            nuggets.RemoveAt(i);
            World.level.GetRewardCoins(price, false);
        }
        foreach (var tray in trays)
        {
            // The overshoot is kept when wrapping: with end at 3, a tray reaching 3.1 goes to 0.1.
            var x = tray.Advance(dx);
            if (x <= 0)
                tray.Move(x + end);
            else if (x >= end)
                tray.Move(x - end);
        }
    }

    private float Spread() => gameObject.run.cosmeticRandom.Range(-soldMessageSpread, soldMessageSpread);
}
