/*
 * Checks how the player's freeze count holds the screen and what happens to popups that arrive
 * meanwhile. Freeze and Defrost must pair up, and the release that brings the count to zero lets a
 * waiting popup through, except during a race. Tests queue templates from Popup with InjectPopup
 * and pass a callback, usually from Opens, that logs the name when the popup's turn comes. A
 * window opened that way takes a freeze of its own, so the next popup waits until it is hidden.
 * Elevator rides, the pet spotlight and direct popups are tested against the same queueing.
 */
using Paydirt.Game;
using Paydirt.Platform;
using Xunit;

namespace Paydirt.Tests.Game.Units;

public sealed class FreezeAndPopupTests
{
    /// <summary>A popup that records its name when it comes up and holds the screen until it is hidden.</summary>
    private static Template<PopupWindow> Popup(string name) => new(name, parent =>
    {
        // The object serves as its own window, and its name is what the callbacks later log.
        var go = new GameObject(name, parent);
        return go.Add(new PopupWindow { window = go.transform });
    });

    /// <summary>
    /// Builds the callback that the queue runs when a popup's turn comes. The order of names in
    /// shown is therefore the order of appearance, and the optional open list keeps the windows so
    /// that a test can hide them later.
    /// </summary>
    private static ShowPopup Opens(List<string> shown, List<PopupWindow>? open = null) => go =>
    {
        shown.Add(go.name);
        var window = go.GetComponent<PopupWindow>()!;
        open?.Add(window);
        window.Show(false);
    };

    [Fact]
    public void The_pets_vanish_while_the_screen_is_held_and_come_back_at_the_last_release()
    {
        using var d = new DiggerGame();
        var p = d.player;
        d.Do(() =>
        {
            // The first plot gets an egg with a single pet, which is bought and put into slot 0
            // before CreatePets runs, so that FindActivePet(0) has a pet to return.
            var tile = Level.GetTile(0);
            var look = Paydirt.Content.PetCatalog.eggs[0].pets[0].look;
            tile.egg = new EggSO { petList = [Paydirt.Content.PetCatalog.Template("pet", look, PetKind.Common, 1.2f)] };
            tile.eggMultiplier = 1;
            tile.PetBought(0);
            Level.petSelected[0] = Level.Merge32Int(tile.id, 0);
            World.level.CreatePets();
        });
        System.Numerics.Vector3 Scale() => d.In(() => Level.FindActivePet(0)!.transform.localScale);
        d.Seconds(0.5f);
        var walking = Scale();

        // Two freezes need two releases. After the first Defrost one hold remains, so the pet must
        // still have scale zero, and only the second brings it back to full size.
        d.Do(() => { p.Freeze(); p.Freeze(); });
        d.Seconds(0.5f);
        var held = Scale();
        d.Do(p.Defrost);
        d.Seconds(0.5f);
        var stillHeld = Scale();
        d.Do(p.Defrost);
        d.Seconds(0.5f);

        Assert.Equal(System.Numerics.Vector3.One, walking);
        Assert.Equal((System.Numerics.Vector3.Zero, System.Numerics.Vector3.Zero), (held, stillHeld));
        Assert.Equal(System.Numerics.Vector3.One, Scale());
        Assert.Empty(d.faults);
    }

    [Fact]
    public void Popups_that_come_while_the_screen_is_held_wait_for_the_last_release()
    {
        using var d = new DiggerGame();
        var shown = new List<string>();
        var p = d.player;
        d.Do(() =>
        {
            p.Freeze();
            p.Freeze();
            p.Freeze();
            p.InjectPopup(Popup("level up"), Opens(shown), mustSee: true, parent: null);
            p.Defrost();
            p.Defrost();
        });
        var beforeLast = shown.Count;
        d.Do(p.Defrost);

        Assert.Equal((0, 1), (beforeLast, shown.Count));
        // The three freezes of the test are all given back, so the remaining one belongs to the
        // popup now open.
        Assert.Equal(1, p.freeze);
        Assert.Empty(d.faults);
    }

    [Fact]
    public void One_replaceable_popup_waits_at_the_end_and_must_see_popups_are_never_dropped()
    {
        using var d = new DiggerGame();
        var shown = new List<string>();
        var open = new List<PopupWindow>();
        var p = d.player;
        // Of the four offers only the last one survives, and it stands behind the rating popup
        // although two offers were queued before that. The release then shows the rating first and
        // offer 4 after it closes.
        d.Do(() =>
        {
            p.Freeze();
            p.InjectPopup(Popup("offer 1"), Opens(shown, open), mustSee: false, parent: null);
            p.InjectPopup(Popup("offer 2"), Opens(shown, open), mustSee: false, parent: null);
            p.InjectPopup(Popup("rating"), Opens(shown, open), mustSee: true, parent: null);
            p.InjectPopup(Popup("offer 3"), Opens(shown, open), mustSee: false, parent: null);
            p.InjectPopup(Popup("offer 4"), Opens(shown, open), mustSee: false, parent: null);
            p.Defrost();
        });
        var first = shown.ToArray();

        // Each popup gives its freeze back when it closes, and the next waiting one comes up then.
        for (var i = 0; i < 2; i++)
        {
            // The last entry is the window now open. The half second lets it close and the next
            // one come up, so the second pass hides offer 4 and not the rating again.
            d.Do(open[^1].Hide);
            d.Seconds(0.5f);
        }

        Assert.Equal(["rating"], first);
        Assert.Equal(["rating", "offer 4"], shown);
        Assert.Equal(0, p.freeze);
        Assert.Empty(d.faults);
    }

    [Fact]
    public void The_pet_spotlight_drops_the_waiting_offers_but_keeps_the_must_see_popups_for_after_it()
    {
        using var d = new DiggerGame();
        var shown = new List<string>();
        var p = d.player;
        d.Do(() =>
        {
            World.level.flags.usePetFocus.value = true;
            // The egg window holds the screen while the workers dig the elevator free and an offer comes.
            p.Freeze();
            p.InjectPopup(Popup("elevator unlocked"), Opens(shown), mustSee: true, parent: null);
            p.InjectPopup(Popup("offer"), Opens(shown), mustSee: false, parent: null);
            MainUI.current.OnboardingPets();
            // This gives back the egg window's freeze, yet nothing may appear: the spotlight keeps
            // the queue waiting until DisableOnboarding.
            p.Defrost();
        });
        var underSpotlight = shown.Count;
        // The light falls on the pet button: the hole of the cover is centred on it.
        var (hole, button) = d.In(() =>
        {
            var focus = MainUI.current.focus!.GetComponent<UIFocus>()!;
            var pet = (RectTransform)MainUI.current.petButton.transform;
            // Both centres are converted from their own local space to world space, since only
            // there can the hole and the button be compared.
            var at = focus.transform.TransformPoint(new System.Numerics.Vector3(focus.position, 0));
            return (at, pet.TransformPoint(new System.Numerics.Vector3(pet.rect.center, 0)));
        });
        d.Do(() => MainUI.current.DisableOnboarding());

        Assert.True(System.Numerics.Vector3.Distance(hole, button) < 1, $"hole at {hole}, pet button at {button}");
        Assert.Null(d.In(() => MainUI.current.focus));
        Assert.Equal(0, underSpotlight);
        Assert.Equal(["elevator unlocked"], shown);
        Assert.Empty(d.faults);
    }

    [Fact]
    public void A_popup_queued_during_an_elevator_ride_comes_up_when_the_ride_ends()
    {
        using var d = new DiggerGame();
        var shown = new List<string>();
        var p = d.player;
        d.Do(() =>
        {
            p.elevatorDir = -1;
            p.EnteredElevator();
            p.InjectPopup(Popup("treasure"), Opens(shown), mustSee: true, parent: null);
        });
        var duringRide = shown.Count;
        // The test calls neither Freeze nor Defrost, so leaving the elevator must itself let the
        // waiting popup through.
        d.Do(p.ExitedElevator);

        Assert.Equal((0, 1), (duringRide, shown.Count));
        Assert.Empty(d.faults);
    }

    [Fact]
    public void A_held_player_is_not_taken_into_the_elevator_and_may_ride_once_the_popup_lets_go()
    {
        using var d = new DiggerGame();
        var p = d.player;
        d.Do(p.Freeze);
        var held = d.In(p.CanEnterElevator);
        d.Do(p.Defrost);

        Assert.False(held);
        Assert.True(d.In(p.CanEnterElevator));
        Assert.Empty(d.faults);
    }

    [Fact]
    public void During_a_race_the_last_release_shows_no_popup_and_the_popup_waits_for_a_release_after_it()
    {
        using var d = new DiggerGame();
        var shown = new List<string>();
        var p = d.player;
        d.Do(() =>
        {
            CompetitionManager.IsCompetition = true;
            p.Freeze();
            p.InjectPopup(Popup("welcome back"), Opens(shown), mustSee: true, parent: null);
            p.Defrost();
        });
        // The count is back at zero here, but the race keeps both the popup and the settings
        // container hidden. The popup stays queued and is not lost.
        var duringRace = (shown.Count, d.In(() => MainUI.current.settingsContainer.activeSelf));
        d.Do(() =>
        {
            CompetitionManager.IsCompetition = false;
            // The queue is served on a release, so a fresh pair of calls after the race gives the
            // waiting popup its turn.
            p.Freeze();
            p.Defrost();
        });

        Assert.Equal((0, false), duringRace);
        Assert.Single(shown);
    }

    [Fact]
    public void A_release_without_a_freeze_is_reported_and_leaves_the_player_free()
    {
        using var d = new DiggerGame();
        d.Do(d.player.Defrost);

        // The count must stop at zero. At -1 the next Freeze would only bring it back to zero and
        // would not hold the player.
        Assert.Equal(0, d.player.freeze);
        Assert.Contains(d.faults, f => f.Contains("Unexpected call to Defrost()"));
    }

    [Fact]
    public void Power_up_offers_come_one_after_the_other_whatever_holds_the_screen()
    {
        using var d = new DiggerGame();
        var shown = new List<string>();
        var p = d.player;
        // This callback logs the name without opening a window, so nothing closes by itself and
        // CloseDirectPopUp has to announce the end of the first offer. The freeze taken before is
        // never released, which shows that direct popups do not wait for it.
        ShowPopup record = go => shown.Add(go.name);
        d.Do(() =>
        {
            p.Freeze();
            p.InjectPopupDirect(Popup("magnet"), record);
            p.InjectPopupDirect(Popup("giant"), record);
        });
        var first = shown.ToArray();
        d.Do(p.CloseDirectPopUp);

        Assert.Equal(["magnet"], first);
        Assert.Equal(["magnet", "giant"], shown);
    }
}
