using System.Globalization;
using Paydirt.Platform;

namespace Paydirt.Game;

/// <summary>The badge on a worker's row that shows from which level it digs gold and gem layers.</summary>
public sealed class BuyUnitBlockLayer : Behaviour
{
    public Label? goldUnlockLevel;
    public Label? gemUnlockLoad;
    public GameObject? goldLock;
    public GameObject? goldUnlock;
    public GameObject? goldUnlockEffect;
    public GameObject? gemLock;
    public GameObject? gemUnlock;
    public GameObject? gemUnlockEffect;

    public int _CacheLevel = -1;

    public void SetLevel(int pLevel)
    {
        if (pLevel == _CacheLevel)
            return;
        if (goldUnlockLevel != null)
            goldUnlockLevel.text = string.Format(CultureInfo.InvariantCulture, "Lvl.{0}", GameABTest.GoldLayerUpgradeLvl);
        if (gemUnlockLoad != null)
            gemUnlockLoad.text = string.Format(CultureInfo.InvariantCulture, "Lvl.{0}", GameABTest.GemLayerUpgradeLvl);
        SetState(pLevel, GameABTest.GoldLayerUpgradeLvl, goldLock, goldUnlock, goldUnlockEffect);
        SetState(pLevel, GameABTest.GemLayerUpgradeLvl, gemLock, gemUnlock, gemUnlockEffect);
        _CacheLevel = pLevel;
    }

    private void SetState(int pLevel, int u, GameObject? lockObj, GameObject? unlocked, GameObject? effect)
    {
        lockObj?.SetActive(pLevel < u);
        if (_CacheLevel != -1 && _CacheLevel < u && pLevel == u)
        {
            unlocked?.SetActive(false);
            effect?.SetActive(true);
        }
        else
            unlocked?.SetActive(pLevel >= u);
    }

    public void Switch(bool on) => gameObject.SetActive(on);

    /// <summary>
    /// Switched off, with its row or its closing window, an unlock effect still showing gives way to the unlocked
    /// icon, so the celebration plays once.
    /// </summary>
    protected override void OnDisable()
    {
        if (goldUnlockEffect is { activeSelf: true })
            goldUnlock?.SetActive(true);
        if (gemUnlockEffect is { activeSelf: true })
            gemUnlock?.SetActive(true);
        goldUnlockEffect?.SetActive(false);
        gemUnlockEffect?.SetActive(false);
    }
}
