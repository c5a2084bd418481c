/*
 * Initialize derives the grid from the content and item sizes, sets the buttons and builds page 0.
 * NextPage and PrevousPage clear the current items, move the page number and build again through
 * Assemble, which creates a full grid of slots and has the subclass fill each one. Pages count
 * from 0 and are shown from 1. Initialize must run before paging, as it sets the limits and binds
 * the buttons.
 */
using System.Globalization;
using System.Numerics;
using Paydirt.Platform;

namespace Paydirt.Game;

/// <summary>An item of a paged grid; it removes itself when the page is cleared.</summary>
public interface IFillPageScrollerItem
{
    void CleanUp();
}

/// <summary>A grid of items shown a page at a time, with the page count and previous and next buttons.</summary>
public abstract class FullPageScroller<T> : Behaviour where T : Component
{
    public required Template<T> itemTemplate;
    public required RectTransform content;
    public Label? pageInfo;
    public Button? prevPageButton;
    public Button? nextPageButton;
    /// <summary>The size of one item, as its template makes it.</summary>
    public Vector2 itemSize = new(200, 200);

    public readonly List<T> items = [];
    public int itemsPerRow;
    public int itemsPerColumn;
    public int itemsPerPage;
    public int page;
    public int lastPage;
    public int lastItem;
    public float itemWidth;
    public float itemHeight;
    public float left;
    public float top;
    private bool bound;

    /// <summary>Refreshes one item of the page; nothing in the base.</summary>
    public virtual void RefreshItem(T item) { }

    /// <summary>Fills one slot; <paramref name="index"/> is -1 for the slots past the last item.</summary>
    public abstract void PrepareItem(T item, int index);


    public void Initialize(int count)
    {
        BindButtons();
        page = 0;
        // An empty list gives -1, so its single page consists of empty slots only.
        lastItem = count - 1;
        items.Clear();
        var (w, h) = (itemSize.X, itemSize.Y);
        var (width, height) = (content.size.X, content.size.Y);
        // At least one column and one row are kept, so content smaller than an item still shows
        // one and itemsPerPage is never zero.
        itemsPerRow = Math.Max(1, (int)MathF.Floor(width / w));
        itemsPerColumn = Math.Max(1, (int)MathF.Floor(height / h));
        itemsPerPage = itemsPerRow * itemsPerColumn;
        if (itemsPerPage < count)
        {
            SetInteractable(nextPageButton, true);
            SetInteractable(prevPageButton, false);
            // For 14 items at 6 a page, 14 / 6 rounds up to 3 pages, so the last index is 2.
            lastPage = (int)MathF.Ceiling(count / (float)itemsPerPage) - 1;
        }
        else
        {
            SetInteractable(nextPageButton, false);
            SetInteractable(prevPageButton, false);
            lastPage = 0;
        }
        // The leftover space is shared between the gaps, edges included: three items of 200 in a
        // width of 650 leave 50 for four gaps, 12.5 each. Content narrower than the item gives a
        // negative gap, which centres it.
        left = (width - w * itemsPerRow) / (itemsPerRow + 1);
        top = (height - h * itemsPerColumn) / (itemsPerColumn + 1);
        itemWidth = w + left;
        itemHeight = h + top;
        Assemble();
    }

    public void NextPage()
    {
        if (page >= lastPage)
            return;
        // Has to come before Assemble, which appends to the same list.
        CleanUp();
        if (page == 0)
            SetInteractable(prevPageButton, true);
        page++;
        if (page == lastPage)
            SetInteractable(nextPageButton, false);
        Assemble();
    }

    public void PrevousPage()
    {
        if (page <= 0)
            return;
        CleanUp();
        // Checked before the page number changes: only on leaving the last page does the next
        // button need switching on again.
        if (page == lastPage)
            SetInteractable(nextPageButton, true);
        page--;
        if (page == 0)
            SetInteractable(prevPageButton, false);
        Assemble();
    }

    public void CleanUp()
    {
        // An item's CleanUp must not change this list, since it is being enumerated.
        foreach (var item in items)
            (item as IFillPageScrollerItem)?.CleanUp();
        items.Clear();
    }

    public void Refresh()
    {
        foreach (var item in items)
            RefreshItem(item);
    }

    private void Assemble()
    {
        if (pageInfo != null)
            pageInfo.text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", page + 1, lastPage + 1);
        var index = itemsPerPage * page;
        for (var j = 0; j < itemsPerColumn; j++)
            for (var k = 0; k < itemsPerRow; k++)
            {
                var item = itemTemplate.Instantiate(content);
                item.gameObject.rectTransform.anchoredPosition = new Vector2(left + k * itemWidth, -top - j * itemHeight);
                items.Add(item);
                // With 14 items at 6 a page, the last page starts at index 12: two slots get 12
                // and 13, the other four get -1.
                PrepareItem(item, index <= lastItem ? index : -1);
                index++;
            }
    }

    private void BindButtons()
    {
        // Initialize may run again for a new count; adding the listeners twice would turn two
        // pages per press.
        if (bound)
            return;
        bound = true;
        prevPageButton?.onClick.AddListener(PrevousPage);
        nextPageButton?.onClick.AddListener(NextPage);
    }

    private static void SetInteractable(Button? button, bool on)
    {
        if (button != null)
            button.interactable = on;
    }
}
