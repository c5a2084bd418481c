using Paydirt.Platform;

namespace Paydirt.Game;

/// <summary>Something bought piece by piece: its cost, what has been paid, and its level for later upgrades.</summary>
public abstract class Unlockable : Behaviour
{
    public float cost;
    public float payed;
    public int level;
    public PriceFormulaSO? priceFormula;

    public float debt => cost - payed;

    /// <summary>The next level's price, with this object's own cost as the base price.</summary>
    public float upgradePrice => priceFormula?.GetPrice(cost, level + 1) ?? 0;

    public int SetLevel
    {
        set => level = value;
    }

    public int GetLevel() => level;

    /// <summary>Adds a payment; one that covers the debt settles it exactly, whatever float rounding would make of the sum.</summary>
    public void Pay(float amount) => payed = amount >= debt ? cost : payed + amount;

    public virtual void Upgrade() { }

    public abstract void Unlock();
}
