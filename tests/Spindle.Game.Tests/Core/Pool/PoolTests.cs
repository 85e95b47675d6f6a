/*
 * Checks the pools that hand out reusable members: the plain asset pool, the variant for
 * components in a scene, and the delegate-based ObjectPool. Small nested factories and pools stand
 * at the centre; a factory makes a member only when its pool has no idle one, and its counter lets
 * a test tell a new member from a reused one. A pool needs its Factory set before it is prewarmed
 * or asked for a member. The component tests also create a host, since their members are game
 * objects.
 */
using Spindle.Game.Core.Pool;
using Spindle.Host.Assets;
using Spindle.Host.Diagnostics;
using Spindle.Host.Hosting;
using Spindle.Host.Scenes;

namespace Spindle.Game.Tests.Core.Pool;

public sealed class PoolTests
{
    private sealed class Member
    {
    }

    private sealed class MemberFactory : FactorySO<Member>
    {
        /// <summary>
        /// Rises with each creation, so an unchanged value proves that a request was served from
        /// idle members.
        /// </summary>
        public int Made;

        public override Member Create()
        {
            Made++;
            return new Member();
        }
    }

    private sealed class MemberPool : PoolSO<Member>
    {
        public override IFactory<Member>? Factory { get; set; }
    }

    private sealed class Marker : Component
    {
    }

    /// <summary>
    /// Puts each marker on a game object of its own, so that activating or moving one member leaves
    /// the others alone.
    /// </summary>
    private sealed class MarkerFactory : FactorySO<Marker>
    {
        public override Marker Create() => new GameObject("member").AddComponent<Marker>();
    }

    private sealed class MarkerPool : ComponentPoolSO<Marker>
    {
        public override IFactory<Marker>? Factory { get; set; }
    }

    /// <summary>
    /// Pairs a new pool with its own counting factory. The asset name "Members" matters, because
    /// the prewarm warning quotes it.
    /// </summary>
    private static (MemberPool Pool, MemberFactory Factory) NewPool()
    {
        var factory = DataAsset.Create<MemberFactory>();
        var pool = DataAsset.Create<MemberPool>("Members");
        pool.Factory = factory;
        return (pool, factory);
    }

    [Fact]
    public void An_empty_pool_makes_members_and_hands_back_the_last_returned_first()
    {
        var (pool, factory) = NewPool();
        var a = pool.Request();
        var b = pool.Request();
        Assert.Equal(2, factory.Made);
        Assert.NotSame(a, b);

        pool.Return(a);
        pool.Return(b);
        // Members come back in stack order: b was returned last, so it is handed out first. The
        // factory count stays at 2.
        Assert.Same(b, pool.Request());
        Assert.Same(a, pool.Request());
        Assert.Equal(2, factory.Made);
    }

    [Fact]
    public void Prewarming_twice_warns_once_and_keeps_the_first_members()
    {
        var (pool, factory) = NewPool();
        using var log = Log.Capture();
        pool.Prewarm(3);
        // The second call is ignored altogether: the pool holds 3 members, not 7, and does not top
        // up to 4.
        pool.Prewarm(4);

        Assert.Equal(3, factory.Made);
        Assert.Equal(3, pool.AvailableCount);
        Assert.Equal(["Pool Members has already been prewarm."], log.Warnings);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    public void Requesting_fewer_than_one_member_warns_and_gives_null(int quantity)
    {
        var (pool, factory) = NewPool();
        using var log = Log.Capture();
        // The quantity is refused before the factory is asked, so nothing is created; callers must
        // expect null here.
        Assert.Null(pool.Request(quantity));
        Assert.Equal(["Quantity cannot be less than 1"], log.Warnings);
        Assert.Equal(0, factory.Made);
    }

    [Fact]
    public void Requesting_a_quantity_gives_distinct_members()
    {
        var (pool, _) = NewPool();
        var members = pool.Request(2)!;
        Assert.Equal(2, members.Count);
        Assert.NotSame(members[0], members[1]);
    }

    [Fact]
    public void Disabling_the_asset_forgets_idle_members_and_allows_a_new_prewarm()
    {
        var (pool, factory) = NewPool();
        pool.Prewarm(2);
        pool.Disable();
        Assert.Equal(0, pool.AvailableCount);
        Assert.False(pool.HasBeenPrewarm);

        pool.Enable();
        pool.Prewarm(1);
        // Two members from the first prewarm and one from the second: the forgotten ones are not
        // brought back.
        Assert.Equal(3, factory.Made);
    }

    [Fact]
    public void Component_pool_keeps_idle_members_inactive_under_its_root()
    {
        GameHost.Create();
        var pool = DataAsset.Create<MarkerPool>("Markers");
        pool.Factory = DataAsset.Create<MarkerFactory>();
        var holder = new GameObject("holder");
        // Set before prewarming, so the pool's root is found as the first child of the holder.
        pool.SetParent(holder.Transform);

        pool.Prewarm(2);
        var root = holder.Transform.GetChild(0);
        Assert.Equal("Markers", root.GameObject.Name);
        Assert.Equal(2, root.ChildCount);
        Assert.False(root.GetChild(0).GameObject.ActiveSelf);

        // The flag decides the member's active state as it is handed out; idle members are always
        // inactive.
        var inactive = pool.Request(false);
        Assert.False(inactive.GameObject.ActiveSelf);
        var active = pool.Request(true);
        Assert.True(active.GameObject.ActiveSelf);

        // Moved out of the root first, so the next assertions prove that Return brings a member
        // back under it.
        active.Transform.SetParent(holder.Transform, false);
        pool.Return(active);
        Assert.Same(root, active.Transform.Parent);
        Assert.False(active.GameObject.ActiveSelf);
    }

    [Fact]
    public void Disabling_a_component_pool_destroys_its_root_with_the_idle_members()
    {
        var host = GameHost.Create();
        var pool = DataAsset.Create<MarkerPool>("Markers");
        pool.Factory = DataAsset.Create<MarkerFactory>();
        pool.Prewarm(2);
        var handedOut = pool.Request(true);
        var idle = pool.Request(false);
        pool.Return(idle);
        // Detached from the pool's root; as a child it would be destroyed along with it.
        handedOut.Transform.SetParent(null);

        pool.Disable();
        // The destruction is checked only after a host step has carried it out.
        host.Step();

        Assert.False(idle.IsAlive);
        Assert.True(handedOut.IsAlive);
    }

    [Fact]
    public void Object_pool_resets_members_on_release()
    {
        var resets = 0;
        var pool = new ObjectPool<List<int>>(() => new List<int>(), list => { list.Clear(); resets++; });
        var a = pool.Get();
        a.Add(1);
        pool.Release(a);
        // The reset has already run here, before the next Get, so idle lists wait in the pool
        // empty.
        Assert.Equal(1, resets);
        Assert.Same(a, pool.Get());
        Assert.Empty(a);
    }
}
