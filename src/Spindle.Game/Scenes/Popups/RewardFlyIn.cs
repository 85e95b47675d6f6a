using System.Numerics;
using Spindle.Game.Core.AudioSystem;
using Spindle.Game.Data;
using Spindle.Game.Data.Item;
using Spindle.Game.UI.Reward;
using Spindle.Host.Animation;
using Spindle.Host.Mathematics;
using Spindle.Host.Particles;
using Spindle.Host.Rendering;
using Spindle.Host.Scenes;
using Spindle.Host.UI;
using Spindle.Host.UI.Text;

namespace Spindle.Game.Scenes.Popups;

/// <summary>
/// The reward fly-in's pieces for any screen that shows balances: the spray of icons (one template for
/// every target), fly-to targets by item type, and resource counters that count up as the icons land.
/// </summary>
public sealed class RewardFlyIn
{
    /// <summary>Icons in one spray.</summary>
    public const int PARTICLES = 10;
    /// <summary>Canvas units per second the icons burst out at before they turn home.</summary>
    public const float SPEED_MIN = 700f;
    public const float SPEED_MAX = 1100f;
    public const float ICON_SIZE = 104f;

    private readonly AudioCue? arrival;

    public RewardFlyIn(AudioCue? arrival = null)
    {
        this.arrival = arrival;
        Attractor = BuildAttractor();
    }

    /// <summary>The spray every target copies.</summary>
    public AttractorParticle Attractor { get; }

    /// <summary>A fly-to target for <paramref name="type"/>, for a node's components (the icon the spray lands on).</summary>
    public RewardParticleTarget Target(ItemType type) => new() { type = type, attractorParticleTemplate = Attractor, audioCue = arrival };

    /// <summary>
    /// A counter of <paramref name="resource"/> on a HUD backing: its icon at the left (the fly-to target of
    /// <paramref name="item"/>) and the balance, the backing growing to the right with the digits.
    /// </summary>
    public Node Counter(string name, PlayerData? playerData, ResourcesType resource, ItemType item, Sprite? icon, SpriteAtlas? ui, Vector2 anchor, Vector2 position, out UIFinanceInformation counter)
    {
        var amount = PopupKit.Bold("0", 58f, PopupKit.INK);
        counter = new UIFinanceInformation { financeType = resource, playerData = playerData, amountText = amount, offset = 150f, minWidth = 230f, maxWidth = 380f };
        return new Node(name)
        {
            Ui = true,
            AnchorMin = anchor,
            AnchorMax = anchor,
            Pivot = new Vector2(0f, 0.5f),
            SizeDelta = new Vector2(230f, 96f),
            AnchoredPosition = position,
            Components = [new Image { Sprite = ui?.GetSprite("panel_hud"), ImageType = Image.Type.Sliced, RaycastTarget = false }, counter],
            Children =
            [
                UiBuild.CentredNode("Icon", new Vector2(0f, 0.5f), new Vector2(20f, 2f), new Vector2(118f, 118f)) with
                {
                    Components = [UiBuild.ImageOf(icon, Color.White), Target(item)],
                },
                UiBuild.RectNode("Amount", Vector2.Zero, Vector2.One, new Vector2(86f, 6f), new Vector2(-24f, 0f)) with { Components = [amount] },
            ],
        };
    }

    private static AttractorParticle BuildAttractor()
    {
        var system = new ParticleSystem
        {
            PlayOnAwake = false,
            Looping = false,
            Duration = 0.2f,
            RateOverTime = 0f,
            Bursts = [new ParticleBurst(0f, PARTICLES)],
            MaxParticles = PARTICLES,
            StartLifetime = 4f,
            StartSpeed = new MinMaxCurve(SPEED_MIN, SPEED_MAX),
            StartSize = new MinMaxCurve(ICON_SIZE * 0.85f, ICON_SIZE * 1.1f),
            Shape = new ParticleShape { Type = ParticleShapeType.Circle, Radius = 30f, RadiusThickness = 1f },
            SimulationSpace = ParticleSimulationSpace.World,
            // The fly-in keeps its pace whatever the game's time scale.
            UseUnscaledTime = true,
            // The icons shrink a little as they land.
            SizeOverLifetime = new AnimationCurve(new Keyframe(0f, 1f), new Keyframe(0.6f, 0.9f), new Keyframe(1f, 0.7f)),
        };
        AttractorParticle attractor;
        ParticleHoming homing;
        var target = new Node("Target") { Ui = true };
        new Node("Fly In")
        {
            Ui = true,
            Components = [attractor = new AttractorParticle()],
            Children =
            [
                target,
                new Node("Particles")
                {
                    Ui = true,
                    Active = false,
                    Components =
                    [
                        system,
                        new UIParticle(),
                        homing = new ParticleHoming
                        {
                            rotationSpeed = 240f,
                            // Turning harder as the icons age brings every one of them home.
                            rotateSpeedChangeOverLifeTime = new AnimationCurve(new Keyframe(0f, 12f), new Keyframe(0.8f, 3f), new Keyframe(1f, 0.4f)),
                            presetParticlesCount = PARTICLES,
                        },
                    ],
                },
            ],
        }.BuildTemplate();
        homing.target = target.BuiltTransform;
        attractor.target = target.BuiltTransform;
        attractor.ps = system;
        attractor.homing = homing;
        return attractor;
    }
}
