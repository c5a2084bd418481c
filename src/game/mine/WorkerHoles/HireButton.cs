using Paydirt.Platform;

namespace Paydirt.Game;

/// <summary>A walk-on spot that hires its worker for coins as soon as the player steps on it with enough in the wallet.</summary>
public sealed class HireButton : Behaviour
{
    public int cost;
    public required AIUnit unit;
    public bool workOnMonument;

    protected override void OnTriggerEnter(Collider other)
    {
        // Only the player's body pays: a worker crossing the spot spends nothing, and the player's wider pick-up zone
        // brushing a neighbouring spot hires nobody.
        if (other.GetComponent<PlayerController>() == null)
            return;
        // A worker hired already, in the shop's window, is not hired and paid for a second time.
        if (unit.payed >= unit.cost)
        {
            gameObject.SetActive(false);
            return;
        }
        if (World.level.earnedCoins < cost)
            return;
        gameObject.SetActive(false);
        World.level.SpendCoins(cost);
        // Paid in full, so that the hire is kept like one made in the window.
        unit.Pay(unit.cost);
        unit.Unlock();
        Log.Info("hirebutton 6");
    }
}
