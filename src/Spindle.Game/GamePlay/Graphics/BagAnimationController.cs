using Spindle.Game.Data;
using Spindle.Host.Animation;
using Spindle.Host.Rendering;
using Spindle.Host.Scenes;

namespace Spindle.Game.GamePlay.Graphics;

/// <summary>The bag's inner object: its renderers and the animator it poses by hand or plays.</summary>
public class BagAnimationController : Component
{
    public const string DTA_STATE = "DTA";
    public const string JUMP_STATE = "Jump";
    public const string DROP_STATE = "Drop";
    public const string SORT_STATE = "Sort";
    public const string SORT_DONE_STATE = "SortDone";

    public static readonly int DTA = Animator.StringToHash(DTA_STATE);
    public static readonly int Jump = Animator.StringToHash(JUMP_STATE);
    public static readonly int Drop = Animator.StringToHash(DROP_STATE);
    public static readonly int Sort = Animator.StringToHash(SORT_STATE);
    public static readonly int SortDone = Animator.StringToHash(SORT_DONE_STATE);

    public Animator? animator;
    public Transform? container;
    public SpriteRenderer? iconRenderer;
    public SpriteRenderer? bagRenderer;
    public SpriteRenderer? activeGraphic;
    public FoodGraphicConfig? foodGraphicConfig;

    // One list for the renderers under the container, kept so a pick-up raises them without allocating.
    private List<SpriteRenderer> containerRenderers = new();

    public Transform Container => container ?? Transform;

    protected override void Awake()
    {
        // Posed by hand until the bag is picked.
        if (animator is not null)
            animator.Enabled = false;
        // Room for the items flying in and the overlays, made with the bag rather than in play.
        container?.EnsureChildCapacity(container.ChildCount + CONTAINER_ROOM);
    }

    // The bag's items and an overlay or two.
    private const int CONTAINER_ROOM = BagGraphic.SKEWER_COUNT + 2;

    protected override void OnCloned(Component source) => containerRenderers = new List<SpriteRenderer>(4 * CONTAINER_ROOM);

    public void UpdateIconGraphic(int id, bool isHidden)
    {
        if (iconRenderer is not null)
        {
            iconRenderer.Enabled = !isHidden;
            iconRenderer.Sprite = foodGraphicConfig?.GetSprite(id);
        }
        // The closed look follows the colour too, unless the colour is hidden.
        if (activeGraphic is not null && !isHidden)
        {
            var closed = foodGraphicConfig?.GetClosedSprite(id);
            if (closed is not null)
                activeGraphic.Sprite = closed;
        }
    }

    /// <summary>Puts the hidden overlay on this object.</summary>
    public void SetHiddenGraphic(Transform target)
    {
        target.SetParent(Transform, false);
        target.LocalPosition = new System.Numerics.Vector3(0.06f, -0.05f, 0f);
        target.LocalScale = System.Numerics.Vector3.One;
        target.LocalRotation = System.Numerics.Quaternion.Identity;
    }

    public void EnableIcon()
    {
        if (iconRenderer is not null)
            iconRenderer.Enabled = true;
    }

    /// <summary>Poses the opening by hand: 0 closed, 1 open (just short of the clip's end).</summary>
    public void SetNormalValue(float value)
    {
        if (animator is null)
            return;
        animator.Play(DTA, 0, Math.Clamp(value, 0f, 0.999f));
        animator.Update(0f);
    }

    public void StartPickUp(int offsetOrder)
    {
        Raise(iconRenderer, offsetOrder);
        Raise(bagRenderer, offsetOrder);
        Raise(activeGraphic, offsetOrder);
        if (container is not null && container.ChildCount > 0)
        {
            container.GameObject.GetComponentsInChildren(containerRenderers, true);
            for (var i = 0; i < containerRenderers.Count; i++)
                containerRenderers[i].SortingOrder += offsetOrder;
            containerRenderers.Clear();
        }
        PlayJump();
    }

    public void PlayJump()
    {
        if (animator is null)
            return;
        animator.Enabled = true;
        animator.Play(Jump);
        animator.Speed = GameConfig.Current.jumpSpeed;
    }

    public int GetSortingOrder() => (bagRenderer?.SortingOrder ?? 0) + 1;

    public void PlayDrop() => PlayState(Drop, GameConfig.Current.dropSpeed);

    public void PlaySort()
    {
        if (animator is null)
            return;
        animator.Enabled = true;
        animator.Play(Sort, 0, 0f);
        animator.Speed = GameConfig.Current.sortSpeed;
    }

    public void PlaySortDone() => PlayState(SortDone, GameConfig.Current.collectSpeed);

    private void PlayState(int state, float speed)
    {
        if (animator is null)
            return;
        animator.Enabled = true;
        animator.Play(state);
        animator.Speed = speed;
    }

    private static void Raise(SpriteRenderer? renderer, int offset)
    {
        if (renderer is not null)
            renderer.SortingOrder += offset;
    }
}
