/*
 * Builds a row of conveyor slots from a template and fits them, with the machine art and effects
 * around them, to the region's projected rectangle. SetUp makes the slots and only then opens the
 * base class's layout gate, so a rectangle that arrives earlier is ignored. Each layout pass
 * recomputes sizes and positions from scratch, while display and lookup calls go straight to the
 * slot array.
 */
using System.Numerics;
using Spindle.Game.GamePlay.Logic;
using Spindle.Host.Rendering;
using Spindle.Host.Scenes;

namespace Spindle.Game.GamePlay.Grid;

/// <summary>The conveyors side by side in their region, inside the machine graphic.</summary>
public class ConveyorManager : GridLayoutMember, IConveyor
{
    public const float EFFECT_RAISE = 0.25f;

    public ConveyorSlot? slotTemplate;
    public float spacing;
    public Transform? machineBase;
    public SpriteRenderer? machineRenderer;
    public Vector2 machineSizeRatio = Vector2.One;
    /// <summary>
    /// A share of the region's width kept free of slots, not a distance: 0.1 of a width of 10
    /// leaves 9 for slots and gaps.
    /// </summary>
    public float machineCenterOffsetZ;
    public float showCount = 5f;
    public Transform? machineCenterBot;
    public float machineCenterBotLength;
    public Transform? fireEffectTransform;
    public float scaleRatio;
    public Transform? smokeEffectTransform;
    public float smokeScaleRatio;
    private ConveyorSlot[] slots = [];
    private int numberSlot;

    public int NumberSlot => numberSlot;

    public void SetUp(int number)
    {
        numberSlot = Math.Max(number, 0);
        slots = new ConveyorSlot[numberSlot];
        for (var i = 0; i < numberSlot; i++)
            slots[i] = NewSlot(i);
        CanUpdateLayout();
    }

    private ConveyorSlot NewSlot(int index) => TemplateCopy.Make(slotTemplate, Transform, $"Conveyor {index}");

    public override void UpdateLayoutMember(GridRect rect)
    {
        var h = rect.topRight.Z - rect.bottomRight.Z;
        var w = rect.topRight.X - rect.topLeft.X;
        var n = numberSlot;
        if (n == 0)
            return;
        // The smaller limit wins: showCount sizes must fit in the region's height, and n slots
        // with n - 1 gaps in its width.
        var size = MathF.Min(h / showCount, (w - spacing * (n - 1) - w * machineCenterOffsetZ) / n);
        // An even row has no middle slot, so it shifts by half a step. With n = 4, size 2 and
        // spacing 0.5 the slots stand at -3.75, -1.25, 1.25 and 3.75.
        var offset = n % 2 == 1 ? 0f : (spacing + size) / 2f;
        var scale = new Vector3(size / 2f);
        for (var i = 0; i < n; i++)
        {
            var slot = slots[i];
            // Only the first layout settles the column; later ones just move and scale the slot.
            if (!slot.isSetUp)
                slot.SetUp();
            slot.Transform.LocalPosition = new Vector3(offset + (size + spacing) * (i - n / 2), 0f, rect.bottomRight.Z);
            slot.Transform.LocalScale = scale;
        }
        var total = size * n + spacing * (n - 1);
        if (machineBase is not null)
            machineBase.LocalPosition = new Vector3(0f, 0f, (rect.topRight.Z + rect.bottomRight.Z) / 2f);
        if (machineRenderer is not null)
            machineRenderer.Size = new Vector2(machineSizeRatio.X * total, h * machineSizeRatio.Y);
        if (machineCenterBot is not null)
            machineCenterBot.LocalPosition = new Vector3(0f, 0f, rect.bottomLeft.Z + machineCenterBotLength);
        var effects = new Vector3(0f, 0f, rect.bottomRight.Z + EFFECT_RAISE);
        if (fireEffectTransform is not null)
        {
            fireEffectTransform.LocalPosition = effects;
            fireEffectTransform.LocalScale = new Vector3(scaleRatio * total);
        }
        if (smokeEffectTransform is not null)
        {
            smokeEffectTransform.LocalPosition = effects;
            smokeEffectTransform.LocalScale = new Vector3(smokeScaleRatio * total);
        }
    }

    public int GetConveyorCount(int index) => ConveyorSlot.MAX_SHOW;

    /// <summary>
    /// The index is not checked: SetUp must already have made that slot.
    /// </summary>
    public void ConveyorDisplay(int index, IReadOnlyList<int> items) => slots[index].Display(items);

    public IConveyorSlot GetSlot(int index) => slots[index];

    public ConveyorSlot GetConveyor(int index) => slots[index];
}
