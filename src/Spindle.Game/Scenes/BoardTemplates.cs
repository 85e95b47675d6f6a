using System.Numerics;
using Spindle.Game.Core.AudioSystem;
using Spindle.Game.GamePlay.Graphics;
using Spindle.Game.GamePlay.Grid;
using Spindle.Host.Animation;
using Spindle.Host.Assets;
using Spindle.Host.Mathematics;
using Spindle.Host.Particles;
using Spindle.Host.Rendering;
using Spindle.Host.Scenes;
using Spindle.Host.UI.Text;

namespace Spindle.Game.Scenes;

/// <summary>
/// The templates of the board views, built once for the whole run from the atlases: the board graphics,
/// the cell, the pick-up and locked slots, the conveyor and its item, the effects and the tutorial hand.
/// </summary>
public sealed class BoardTemplates
{
    public const string HAND_KEY = "Tutorial Hand";
    public const string FX_ATLAS = "Art/fx";
    public const int CELL_ORDER = 0;
    public const int SLOT_ORDER = 1;
    public const int CONVEYOR_ORDER = 1;
    public const int ITEM_ORDER = 4;
    public const int HAND_ORDER = 40;
    public const int EFFECT_ORDER = 45;
    public const int ARROW_ORDER = 30;

    /// <summary>A conveyor item's length in the conveyor's local units (the conveyor is scaled to half its width).</summary>
    public const float ITEM_LENGTH = 2f;

    private static readonly Vector3 flat = new(90f, 0f, 0f);
    private static readonly string[] cellSprites = ["cell_normal", "cell_hard", "cell_superhard"];
    private static readonly string[] plateSprites = ["board_panel_normal", "board_panel_hard", "board_panel_superhard"];

    private readonly SpriteAtlas? board;
    private readonly SpriteAtlas? fx;
    private readonly SpriteRenderer cellRenderer;

    public BoardTemplates(ActiveEffectEvent effectEvent, IGameColorSet colorSet, AudioCue collectCue)
    {
        board = SpriteAtlas.Load(GridGraphicTemplates.BOARD_ATLAS);
        fx = SpriteAtlas.Load(FX_ATLAS);
        Graphics = new GridGraphicTemplates(effectEvent, colorSet);
        EffectEvent = effectEvent;
        (Cell, cellRenderer) = CreateCell();
        PickUpSlot = CreatePickUpSlot(collectCue);
        LockSlot = CreateLockSlot();
        Conveyor = CreateConveyor();
        Effects = [CreateSmoke(), CreateCollect()];
        Catalogue.RegisterTemplate(HAND_KEY, CreateHand());
    }

    public GridGraphicTemplates Graphics { get; }

    public ActiveEffectEvent EffectEvent { get; }

    public GridSlot Cell { get; }

    public PickUpSlot PickUpSlot { get; }

    public LockSlot LockSlot { get; }

    public ConveyorSlot Conveyor { get; }

    /// <summary>Effect templates indexed by <see cref="EffectType"/>.</summary>
    public GameEffect?[] Effects { get; }

    public SpriteAtlas? BoardAtlas => board;

    /// <summary>Gives the cell template the hole of colour set <paramref name="index"/> (normal, hard, superhard).</summary>
    public void ApplyColorSet(int index) =>
        cellRenderer.Sprite = board?.GetSprite(cellSprites[Math.Clamp(index, 0, cellSprites.Length - 1)]);

    /// <summary>The board tray of colour set <paramref name="index"/>.</summary>
    public Sprite? PlateSprite(int index) => board?.GetSprite(plateSprites[Math.Clamp(index, 0, plateSprites.Length - 1)]);

    private (GridSlot, SpriteRenderer) CreateCell()
    {
        var root = GameObject.CreateTemplate("Cell");
        var slot = root.AddComponent<GridSlot>();
        var hole = GridGraphicTemplates.AddSprite(root.Transform, "Hole", board?.GetSprite(cellSprites[0]), CELL_ORDER, Vector3.Zero, 1f);
        return (slot, hole);
    }

    private PickUpSlot CreatePickUpSlot(AudioCue collectCue)
    {
        var root = GameObject.CreateTemplate("Pick Up Slot");
        var slot = root.AddComponent<PickUpSlot>();
        GridGraphicTemplates.AddSprite(root.Transform, "Plate", board?.GetSprite("slot_plate"), SLOT_ORDER, Vector3.Zero, 1.05f);
        var fillView = GridGraphicTemplates.Child(root.Transform, "Fill", Vector3.Zero);
        for (var i = 0; i < slot.fills.Length; i++)
        {
            var x = (i - 1) * 0.26f;
            GridGraphicTemplates.AddSprite(fillView, "Empty " + i, board?.GetSprite("slot_fill_empty"), SLOT_ORDER + 1, new Vector3(x, 0f, 0f), 0.7f);
            var mark = GridGraphicTemplates.AddSprite(fillView, "Full " + i, board?.GetSprite("slot_fill_full"), SLOT_ORDER + 2, new Vector3(x, 0f, 0f), 0.7f);
            mark.GameObject.SetActive(false);
            slot.fills[i] = mark.GameObject;
        }
        fillView.GameObject.SetActive(false);
        slot.fillView = fillView.GameObject;
        // The arrow bobs along its holder's y, which lies up the board.
        var holder = GridGraphicTemplates.Child(root.Transform, "Arrow Holder", Vector3.Zero);
        holder.LocalEulerAngles = flat;
        var arrow = GridGraphicTemplates.Child(holder, "Arrow", Vector3.Zero);
        GridGraphicTemplates.AddSprite(arrow, "Sprite", board?.GetSprite("slot_arrow"), ARROW_ORDER, Vector3.Zero, 0.8f, flatten: false);
        arrow.GameObject.SetActive(false);
        slot.arrow = arrow;
        slot.doneCue = collectCue.PlayAudioCue;
        return slot;
    }

    private LockSlot CreateLockSlot()
    {
        var root = GameObject.CreateTemplate("Lock Slot");
        var slot = root.AddComponent<LockSlot>();
        // Children 0 and 1 (lock and label) are hidden on the first levels, leaving the bare plate.
        GridGraphicTemplates.AddSprite(root.Transform, "Lock", board?.GetSprite("slot_locked"), SLOT_ORDER + 1, Vector3.Zero, 1.05f);
        var label = GridGraphicTemplates.Child(root.Transform, "Label", new Vector3(0f, 0f, -0.3f));
        label.LocalEulerAngles = flat;
        var text = label.GameObject.AddComponent<WorldText>();
        text.Block.FontSize = 0.26f;
        text.Color = new Color(0.42f, 0.3f, 0.2f);
        text.SortingOrder = SLOT_ORDER + 2;
        slot.levelUnlock = text;
        var plate = GridGraphicTemplates.AddSprite(root.Transform, "Plate", board?.GetSprite("slot_plate"), SLOT_ORDER, Vector3.Zero, 1.05f);
        plate.Color = new Color(0.8f, 0.78f, 0.76f, 0.7f);
        return slot;
    }

    private ConveyorSlot CreateConveyor()
    {
        var root = GameObject.CreateTemplate("Conveyor");
        var slot = root.AddComponent<ConveyorSlot>();
        slot.speed = 12f;
        // The belt runs from the front (local z 0) up; its art is drawn sliced to the belt's length.
        var belt = GridGraphicTemplates.AddSprite(root.Transform, "Belt", board?.GetSprite("conveyor_belt"), CONVEYOR_ORDER, new Vector3(0f, 0f, 4.5f), 1f);
        belt.DrawMode = SpriteDrawMode.Sliced;
        belt.Size = new Vector2(1.9f, 11f);
        GridGraphicTemplates.AddSprite(root.Transform, "Front", board?.GetSprite("conveyor_end_bottom"), CONVEYOR_ORDER + 1, new Vector3(0f, 0f, -1.35f), 1.9f);

        var groupRoot = GameObject.CreateTemplate("Conveyor Item");
        var group = groupRoot.AddComponent<SkewersInConveyor>();
        group.maxHeight = ITEM_LENGTH;
        group.foodGraphicConfig = Graphics.FoodGraphicConfig;
        group.mechanicGraphicPool = Graphics.MechanicGraphicPool;
        group.graphic = GridGraphicTemplates.AddSprite(groupRoot.Transform, "Item", null, ITEM_ORDER, Vector3.Zero, 1.6f);
        slot.groupTemplate = group;
        slot.maxHeight = ITEM_LENGTH;
        return slot;
    }

    private GameEffect CreateSmoke()
    {
        var root = GameObject.CreateTemplate("Unlock Smoke");
        root.Transform.LocalEulerAngles = flat;
        var effect = root.AddComponent<GameEffect>();
        var puffs = new ParticleSystem[4];
        for (var i = 0; i < puffs.Length; i++)
        {
            var target = i == 0 ? root : GridGraphicTemplates.Child(root.Transform, "Puff " + i, Vector3.Zero).GameObject;
            var puff = target.AddComponent<ParticleSystem>();
            puff.Sprite = fx?.GetSprite("smoke_0" + i);
            Burst(puff, 3, 0.5f, 0.8f, 0.6f, 1.6f, 0.5f, 1.1f);
            puff.ColorOverLifetime = Fade(new Color(1f, 1f, 1f), new Color(0.9f, 0.9f, 0.95f));
            puff.SizeOverLifetime = new AnimationCurve(new Keyframe(0f, 0.6f), new Keyframe(1f, 1.4f));
            puffs[i] = puff;
        }
        return effect;
    }

    private GameEffect CreateCollect()
    {
        var root = GameObject.CreateTemplate("Collect Sparkle");
        root.Transform.LocalEulerAngles = flat;
        var effect = root.AddComponent<GameEffect>();
        var sparkle = root.AddComponent<ParticleSystem>();
        sparkle.Sprite = fx?.GetSprite("sparkle");
        Burst(sparkle, 14, 0.45f, 0.8f, 2f, 4.5f, 0.2f, 0.45f);
        sparkle.VelocityDamping = 0.08f;
        sparkle.ColorOverLifetime = Fade(new Color(1f, 0.97f, 0.75f), new Color(1f, 0.75f, 0.9f));
        var stars = GridGraphicTemplates.Child(root.Transform, "Stars", Vector3.Zero).GameObject.AddComponent<ParticleSystem>();
        stars.Sprite = fx?.GetSprite("star");
        Burst(stars, 8, 0.5f, 0.9f, 1.5f, 3.5f, 0.18f, 0.32f);
        stars.AngularVelocity = new MinMaxCurve(-4f, 4f);
        stars.ColorOverLifetime = Fade(Color.White, Color.White);
        return effect;
    }

    private static void Burst(ParticleSystem system, int count, float minLife, float maxLife, float minSpeed, float maxSpeed, float minSize, float maxSize)
    {
        system.SortingOrder = EFFECT_ORDER;
        system.Looping = false;
        system.PlayOnAwake = false;
        system.Duration = maxLife;
        system.RateOverTime = 0f;
        system.Bursts = [new ParticleBurst(0f, count)];
        system.StartLifetime = new MinMaxCurve(minLife, maxLife);
        system.StartSpeed = new MinMaxCurve(minSpeed, maxSpeed);
        system.StartSize = new MinMaxCurve(minSize, maxSize);
        system.StartRotation = new MinMaxCurve(0f, MathF.Tau);
        system.SimulationSpace = ParticleSimulationSpace.World;
        system.Shape = new ParticleShape { Type = ParticleShapeType.Circle, Radius = 0.25f, RadiusThickness = 1f };
    }

    private static Gradient Fade(Color from, Color to) => new(
        [new GradientColorKey(from, 0f), new GradientColorKey(to, 1f)],
        [new GradientAlphaKey(1f, 0f), new GradientAlphaKey(0.9f, 0.5f), new GradientAlphaKey(0f, 1f)]);

    // The grid view turns the hand into the board plane itself; its sprite is pivoted on the fingertip
    // and taps in a loop.
    private GameObject CreateHand()
    {
        var root = GameObject.CreateTemplate("Hand");
        // The grid places the hand half a cell right of its cell; the fingertip is brought back onto the cell.
        var renderer = GridGraphicTemplates.AddSprite(root.Transform, "Sprite", null, HAND_ORDER, new Vector3(-WoolGridManager.HAND_POSITION.X, 0f, 0f), 1f, flatten: false);
        renderer.Sprite = fx?.GetSprite("hand");
        renderer.SortingOrder = HAND_ORDER;
        var hint = root.AddComponent<TapHint>();
        hint.hand = renderer;
        hint.restSprite = renderer.Sprite;
        hint.pressSprite = fx?.GetSprite("hand_press");
        return root;
    }
}
