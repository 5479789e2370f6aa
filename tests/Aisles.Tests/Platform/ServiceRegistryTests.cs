/*
 * Checks the registry that holds one service per type: looking up, replacing, clearing and
 * disposing. `Get` throws when nothing is registered, `Find` returns null, and `GetOrAdd` creates
 * what is missing. The later tests use the registry that each `TestWorld` owns.
 */
namespace Aisles.Tests.Platform;

using Aisles.Platform;
using Aisles.Platform.Scene;
using Aisles.Tests.Support;

public class ServiceRegistryTests
{
    sealed class Shop : IDisposable
    {
        /// <summary>
        /// A count and not a flag, so that a second disposal would show.
        /// </summary>
        public int Disposed;

        public void Dispose() => Disposed++;
    }

    interface IShopView;

    sealed class View : IShopView;

    [Fact]
    public void A_missing_service_is_named_and_a_leaving_one_forgets_only_itself()
    {
        var services = new ServiceRegistry();
        var missing = Assert.Throws<InvalidOperationException>(() => services.Get<Shop>());
        Assert.Contains(nameof(Shop), missing.Message);
        Assert.Null(services.Find<Shop>());

        var old = new Shop();
        var next = new Shop();
        services.Set(old);
        services.Set(next);
        // The old shop going after the new one came must not take the new one with it.
        services.Clear(old);
        Assert.Same(next, services.Get<Shop>());
        services.Clear(next);
        Assert.Null(services.Find<Shop>());
    }

    [Fact]
    public void A_service_under_an_interface_is_found_by_it_and_each_world_keeps_its_own()
    {
        using var first = new TestWorld();
        var view = new View();
        first.World.Services.Set<IShopView>(view);
        Assert.Same(view, first.World.Services.Get<IShopView>());
        // The type given to `Set` is the key: a `View` stored as `IShopView` is not found under
        // its own class.
        Assert.Null(first.World.Services.Find<View>());
        var counter = first.World.Services.GetOrAdd<List<int>>();
        counter.Add(1);
        Assert.Same(counter, first.World.Services.GetOrAdd<List<int>>());

        // The first world is still alive here, so the empty lookups show that the two registries
        // share nothing.
        using var second = new TestWorld();
        Assert.Null(second.World.Services.Find<IShopView>());
        Assert.Empty(second.World.Services.GetOrAdd<List<int>>());
    }

    [Fact]
    public void A_world_going_disposes_what_it_holds_once_however_many_names_it_has()
    {
        var shop = new Shop();
        var world = new TestWorld();
        world.World.Services.Set(shop);
        // The same object is now held under two types, yet disposing the world must dispose it
        // only once.
        world.World.Services.Set<IDisposable>(shop);
        world.Dispose();
        Assert.Equal(1, shop.Disposed);
    }
}
