/*
 * Keeps one conveyor's drawn groups and its pending colours in order: groups[0] is the front, and
 * the pending list continues behind the last group. UpdatePosition turns group heights into
 * stacked targets and rotates empty groups to the back through Swap, which refills them from the
 * pending list. LateUpdate then slides the groups toward those targets until each reports that it
 * is done. Display has to fill the groups before there is anything to move, and lookups that find
 * no group return the slot itself as the flying item's source.
 */
using System.Numerics;
using System.Text;
using Spindle.Game.GamePlay.Logic;
using Spindle.Host.Scenes;
using Spindle.Host.Timing;

namespace Spindle.Game.GamePlay.Grid;

/// <summary>
/// One conveyor: a fixed column of item groups sliding toward the front and the colours still to come.
/// An emptied group goes to the back with the next pending colour; the column slides to close the gap.
/// </summary>
public class ConveyorSlot : Component, IConveyorSlot, ISkewersInConveyorHandle
{
    public const int MAX_SHOW = 8;
    public const float FRONT_UNLOCK_DELAY = 0.185f;
    private const float FALLBACK_RAISE = 10f;
    private const float FALLBACK_SCALE = 1.5f;

    public float speed = 10f;
    public SkewersInConveyor? groupTemplate;
    public float maxHeight = 1f;
    public SkewersInConveyor[] groups = [];
    public bool isSetUp;
    /// <summary>
    /// Set while a slide is unfinished; LateUpdate does nothing without it.
    /// </summary>
    public bool updatePosition;
    /// <summary>
    /// First in, first out. An entry of ID_OFFSET or more is a hidden item, and its colour is the
    /// remainder.
    /// </summary>
    public readonly List<int> colorNeedSetUp = new();

    // Read-ahead for shears can queue many colours at once; room made with the conveyor (a copy's list
    // starts empty), not in play.
    private const int PENDING_ROOM = 64;

    public int UpdateCount { get; set; }

    public IReadOnlyList<int> Pending => colorNeedSetUp;

    protected override void Awake()
    {
        if (groupTemplate is not null)
            maxHeight = groupTemplate.maxHeight;
        colorNeedSetUp.EnsureCapacity(PENDING_ROOM);
    }

    /// <summary>The first settle, at the first layout.</summary>
    public void SetUp()
    {
        isSetUp = true;
        UpdatePosition();
    }

    public int MaxShow() => MAX_SHOW;

    public void Display(IReadOnlyList<int> items)
    {
        if (groups.Length > 0)
        {
            Spindle.Host.Diagnostics.Log.Warning($"{Name} already shows its items; a second display is ignored.");
            return;
        }
        groups = new SkewersInConveyor[items.Count];
        for (var i = 0; i < items.Count; i++)
        {
            var group = NewGroup(i);
            // An item of ID_OFFSET + 3 becomes colour 3 with the flag set; a plain 3 leaves it
            // clear.
            group.SetColor(items[i] % LogicConveyorsID.ID_OFFSET, items[i] >= LogicConveyorsID.ID_OFFSET);
            groups[i] = group;
        }
    }

    private SkewersInConveyor NewGroup(int index)
    {
        var bare = groupTemplate is null;
        var group = TemplateCopy.Make(groupTemplate, Transform, $"Group {index}");
        // A group made without a template takes the slot's maxHeight, since the targets subtract
        // that same value.
        if (bare)
            group.maxHeight = maxHeight;
        return group;
    }

    public void PushColor(int color) => colorNeedSetUp.Add(color);

    public void RemoveLastColor()
    {
        if (colorNeedSetUp.Count > 0)
            colorNeedSetUp.RemoveAt(colorNeedSetUp.Count - 1);
    }

    /// <summary>Recomputes every group's target and recycles emptied groups to the back.</summary>
    public void UpdatePosition()
    {
        updatePosition = true;
        var z = 0f;
        for (var i = 0; i < groups.Length; i++)
        {
            z += groups[i].Height;
            // Each target follows the running height. With maxHeight 1, heights 0.4, 1 and 1 give
            // targets -0.6, 0.4 and 1.4, so a shrinking front draws the column forward.
            groups[i].targetPosition = z - maxHeight;
        }
        for (var i = 0; i < groups.Length; i++)
        {
            // A loop, because after a swap the next group sits at i and may be empty too. A false
            // result means nothing from i on has height, so the whole pass ends.
            while (groups[i].Height <= 0f && z > 0f)
            {
                if (!Swap(i, ref z))
                    return;
            }
        }
    }

    /// <summary>Sends the empty group at <paramref name="index"/> to the back, with the next pending colour if any.</summary>
    public bool Swap(int index, ref float z)
    {
        if (index >= groups.Length)
            return false;
        // With nothing pending, rotating only empty groups would keep the caller's loop running
        // forever.
        var anyFull = false;
        for (var i = index; i < groups.Length; i++)
        {
            if (groups[i].Height > 0f)
            {
                anyFull = true;
                break;
            }
        }
        if (!anyFull)
            return false;
        var emptied = groups[index];
        // Must run before the shift, while the coming front still sits at index 1.
        if (index == 0 && groups.Length > 1)
            groups[1].Unlock(FRONT_UNLOCK_DELAY);
        for (var i = index; i < groups.Length - 1; i++)
            groups[i] = groups[i + 1];
        groups[^1] = emptied;
        if (colorNeedSetUp.Count > 0)
        {
            var item = colorNeedSetUp[0];
            colorNeedSetUp.RemoveAt(0);
            emptied.SetColor(item % LogicConveyorsID.ID_OFFSET, item >= LogicConveyorsID.ID_OFFSET);
            // z is the column's end before this group joins; adding its height afterwards lets a
            // second recycled group line up behind it.
            emptied.targetPosition = z;
            z += emptied.Height;
        }
        return true;
    }

    protected override void LateUpdate()
    {
        if (!updatePosition)
            return;
        updatePosition = false;
        var step = speed * Time.DeltaTime;
        // Runs front to back, so the floor below uses the position the group ahead has just taken
        // this frame.
        for (var i = 0; i < groups.Length; i++)
        {
            var group = groups[i];
            if (!group.UpdatePosition(step))
                updatePosition = true;
            if (i == 0)
                continue;
            var previous = groups[i - 1];
            var floor = previous.LocalZ + previous.Height;
            // Keeps a group from sliding into the one ahead; empty groups take no room and are
            // left alone.
            if (group.Height > 0f && group.LocalZ < floor)
                group.SetPosition(floor);
        }
    }

    public ISkewersInConveyorHandle GetGroup(int index) => index >= 0 && index < groups.Length ? groups[index] : this;

    public ISkewersInConveyorHandle GetGroupByColor(int colorId, int startIndex)
    {
        for (var i = Math.Max(startIndex, 0); i < groups.Length; i++)
        {
            if (groups[i].Height > 0f && groups[i].colorId == colorId)
                return groups[i];
        }
        return this;
    }

    /// <summary>The fallback start of a flying item: above the last group.</summary>
    public void StartCollect(out Vector3 position, out Vector3 scale)
    {
        var anchor = groups.Length > 0 ? groups[^1].Transform : Transform;
        position = anchor.Position + Vector3.UnitY * FALLBACK_RAISE;
        scale = new Vector3(FALLBACK_SCALE);
    }

    /// <summary>Trades the front's colour id with the item at <paramref name="indexSwap"/>; sprites change in the fade.</summary>
    public void GetSwapGraphic(int indexSwap, out ISkewersInConveyorHandle? group1, out ISkewersInConveyorHandle? group2)
    {
        group2 = null;
        var front = groups.Length > 0 ? groups[0] : null;
        group1 = front;
        if (front is null || indexSwap < 0)
            return;
        if (indexSwap < groups.Length)
        {
            var other = groups[indexSwap];
            group2 = other;
            var id = front.colorId;
            front.SetColorInfo(other.colorId);
            other.SetColorInfo(id);
            return;
        }
        // Indexes past the groups run on into the pending list: with 8 groups, indexSwap 10 is
        // pending entry 2. Nothing is drawn for it, so group2 stays null.
        var pending = indexSwap - groups.Length;
        if (pending >= colorNeedSetUp.Count)
            return;
        var frontId = front.colorId;
        front.SetColorInfo(colorNeedSetUp[pending] % LogicConveyorsID.ID_OFFSET);
        colorNeedSetUp[pending] = frontId;
    }

    public string Log()
    {
        var text = new StringBuilder();
        for (var i = 0; i < groups.Length; i++)
            groups[i].AppendLog(text);
        // Pending entries follow the shown groups and are written raw, hidden offset included.
        for (var i = 0; i < colorNeedSetUp.Count; i++)
            text.Append('_').Append(colorNeedSetUp[i]).Append('_');
        return text.ToString();
    }
}
