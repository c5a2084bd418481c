/*
 * Lights an arrow on the button when at least one of the player's upgrades is both within reach of
 * the player's level and covered by the given gems.
 */
using Paydirt.Platform;

namespace Paydirt.Game;

/// <summary>A HUD button for the player's upgrades, with an arrow when one is affordable; hidden until shown.</summary>
public sealed class PlayerStatsButton : Behaviour
{
    public GameObject? upArrow;
    public DigUpgradeSO[] upgrades = [];

    public Button? button;

    protected override void Start()
    {
        button = GetComponent<Button>();
        gameObject.SetActive(false);
    }

    public void EnableButton(bool show) => gameObject.SetActive(show);

    private void GemsUpdated() => UpdateGems(World.levelOrNull?.earnedGems ?? 0);

    protected override void OnDestroy()
    {
        MainUI.buttonEnable -= EnableButton;
        MainUI.updateGemsEvent -= GemsUpdated;
    }

    public void UpdateGems(float gems)
    {
        // At player level 2 the limit is 3: with 12 gems, an upgrade at level 3 costing 10 lights
        // the arrow, one at level 4 does not.
        var level = World.level.player.level + 1;
        var any = false;
        foreach (var u in upgrades)
            if (u.GetLevel(out var price) <= level && price <= gems)
                any = true;
        upArrow?.SetActive(any);
    }
}
