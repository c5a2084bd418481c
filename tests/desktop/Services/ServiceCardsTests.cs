/*
 * Runs LocalServices with its cards inside a headless run, and checks what is on the screen
 * against what the callbacks report. The constructor enters the run, wires the services to the
 * host's clock and puts a tap counter over the whole screen. Tests open a card through the
 * services, step a frame, then tap it or let time pass through Frames. Two shared records carry
 * the evidence: `game.taps` counts the taps that got past a card, and `music` lists each pause and
 * resume in order.
 */
using System.Numerics;
using Paydirt.Desktop;
using Paydirt.Desktop.Rendering;
using Paydirt.Platform;
using Paydirt.Playtest;
using Paydirt.Tests.Platform.UI;
using Xunit;

namespace Paydirt.Tests.Desktop.Services;

/// <summary>The local services' cards on a headless run: shown over the game, modal, and closed by a real tap.</summary>
public sealed class ServiceCardsTests : IDisposable
{
    private static readonly Color green = new(0.1f, 0.8f, 0.1f);
    private readonly HeadlessHost host = new();
    /// <summary>
    /// Stays entered from the constructor to Dispose, so tests can touch game objects without
    /// entering the run themselves.
    /// </summary>
    private readonly Run.EnterScope scope;
    private readonly LocalServices services;
    private readonly TapCounter game;
    private readonly List<bool> music = [];

    /// <summary>
    /// xUnit builds the class through this public constructor; the private one lets a test make
    /// another instance with settings of its own.
    /// </summary>
    public ServiceCardsTests() : this([]) { }

    private ServiceCardsTests(Dictionary<string, string> settings)
    {
        scope = host.run.Enter();
        // The services read the host's clock, so stepping frames also moves the countdowns and the
        // minute between interstitials.
        services = new LocalServices(host.dataPath, settings, () => host.clock.now, new LocalDevice(sdlReady: false));
        services.cards = new ServiceCards(host.run);
        services.PauseMusic += music.Add;
        // The game's HUD covers the whole screen and counts every tap that reaches it.
        var hud = new GameObject("hud", null, ui: true);
        // A card has to sort above this order to cover the game, which the tap and pixel checks
        // rely on.
        hud.Add(new Canvas { sortingOrder = 100 });
        var catcher = new GameObject("catcher", hud.transform, ui: true);
        catcher.rectTransform.Stretch();
        catcher.Add(new Image { color = green });
        game = catcher.Add(new TapCounter());
        host.Frame();
    }

    public void Dispose()
    {
        // Released in the reverse of the order they were made: the services while the run is still
        // entered, then the scope, then the host.
        services.Dispose();
        scope.Dispose();
        host.Dispose();
    }

    private void Frames(double seconds)
    {
        // The small margin keeps rounding in the summed frame times from adding one frame too
        // many. Each tick comes before its frame, so the services have not yet seen the last
        // frame's time when this returns; waits meant to pass a limit therefore go a little over
        // it.
        var end = host.clock.now + seconds;
        while (host.clock.now < end - 1e-9)
        {
            services.Tick();
            host.Frame();
        }
    }

    private void Tap(Component target)
    {
        // Taps the middle of the target on the screen, so whatever lies on top there receives it.
        // The tick gives the services their turn before the test looks at the outcome.
        host.Tap(target.GetComponent<RectTransform>()!.ScreenRect().center);
        services.Tick();
    }

    /// <summary>
    /// Fails unless exactly one card is up, so each use also checks that cards have not piled up.
    /// </summary>
    private ServiceCards.Card OnlyCard() => Assert.Single(services.cards!.shown);

    [Fact]
    public void A_rewarded_video_is_a_modal_card_that_counts_down_on_real_time_and_rewards_at_the_end()
    {
        bool? rewarded = null;
        services.ShowRewarded("freeWorker", r => rewarded = r);
        host.Frame();
        var card = OnlyCard();
        Assert.Equal("3", card.popup.title.text);
        Assert.Equal([true], music);

        // A tap beside the card's window lands on its backdrop, not on the game.
        host.Tap(new Vector2(40, 40));
        Assert.Equal(0, game.taps);

        // About 1.9 seconds are left after this wait and the title reads 2, so the remainder is
        // not simply cut down to whole seconds.
        Frames(1.1);
        Assert.Equal("2", card.popup.title.text);
        // Brings the wait to about 2.9 seconds, still without a reward; the next 0.2 passes the
        // three.
        Frames(1.8);
        Assert.Null(rewarded);
        Frames(0.2);

        Assert.True(rewarded);
        Assert.False(card.isOpen);
        Assert.Empty(services.cards!.shown);
        Assert.Equal([true, false], music);
        // The card leaves the list at once, but its game object is only required to be gone a
        // frame later.
        host.Frame();
        Assert.False(card.popup.root.gameObject.Alive());

        // The same point as the tap that the backdrop caught; now it reaches the game and makes
        // the count 1.
        host.Tap(new Vector2(40, 40));
        Assert.Equal(1, game.taps);
    }

    [Fact]
    public void The_card_is_drawn_over_the_game_and_the_game_shows_again_once_it_is_closed()
    {
        using var image = RenderToImage.Open();
        services.ShowRewarded("freeWorker", _ => { });
        host.Frame();
        var rgba = image.Render(host.run, 540, 1200);
        var panel = Pixel(rgba, 540, 1200);
        var dimmed = Pixel(rgba, 40, 40);
        Assert.True(panel.r > 200 && panel.g > 190 && panel.b > 150, $"the card's cream panel: {panel}");
        // The game's green of 0.8 is about 204 of 255. The dimmed value must lie between 60 and
        // 180, so a backdrop that hides the game fails, and so does one that does not darken it.
        Assert.True(dimmed.g is > 60 and < 180 && dimmed.r < 60, $"the game, dimmed beside the card: {dimmed}");

        Tap(OnlyCard().popup.close);
        host.Frame();
        var game = Pixel(image.Render(host.run, 540, 1200), 540, 1200);
        Assert.True(game.g > 180 && game.r < 60, $"the game again: {game}");
    }

    /// <summary>
    /// Reads a pixel at a point in game units, which are twice as fine as the 540 by 1200 image.
    /// The row is flipped, so game y 0 falls in the last row. For (540, 1200), x is 270 and y is
    /// 1199 - 600 = 599, the middle of the image; the index counts four bytes a pixel.
    /// </summary>
    private static (int r, int g, int b) Pixel(byte[] rgba, int gameX, int gameY)
    {
        var x = gameX / 2;
        var y = 1200 - 1 - gameY / 2;
        var i = (y * 540 + x) * 4;
        return (rgba[i], rgba[i + 1], rgba[i + 2]);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_video_closed_early_by_either_button_gives_no_reward_and_reports_once(bool byCloseButton)
    {
        var results = new List<bool>();
        services.ShowRewarded("freeWorker", results.Add);
        Frames(1);
        var card = OnlyCard();
        Tap(byCloseButton ? card.popup.close : card.button);

        Assert.Equal([false], results);
        Assert.Equal([true, false], music);
        // Goes past the video's full length, so a countdown still running after the close would
        // show up as a second result.
        Frames(3);
        Assert.Equal([false], results);
        Assert.Equal(0, game.taps);
    }

    [Fact]
    public void An_interstitial_card_shows_only_when_set_at_most_once_a_minute_and_play_goes_on_when_it_is_closed()
    {
        Assert.False(services.ShowInterstitial("postLevelUp", () => { }));
        Assert.Empty(services.cards!.shown);

        // Settings go in through the constructor, so this needs a second fixture with its own
        // host, clock and run. It is entered over the outer one and disposed at the end of the
        // method, before xUnit disposes the outer.
        using var on = new ServiceCardsTests(new Dictionary<string, string> { ["interstitials"] = "true" });
        var continued = 0;
        Assert.True(on.services.ShowInterstitial("postLevelUp", () => continued++));
        on.host.Frame();
        Assert.Equal([true], on.music);
        // With a card attached the callback waits for the card to be closed; showing it only
        // pauses the music.
        Assert.Equal(0, continued);
        on.Tap(on.OnlyCard().button);
        Assert.Equal(1, continued);
        Assert.Equal([true, false], on.music);

        // 59 seconds after the tap is refused and 60.1 is allowed, which holds whether the minute
        // is counted from the card's opening or from its closing.
        on.Frames(59);
        Assert.False(on.services.ShowInterstitial("purchasedTile", () => continued++));
        on.Frames(1.1);
        Assert.True(on.services.ShowInterstitial("purchasedTile", () => continued++));
        on.host.Frame();
        on.Tap(on.OnlyCard().popup.close);
        Assert.Equal(2, continued);
    }

    [Fact]
    public void The_consent_card_says_what_is_stored_and_the_rating_prompt_thanks_and_each_closes_on_a_tap()
    {
        var closed = new List<string>();
        services.ShowScreen(() => closed.Add("consent"));
        host.Frame();
        var consent = OnlyCard();
        foreach (var stored in new[] { "progress", "preferences.json", "paydirt.log", "analytics.jsonl", "Nothing leaves" })
            Assert.Contains(stored, consent.text.text);
        Assert.Equal(3, services.state);
        Tap(consent.button);

        services.Show(() => closed.Add("rating"));
        host.Frame();
        var rating = OnlyCard();
        Assert.Contains("Thank you", rating.text.text);
        // The point is taken before the first tap, because the button cannot be asked for its
        // place once the card is gone.
        var closeAt = rating.popup.close.gameObject.rectTransform.ScreenRect().center;
        host.Tap(closeAt);
        host.Tap(closeAt);

        // The second tap finds the card gone and reaches the game.
        Assert.Equal(["consent", "rating"], closed);
        Assert.Equal(1, game.taps);
        Assert.Empty(music);
    }

    [Fact]
    public void The_privacy_policy_and_terms_ship_beside_the_program_and_only_such_pages_and_the_web_open()
    {
        foreach (var page in new[] { "privacy.html", "terms.html" })
        {
            var path = Path.Combine(AppContext.BaseDirectory, page);
            Assert.Contains("<h1>", File.ReadAllText(path));
            Assert.NotNull(LocalDevice.Openable(new Uri(path).AbsoluteUri));
        }
        Assert.Contains("analytics.jsonl", File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "privacy.html")));

        Assert.NotNull(LocalDevice.Openable("https://example.org/paydirt"));
        // Has the name of a page that opens, but lies in the data folder, so the refusal has to go
        // by where the file is.
        var elsewhere = Path.Combine(host.dataPath, "privacy.html");
        File.WriteAllText(elsewhere, "<h1>not ours</h1>");
        // Each case breaks one condition: a page outside the program's folder, a file there that
        // is not a page, a page that does not exist, a program elsewhere, two other schemes, and
        // text that is no URL.
        foreach (var refused in new[]
        {
            new Uri(elsewhere).AbsoluteUri,
            new Uri(Path.Combine(AppContext.BaseDirectory, "paydirt.dll")).AbsoluteUri,
            new Uri(Path.Combine(AppContext.BaseDirectory, "missing.html")).AbsoluteUri,
            "file:///bin/sh",
            "javascript:alert(1)",
            "mailto:someone@example.org",
            "not a url",
        })
            Assert.Null(LocalDevice.Openable(refused));
    }
}
