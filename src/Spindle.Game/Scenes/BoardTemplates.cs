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
using static Spindle.Game.GamePlay.Graphics.GridGraphicTemplates;

namespace Spindle.Game.Scenes;

/// <summary>
/// The templates of the board views, built once for the whole run from the atlases: the board graphics,
/// the cell, the pick-up and locked slots, the conveyor and its item, the effects and the tutorial hand.
/// </summary>
public sealed class BoardTemplates
{
    public const string HAND_KEY = "Tutorial Hand";
    public const string FX_ATLAS = "Art/fx";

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
        GridSlot slot;
        new Node("Cell")
        {
            Components = [slot = new GridSlot()],
            Children = [SpriteNode("Hole", board?.GetSprite(cellSprites[0]), SortingOrders.CELL, 1f, out var hole)],
        }.BuildTemplate();
        return (slot, hole);
    }

    private PickUpSlot CreatePickUpSlot(AudioCue collectCue)
    {
        var slot = new PickUpSlot { doneCue = collectCue.PlayAudioCue };
        var marks = new Node[2 * slot.fills.Length];
        var fulls = new SpriteRenderer[slot.fills.Length];
        for (var i = 0; i < fulls.Length; i++)
        {
            var at = new Vector3((i - 1) * 0.26f, 0f, 0f);
            marks[2 * i] = SpriteNode("Empty " + i, board?.GetSprite("slot_fill_empty"), SortingOrders.SLOT_MARK, 0.7f, out _, at);
            marks[2 * i + 1] = SpriteNode("Full " + i, board?.GetSprite("slot_fill_full"), SortingOrders.SLOT_MARK_TOP, 0.7f, out fulls[i], at, active: false);
        }
        Node fillView, arrow;
        new Node("Pick Up Slot")
        {
            Components = [slot],
            Children =
            [
                SpriteNode("Plate", board?.GetSprite("slot_plate"), SortingOrders.SLOT, 1.05f, out _),
                fillView = new Node("Fill") { Active = false, Children = marks },
                // The arrow bobs along its holder's y, which lies up the board.
                new Node("Arrow Holder")
                {
                    Rotation = flat,
                    Children =
                    [
                        arrow = new Node("Arrow")
                        {
                            Active = false,
                            Children = [SpriteNode("Sprite", board?.GetSprite("slot_arrow"), SortingOrders.SLOT_ARROW, 0.8f, out _, flatten: false)],
                        },
                    ],
                },
            ],
        }.BuildTemplate();
        for (var i = 0; i < fulls.Length; i++)
            slot.fills[i] = fulls[i].GameObject;
        slot.fillView = fillView.Built;
        slot.arrow = arrow.BuiltTransform;
        return slot;
    }

    private LockSlot CreateLockSlot()
    {
        LockSlot slot;
        var label = new WorldText { Color = new Color(0.42f, 0.3f, 0.2f), SortingOrder = SortingOrders.SLOT_MARK_TOP };
        label.Block.FontSize = 0.26f;
        new Node("Lock Slot")
        {
            Components = [slot = new LockSlot { levelUnlock = label }],
            Children =
            [
                // Children 0 and 1 (lock and label) are hidden on the first levels, leaving the bare plate.
                SpriteNode("Lock", board?.GetSprite("slot_locked"), SortingOrders.SLOT_MARK, 1.05f, out _),
                new Node("Label") { Position = new Vector3(0f, 0f, -0.3f), Rotation = flat, Components = [label] },
                SpriteNode("Plate", board?.GetSprite("slot_plate"), SortingOrders.SLOT, 1.05f, out _, color: new Color(0.8f, 0.78f, 0.76f, 0.7f)),
            ],
        }.BuildTemplate();
        return slot;
    }

    private ConveyorSlot CreateConveyor()
    {
        SkewersInConveyor group;
        new Node("Conveyor Item")
        {
            Components =
            [
                group = new SkewersInConveyor
                {
                    maxHeight = ITEM_LENGTH,
                    foodGraphicConfig = Graphics.FoodGraphicConfig,
                    mechanicGraphicPool = Graphics.MechanicGraphicPool,
                },
            ],
            Children = [SpriteNode("Item", null, SortingOrders.CONVEYOR_ITEM, 1.6f, out var item)],
        }.BuildTemplate();
        group.graphic = item;

        ConveyorSlot slot;
        new Node("Conveyor")
        {
            Components = [slot = new ConveyorSlot { speed = 12f, groupTemplate = group, maxHeight = ITEM_LENGTH }],
            Children =
            [
                // The belt runs from the front (local z 0) up; its art is drawn sliced to the belt's length.
                SpriteNode("Belt", board?.GetSprite("conveyor_belt"), SortingOrders.CONVEYOR, 1f, out var belt, new Vector3(0f, 0f, 4.5f)),
                SpriteNode("Front", board?.GetSprite("conveyor_end_bottom"), SortingOrders.SLOT_MARK, 1.9f, out _, new Vector3(0f, 0f, -1.35f)),
            ],
        }.BuildTemplate();
        belt.DrawMode = SpriteDrawMode.Sliced;
        belt.Size = new Vector2(1.9f, 11f);
        return slot;
    }

    private GameEffect CreateSmoke()
    {
        var puffs = new ParticleSystem[4];
        for (var i = 0; i < puffs.Length; i++)
        {
            puffs[i] = Burst(fx?.GetSprite("smoke_0" + i), 3, 0.5f, 0.8f, 0.6f, 1.6f, 0.5f, 1.1f);
            puffs[i].ColorOverLifetime = Fade(new Color(1f, 1f, 1f), new Color(0.9f, 0.9f, 0.95f));
            puffs[i].SizeOverLifetime = new AnimationCurve(new Keyframe(0f, 0.6f), new Keyframe(1f, 1.4f));
        }
        GameEffect effect;
        new Node("Unlock Smoke")
        {
            Rotation = flat,
            Components = [effect = new GameEffect(), puffs[0]],
            Children = [new Node("Puff 1") { Components = [puffs[1]] }, new Node("Puff 2") { Components = [puffs[2]] }, new Node("Puff 3") { Components = [puffs[3]] }],
        }.BuildTemplate();
        return effect;
    }

    private GameEffect CreateCollect()
    {
        var sparkle = Burst(fx?.GetSprite("sparkle"), 14, 0.45f, 0.8f, 2f, 4.5f, 0.2f, 0.45f);
        sparkle.VelocityDamping = 0.08f;
        sparkle.ColorOverLifetime = Fade(new Color(1f, 0.97f, 0.75f), new Color(1f, 0.75f, 0.9f));
        var stars = Burst(fx?.GetSprite("star"), 8, 0.5f, 0.9f, 1.5f, 3.5f, 0.18f, 0.32f);
        stars.AngularVelocity = new MinMaxCurve(-4f, 4f);
        stars.ColorOverLifetime = Fade(Color.White, Color.White);
        GameEffect effect;
        new Node("Collect Sparkle")
        {
            Rotation = flat,
            Components = [effect = new GameEffect(), sparkle],
            Children = [new Node("Stars") { Components = [stars] }],
        }.BuildTemplate();
        return effect;
    }

    private static ParticleSystem Burst(Sprite? sprite, int count, float minLife, float maxLife, float minSpeed, float maxSpeed, float minSize, float maxSize)
    {
        var system = new ParticleSystem { Sprite = sprite };
        system.SortingOrder = SortingOrders.EFFECT;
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
        return system;
    }

    private static Gradient Fade(Color from, Color to) => new(
        [new GradientColorKey(from, 0f), new GradientColorKey(to, 1f)],
        [new GradientAlphaKey(1f, 0f), new GradientAlphaKey(0.9f, 0.5f), new GradientAlphaKey(0f, 1f)]);

    // The grid view turns the hand into the board plane itself; its sprite is pivoted on the fingertip
    // and taps in a loop.
    private GameObject CreateHand()
    {
        // The grid places the hand half a cell right of its cell; the fingertip is brought back onto the cell.
        var sprite = SpriteNode("Sprite", fx?.GetSprite("hand"), SortingOrders.HAND, 1f, out var renderer, new Vector3(-WoolGridManager.HAND_POSITION.X, 0f, 0f), flatten: false);
        return new Node("Hand")
        {
            Components = [new TapHint { hand = renderer, restSprite = renderer.Sprite, pressSprite = fx?.GetSprite("hand_press") }],
            Children = [sprite],
        }.BuildTemplate();
    }
}
