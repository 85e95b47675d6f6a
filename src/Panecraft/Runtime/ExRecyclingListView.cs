using System.Numerics;
using Spindle.Host.Diagnostics;
using Spindle.Host.Scenes;
using Spindle.Host.UI;

namespace Panecraft;

/// <summary>
/// A vertical list of any number of rows over a scroll view, drawn with only as many row objects as fit
/// the viewport plus two. The row objects form a ring: as the content scrolls, the rows that went out of
/// view are moved to the other end and bound to the rows coming in. The owner gives a row template, the
/// row count and a bind callback. Put it on the scroll view's object, whose content hangs under a viewport
/// with its pivot at the top.
/// </summary>
public class ExRecyclingListView : Component
{
    public delegate void ItemDelegate(ExRecyclingListViewItem item, int rowIndex);

    public delegate void ItemInit(ExRecyclingListViewItem item);

    public const string MISSING_CALLBACK = "RecyclingListView is missing an ItemCallback, cannot function";

    public ExRecyclingListViewItem? childTemplate;

    /// <summary>Vertical gap between rows.</summary>
    public float rowPadding = 15f;

    /// <summary>Space above the first row (top) and below the last (bottom).</summary>
    public RectOffset contentPadding;

    /// <summary>The ring is built for at least this height, even in a smaller viewport.</summary>
    public float preAllocHeight;

    /// <summary>Authored beside the others; the ring size comes from the viewport.</summary>
    public int rowsAboveBelow;

    protected ScrollRect? scrollRect;
    protected ExRecyclingListViewItem[]? childItems;
    protected int childBufferStart;
    protected int sourceDataRowStart;
    protected bool ignoreScrollChange;
    protected float previousBuildHeight;
    protected int rowCount;

    private ItemDelegate? itemCallback;
    private ItemInit? itemInit;
    private readonly Action<Vector2> onScrollChanged;

    public ExRecyclingListView()
    {
        onScrollChanged = OnScrollChanged;
    }

    public ItemDelegate? ItemCallback
    {
        get => itemCallback;
        set => itemCallback = value;
    }

    public ItemInit? ItemInitCallback
    {
        get => itemInit;
        set => itemInit = value;
    }

    public ScrollRect? ScrollRect => scrollRect;

    public ExRecyclingListViewItem[]? ChildItems => childItems;

    public int ChildItemsCount => childItems?.Length ?? 0;

    /// <summary>The ring slot showing <see cref="SourceDataRowStart"/>.</summary>
    public int ChildBufferStart => childBufferStart;

    /// <summary>The row the ring's first item shows.</summary>
    public int SourceDataRowStart => sourceDataRowStart;

    public int RowCount
    {
        get => rowCount;
        set
        {
            if (rowCount == value)
                return;
            rowCount = value;
            ignoreScrollChange = true;
            UpdateContentHeight();
            ignoreScrollChange = false;
            ReorganiseContent(clearContents: true);
        }
    }

    public float VerticalNormalizedPosition
    {
        get => scrollRect?.VerticalNormalizedPosition ?? 1f;
        set
        {
            if (scrollRect is not null)
                scrollRect.VerticalNormalizedPosition = value;
        }
    }

    public void Clear() => RowCount = 0;

    /// <summary>Scrolls to the top and binds every row again.</summary>
    public void Refresh() => ReorganiseContent(clearContents: true);

    /// <summary>Binds again the rows from <paramref name="rowStart"/> on that are on screen.</summary>
    public void Refresh(int rowStart, int count)
    {
        if (childItems is null || count <= 0)
            return;
        var length = childItems.Length;
        for (var i = 0; i < count; i++)
        {
            var row = rowStart + i;
            if (row < sourceDataRowStart || row >= sourceDataRowStart + length)
                continue;
            var item = childItems[Wrap(row + childBufferStart - sourceDataRowStart)];
            if (item is not null)
                UpdateChild(item, row);
        }
    }

    /// <summary>Binds one row item again.</summary>
    public void Refresh(ExRecyclingListViewItem item)
    {
        if (childItems is null)
            return;
        for (var i = 0; i < childItems.Length; i++)
        {
            var slot = childItems[Wrap(i + childBufferStart)];
            if (!ReferenceEquals(slot, item))
                continue;
            UpdateChild(slot, sourceDataRowStart + i);
            return;
        }
    }

    public void ScrollToRow(int row)
    {
        if (scrollRect is not null)
            scrollRect.VerticalNormalizedPosition = GetRowScrollPosition(row);
    }

    /// <summary>The vertical normalised position that centres <paramref name="row"/> in the viewport, as far as the ends allow.</summary>
    public float GetRowScrollPosition(int row)
    {
        var rowHeight = RowHeight();
        var viewport = ViewportHeight();
        var content = ContentHeight();
        var hidden = content - viewport;
        var y = MathF.Max(0f, (row + 0.5f) * rowHeight - viewport / 2f);
        if (y + viewport > content)
            y = MathF.Max(0f, content - viewport);
        if (hidden == 0f)
            return 0f;
        return Math.Clamp((y - hidden) / -hidden, 0f, 1f);
    }

    /// <summary>The item showing <paramref name="row"/>, or null when it is off the ring or past the rows.</summary>
    public ExRecyclingListViewItem? GetRowItem(int row)
    {
        if (childItems is null || row < sourceDataRowStart || row >= sourceDataRowStart + childItems.Length || row >= rowCount)
            return null;
        return childItems[Wrap(row + childBufferStart - sourceDataRowStart)];
    }

    public float RowHeight() => rowPadding + TemplateHeight();

    public float ViewportHeight() => scrollRect?.ViewRect.Rect.Height ?? 0f;

    public void DisableAllChildren()
    {
        if (childItems is null)
            return;
        for (var i = childItems.Length - 1; i >= 0; i--)
            childItems[i]?.GameObject.SetActive(false);
    }

    protected override void Awake() => scrollRect = GetComponent<ScrollRect>();

    protected override void OnEnable()
    {
        scrollRect?.OnValueChanged.AddListener(onScrollChanged);
        ignoreScrollChange = false;
    }

    protected override void OnDisable() => scrollRect?.OnValueChanged.RemoveListener(onScrollChanged);

    private void OnScrollChanged(Vector2 position)
    {
        if (!ignoreScrollChange)
            ReorganiseContent(clearContents: false);
    }

    private float TemplateHeight() => childTemplate?.GameObject.RectTransform?.Rect.Height ?? 0f;

    private float ContentHeight() =>
        TemplateHeight() * rowCount + rowPadding * (rowCount - 1) + contentPadding.Top + contentPadding.Bottom;

    private void UpdateContentHeight()
    {
        if (scrollRect?.Content is { } content)
            content.SetSizeWithCurrentAnchors(RectTransform.Axis.Vertical, ContentHeight());
    }

    /// <summary>Any integer to a ring slot (an empty ring leaves it as it is).</summary>
    protected int Wrap(int i)
    {
        var length = ChildItemsCount;
        if (length == 0)
            return i;
        while (i < 0)
            i += length;
        return i % length;
    }

    /// <summary>Builds or grows the ring for the viewport; true when it did.</summary>
    protected bool CheckChildItems()
    {
        var height = MathF.Max(ViewportHeight(), preAllocHeight);
        if (childItems is not null && height <= previousBuildHeight)
            return false;
        var rowHeight = RowHeight();
        var wanted = (rowHeight > 0f ? (int)MathF.Round(height / rowHeight + 0.5f, MidpointRounding.ToEven) : 0) + 2;
        if (childItems is null)
            childItems = new ExRecyclingListViewItem[wanted];
        else if (childItems.Length < wanted)
            Array.Resize(ref childItems, wanted);
        var content = scrollRect?.Content;
        for (var i = 0; i < childItems.Length; i++)
        {
            if (childItems[i] is null && childTemplate is not null)
            {
                childItems[i] = GameObject.Instantiate(childTemplate);
                itemInit?.Invoke(childItems[i]);
            }
            var item = childItems[i];
            if (item is null)
                continue;
            item.Transform.SetParent(content, worldPositionStays: false);
            item.GameObject.SetActive(false);
        }
        previousBuildHeight = height;
        return true;
    }

    /// <summary>Puts the ring where the content's scroll position says, binding only the rows that came into view unless told to clear.</summary>
    protected void ReorganiseContent(bool clearContents)
    {
        if (clearContents && scrollRect is not null)
        {
            scrollRect.StopMovement();
            scrollRect.VerticalNormalizedPosition = 1f;
        }
        var rebuilt = CheckChildItems();
        var rowHeight = RowHeight();
        var contentY = scrollRect?.Content?.LocalPosition.Y ?? 0f;
        var first = (rowHeight > 0f ? (int)((contentY - contentPadding.Top) / rowHeight) : 0) - 1;
        var items = childItems!;
        var length = items.Length;
        if (!clearContents && !rebuilt)
        {
            var shift = first - sourceDataRowStart;
            if (Math.Abs(shift) < length)
            {
                if (shift == 0)
                    return;
                if (shift < 0)
                {
                    for (var k = 1; k <= -shift; k++)
                        BindSlot(Wrap(childBufferStart - k), sourceDataRowStart - k);
                }
                else
                {
                    for (var k = 0; k < shift; k++)
                        BindSlot(Wrap(length + childBufferStart + k), length + sourceDataRowStart + k);
                }
                childBufferStart = (childBufferStart + shift) % length;
                sourceDataRowStart = first;
                return;
            }
        }
        childBufferStart = 0;
        sourceDataRowStart = first;
        for (var i = 0; i < length; i++)
            BindSlot(i, first + i);
    }

    private void BindSlot(int slot, int row)
    {
        var item = childItems![slot];
        if (item is not null)
            UpdateChild(item, row);
    }

    /// <summary>Places the item at its row and binds it, or hides it for a row outside the list.</summary>
    protected void UpdateChild(ExRecyclingListViewItem item, int row)
    {
        if (row < 0 || row >= rowCount)
        {
            item.GameObject.SetActive(false);
            return;
        }
        if (itemCallback is null)
        {
            Log.Error($"{MISSING_CALLBACK} ({Name})");
            return;
        }
        var template = childTemplate?.GameObject.RectTransform;
        var height = template?.Rect.Height ?? 0f;
        var pivotY = template?.Pivot.Y ?? 0.5f;
        item.RectTransform.AnchoredPosition = new Vector2(0f, -(RowHeight() * row + height * (1f - pivotY)) - contentPadding.Top);
        item.NotifyCurrentAssignment(this, row);
        itemCallback(item, row);
        item.GameObject.SetActive(true);
    }
}

/// <summary>One row object of a recycling list: which list holds it and which row it shows now.</summary>
public class ExRecyclingListViewItem : Component
{
    private RectTransform? rectTransform;

    public ExRecyclingListView? ParentList { get; private set; }

    public int CurrentRow { get; private set; } = -1;

    public RectTransform RectTransform => rectTransform ??= GameObject.RectTransform
        ?? throw new InvalidOperationException($"{Name} needs a RectTransform (make the row with GameObject.CreateUI).");

    public void NotifyCurrentAssignment(ExRecyclingListView list, int row)
    {
        ParentList = list;
        CurrentRow = row;
    }

    protected override void Awake() => rectTransform = GameObject.RectTransform;
}
