using Paydirt.Platform;

namespace Paydirt.Game;

// The windows the HUD opens. At most one HUD window is open; one whose object is gone counts as closed.
public sealed partial class MainUI
{
    public const string inventoryScreenTemplate = "InventoryScreen";
    public const string upgradePlayerPopupTemplate = "UpgradePlayerPopup";

    private static PlayerController? player => World.levelOrNull?.player;

    /// <summary>Whether a HUD window is open and still there.</summary>
    public bool windowOpen => window.Alive();

    /// <summary>The settings button: opens the settings popup unless a window is open.</summary>
    public void Settings()
    {
        if (windowOpen)
            return;
        window = settingsTemplate.Instantiate(trans);
        player?.Freeze();
        EnablePetButton(false);
    }

    /// <summary>The pet button: the pet selection window, or the inventory when that is switched on.</summary>
    public void SelectPets()
    {
        if (windowOpen)
            return;
        if (GameABTest.Inventory)
        {
            ShowInventoryPopup(false, "inventory button_pets");
            return;
        }
        if (selectPetsTemplate == null)
            return;
        var pets = selectPetsTemplate.Instantiate(trans);
        window = pets;
        pets.Initialize();
        player?.Freeze();
        EnablePetButton(false);
    }

    public void ShowInventoryPopup(bool isBooster, string source)
    {
        if (!HasTemplate(inventoryScreenTemplate))
            return;
        var screen = gameObject.run.templates.Instantiate<InventoryScreen>(inventoryScreenTemplate, trans);
        window = screen;
        screen.Init(isBooster, source);
        EnablePetButton(false);
        player?.Freeze();
    }

    /// <summary>A HUD window closed: the player is released once and the pet button comes back if there are pets.</summary>
    public void WindowClosed()
    {
        player?.Defrost();
        if (World.levelOrNull is { HasPets: true })
            EnablePetButton(true);
        window = null;
    }

    /// <summary>The player's upgrades, from the level-up popup; the window holds the player itself.</summary>
    public void ShowPlayStatePopup()
    {
        if (HasTemplate(upgradePlayerPopupTemplate))
            gameObject.run.templates.Instantiate<UpgradeShop>(upgradePlayerPopupTemplate, trans).Initialize(null, null, false);
    }

    /// <summary>The note before an idle advert, once at a time and only when an advert is ready; closing it calls <paramref name="pSuccess"/>.</summary>
    public void ShowIdleInterstitialTip(Action? pSuccess)
    {
        if (isIdleInterstitialTipShowing || !AdvertService.isRewardedReady || !HasTemplate(IdleInterstitialTipPopup.templateName))
            return;
        isIdleInterstitialTipShowing = true;
        var tip = gameObject.run.templates.Instantiate<IdleInterstitialTipPopup>(IdleInterstitialTipPopup.templateName, trans);
        tip.onClose += () =>
        {
            isIdleInterstitialTipShowing = false;
            pSuccess?.Invoke();
        };
    }

    private bool HasTemplate(string name)
    {
        if (gameObject.run.templates.Has(name))
            return true;
        Log.Break("no template " + name);
        return false;
    }

    /// <summary>Points the player at the pet button, under a spotlight when the pet focus is on.</summary>
    public void OnboardingPets()
    {
        onboarding = true;
        if (!usePetFocus.value)
            return;
        if (petFocus != null)
            focus = petFocus.Instantiate(trans);
        player?.Freeze();
        player?.ClearPopupQueue();
        if (petBtnFinger != null)
        {
            petBtnFinger.Initialize();
            petBtnFinger.Play();
        }
        EnablePetButton(true);
    }

    public void DisableOnboarding()
    {
        onboarding = false;
        if (!usePetFocus.value)
            return;
        player?.Defrost();
        petBtnFinger?.Disable();
        if (focus.Alive())
            GameObject.Destroy(focus.gameObject);
        focus = null;
    }

    /// <summary>Puts up the no-internet overlay while offline, and takes it down once online again.</summary>
    public void InternetAvailable(bool available)
    {
        if (!available && !processing.Alive() && noInternetTemplate != null)
            processing = noInternetTemplate.Instantiate(trans);
        else if (available && processing.Alive())
            StopProcessing();
    }

    public void StopProcessing()
    {
        if (processing.Alive())
            GameObject.Destroy(processing.gameObject);
        processing = null;
    }
}
