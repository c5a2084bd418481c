using Paydirt.Platform;

namespace Paydirt.Game;

/// <summary>A walk-on spot that hires its worker for coins as soon as a body steps on it with enough in the wallet.</summary>
public sealed class HireButton : Behaviour
{
    public int cost;
    public required AIUnit unit;
    public bool workOnMonument;

    protected override void OnTriggerEnter(Collider other)
    {
        if (World.level.earnedCoins < cost)
            return;
        gameObject.SetActive(false);
        World.level.SpendCoins(cost);
        unit.Unlock();
        Log.Info("hirebutton 6");
    }
}
