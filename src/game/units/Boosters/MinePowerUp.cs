using Paydirt.Platform;

namespace Paydirt.Game;

/// <summary>Grants (true) or refuses (false) a power-up offered in the pit.</summary>
public delegate void EnablePowerUp(bool enable);

/// <summary>
/// A power-up found in the pit: once its icon has warmed up, the next block broken in a pit that gives gems holds a
/// power-up nugget; picking it up brings an offer that waits a few seconds for a video.
/// </summary>
public sealed class MinePowerUp
{
    public float windowLifeTime = 10;
    public Template<PowerPopup>? popup;
    public bool spawnNugget;
    public PowerPopup? window;
    public TimerIcon? timerIcon;
    public bool waitingForNugget;
    public float time;
    public EnablePowerUp? enablePower;

    public void Initialize(TimerIcon ticon, EnablePowerUp enable)
    {
        enablePower = enable;
        timerIcon = ticon;
        popup ??= ticon.offer;
        ticon.Initialize(Enable);
        ticon.SetNotification(Activate);
    }

    /// <summary>The icon has warmed up: a nugget is wanted once the player's hole gives gems.</summary>
    public void Activate()
    {
        if (waitingForNugget)
            return;
        var hole = PlayerController.current?.currentHole;
        if (hole == null || !hole.gemsUnlocked)
            return;
        waitingForNugget = true;
        spawnNugget = true;
    }

    public void OnSpawn() => spawnNugget = false;

    /// <summary>The power-up nugget was picked up: its offer joins the player's offers.</summary>
    public void OnCollect()
    {
        var player = PlayerController.current;
        if (player == null || popup == null)
            return;
        player.InjectPopupDirect(popup, ShowWindow);
    }

    public void ShowWindow(GameObject go)
    {
        time = windowLifeTime;
        window = go.GetComponent<PowerPopup>();
        window?.Initialize(Grant);
    }

    // The offer's answer goes through the icon, which starts or restarts the power-up.
    private void Grant(bool success) => timerIcon?.Activate(success);

    public void Tick(float deltaTime)
    {
        if (window == null)
            return;
        time -= deltaTime;
        if (time > 0)
            return;
        var w = window;
        window = null;
        w.Close();
    }

    public void Enable(bool enable)
    {
        waitingForNugget = false;
        if (window != null)
        {
            var w = window;
            window = null;
            w.Vanish();
        }
        if (timerIcon != null)
        {
            if (enable)
                timerIcon.Enable(true);
            else
                timerIcon.Restart();
        }
        enablePower?.Invoke(enable);
    }

    /// <summary>The player left the pit: an open offer counts as refused and the power-up ends.</summary>
    public void CancelAd()
    {
        if (window != null)
        {
            var w = window;
            window = null;
            w.Close();
        }
        enablePower?.Invoke(false);
    }
}
