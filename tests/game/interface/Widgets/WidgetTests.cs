/*
 * Exercises single widgets on a HeadlessHost without the rest of the game: the speech bubble, page
 * scroller, toggle slider, pulse effect and video button. Rect and Text build the small objects
 * the widgets are wired to, and Cell and Grid give the generic scroller something concrete to
 * show. Where a widget animates, host frames or seconds are run by hand, and the expected values
 * follow from the sizes and times set in the test.
 */
using System.Numerics;
using Paydirt.Game;
using Paydirt.Platform;
using Paydirt.Playtest;
using Xunit;

namespace Paydirt.Tests.Game.Interface.Widgets;

public sealed class WidgetTests
{
    private static RectTransform Rect(string name, Transform? parent, Vector2 size)
    {
        var rt = new GameObject(name, parent, ui: true).rectTransform;
        rt.sizeDelta = size;
        return rt;
    }

    private static Label Text(Transform? parent) => Rect("text", parent, new Vector2(100, 40)).gameObject.Add(new Label());

    [Fact]
    public void A_bubble_says_a_repeated_text_once_and_queues_what_comes_while_it_speaks()
    {
        using var host = new HeadlessHost();
        using var _ = host.run.Enter();
        var bubble = Rect("bubble", null, new Vector2(200, 100));
        // Zero scale is the bubble's hidden state, and the last assertion expects it to return
        // there.
        bubble.localScale = Vector3.Zero;
        var speech = bubble.gameObject.Add(new SpeechBubble { bubble = bubble, speech = Text(bubble) });
        var said = new List<string>();
        // Notes a text only when the bubble is almost fully open and the text differs from the
        // last one noted, so a text held for many frames is recorded once.
        void Listen(int frames)
        {
            for (var i = 0; i < frames; i++)
            {
                host.Frame();
                if (bubble.localScale.X > 0.99f && (said.Count == 0 || said[^1] != speech.speech.text))
                    said.Add(speech.speech.text);
            }
        }

        speech.Say("A");
        speech.Say("A");
        Listen(30);
        // Comes while the first "A" is still up, so both texts are queued. The later "A" is kept
        // because "B" now stands before it.
        speech.Say("B");
        speech.Say("A");
        // Twelve seconds at sixty frames a second, enough for the queue to be spoken and the
        // bubble to close.
        Listen(60 * 12);

        Assert.Equal(["A", "B", "A"], said);
        Assert.Null(speech.lastText);
        Assert.Equal(Vector3.Zero, bubble.localScale);
    }

    private sealed class Cell : Behaviour, IFillPageScrollerItem
    {
        public int index;

        public void CleanUp() => GameObject.Destroy(gameObject);
    }

    private sealed class Grid : FullPageScroller<Cell>
    {
        /// <summary>
        /// Keeps the index the scroller asked for, so the test can read which item each cell shows.
        /// An index of -1 marks a cell with nothing to show.
        /// </summary>
        public override void PrepareItem(Cell item, int index) => item.index = index;
    }

    private static readonly Template<Cell> cell = new("cell", parent => Rect("cell", parent, new Vector2(200, 200)).gameObject.Add(new Cell()));

    /// <summary>
    /// A page holds 3 * 2 = 6 cells, so seven items need a second page and six exactly fill one.
    /// </summary>
    [Theory]
    [InlineData(7, 2, true)]
    [InlineData(6, 1, false)]
    public void A_grid_lays_out_whole_rows_and_columns_with_even_gaps_a_page_at_a_time(int count, int pages, bool paged)
    {
        using var host = new HeadlessHost();
        using var _ = host.run.Enter();
        var content = Rect("content", null, new Vector2(700, 500));
        var next = Rect("next", null, new Vector2(100, 100)).gameObject.Add(new Button());
        var prev = Rect("prev", null, new Vector2(100, 100)).gameObject.Add(new Button());
        var grid = content.gameObject.Add(new Grid
        {
            itemTemplate = cell,
            content = content,
            pageInfo = Text(null),
            nextPageButton = next,
            prevPageButton = prev,
            itemSize = new Vector2(200, 200),
        });

        grid.Initialize(count);

        // Three cells take 600 of the 700 width, and the remaining 100 is split over four gaps of
        // 25. Two rows take 400 of 500, leaving three gaps of 100 / 3.
        Assert.Equal((3, 2, 25f), (grid.itemsPerRow, grid.itemsPerColumn, grid.left));
        Assert.Equal(100f / 3, grid.top, 3);
        Assert.Equal(("1/" + pages, paged, false), (grid.pageInfo!.text, next.interactable, prev.interactable));
        Assert.Equal([0, 1, 2, 3, 4, 5], grid.items.Select(c => c.index));
        // Item 4 is in the second row and second column, so it lies one cell and one gap further
        // along each axis. Y is negative because rows run downwards.
        Assert.Equal(new Vector2(25 + 225, -100f / 3 - (200 + 100f / 3)), grid.items[4].gameObject.rectTransform.anchoredPosition);
        if (!paged)
            return;

        grid.NextPage();

        Assert.Equal(("2/2", false, true), (grid.pageInfo.text, next.interactable, prev.interactable));
        // The second page keeps the same number of cells: the first takes item 6 and the other
        // five are left unused.
        Assert.Equal([6, -1, -1, -1, -1, -1], grid.items.Select(c => c.index));
    }

    [Fact]
    public void A_slider_slides_to_the_mirror_of_its_off_place_and_hears_each_change_once_however_often_it_is_set_up()
    {
        using var host = new HeadlessHost();
        using var _ = host.run.Enter();
        var back = Rect("back", null, new Vector2(200, 100));
        var handle = Rect("handle", back, new Vector2(80, 80));
        // The off place is set before Initialize. The on place is its mirror, so -30 becomes 30.
        handle.anchoredPosition = new Vector2(-30, 0);
        var toggle = back.gameObject.Add(new Toggle());
        var slider = back.gameObject.Add(new ToggleSlider
        {
            handle = handle,
            toggle = toggle,
            background = back.gameObject.Add(new Image()),
            backgroundEnabled = Color.green,
            backgroundDisabled = Color.gray,
        });
        slider.Initialize();
        // Set up twice on purpose; the listener count of 1 below shows that the second call adds
        // no second handler.
        slider.Initialize();

        toggle.isOn = true;
        host.Seconds(ToggleSlider.slideTime + 0.05f);

        Assert.Equal(1, toggle.onValueChanged.listenerCount);
        Assert.Equal((new Vector2(30, 0), Color.green), (handle.anchoredPosition, slider.background.color));
        // Setting the slider rather than the toggle must still move the handle and carry the value
        // over to the toggle.
        slider.isOn = false;
        host.Seconds(ToggleSlider.slideTime + 0.05f);
        Assert.Equal((new Vector2(-30, 0), false), (handle.anchoredPosition, toggle.isOn));
    }

    [Fact]
    public void A_pulse_swells_a_tenth_and_settles_back_within_two_fifths_of_a_second()
    {
        using var host = new HeadlessHost();
        using var _ = host.run.Enter();
        var button = Rect("button", null, new Vector2(100, 100));
        // Starting from 2 shows that the pulse is relative to the present scale: the peak is 2 *
        // 1.1 = 2.2, not 1.1.
        button.localScale = new Vector3(2);
        var effect = button.gameObject.Add(new EffectUIElement { pulseRoot = button });

        effect.Pulse();
        host.Seconds(EffectUIElement.scaleTime);
        Assert.Equal(2.2f, button.localScale.X, 3);
        // The way back takes a second scaleTime, and one extra frame lets the tween land exactly
        // on its end value.
        host.Seconds(EffectUIElement.scaleTime + 1f / 60);

        Assert.Equal(new Vector3(2), button.localScale);
    }

    [Fact]
    public void A_video_button_waits_greyed_with_its_mark_until_a_video_is_ready_and_plays_at_its_place()
    {
        using var host = new HeadlessHost();
        host.services.videoReady = false;
        using var _ = host.run.Enter();
        var root = Rect("video", null, new Vector2(300, 150));
        var mark = Rect("loading", root, new Vector2(60, 60)).gameObject;
        var button = root.gameObject.Add(new Button());
        var video = root.gameObject.Add(new VideoRewardButton { pulseRoot = root, button = button, loading = mark, rvLocation = "freeWorker" });
        bool? rewarded = null;

        video.Initialize(ok => rewarded = ok);
        Assert.Equal((false, true, true), (button.interactable, mark.activeSelf, video.waiting));

        // The state is changed before the event is raised, so a handler that asks the service
        // again finds a video ready.
        host.services.videoReady = true;
        host.services.RaiseRewardedReady();
        Assert.Equal((true, false), (button.interactable, mark.activeSelf));

        video.WatchVideo();
        host.services.FinishVideos();
        Assert.Equal("rewarded:freeWorker", host.services.adverts[^1]);
        // The value stays null until the callback runs, so true shows both that it ran and that it
        // reported a reward.
        Assert.True(rewarded);
    }
}
