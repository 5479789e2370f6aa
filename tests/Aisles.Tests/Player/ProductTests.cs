/*
 * Covers single products and the small things around them: flights, pick-up, garment looks, the
 * layout of banknotes in a money bag and the wandering fly. Most tests take products from a
 * ShopFixture's pools and run the world until a flight has landed; the fly needs just a TestWorld.
 * Positions are read in the local space of the parent, since FlyTo takes its target relative to
 * the holder.
 */
namespace Aisles.Tests.Player;

using Aisles.Platform;
using System.Numerics;
using Aisles.Game.Core;
using Aisles.Game.Motion;
using Aisles.Game.Player;
using Aisles.Game.Products;
using Aisles.Platform.Scene;
using Aisles.Tests.Shop;

public class ProductTests
{
    /// <summary>
    /// Takes away the part of ap that runs along the line and measures what is left. The line has
    /// no ends, and a and b must differ, because normalizing a zero vector gives NaN.
    /// </summary>
    static float DistanceToLine(Vector3 p, Vector3 a, Vector3 b)
    {
        var ab = Vector3.Normalize(b - a);
        var ap = p - a;
        return (ap - Vector3.Dot(ap, ab) * ab).Length();
    }

    [Fact]
    public void A_flight_jumps_in_an_arc_and_a_flight_redirected_on_the_way_goes_straight()
    {
        using var f = new ShopFixture();
        var holder = f.T.Object("Holder");
        var p = f.Pools.GetProduct(ProductType.Tomato)!;
        p.Transform.Position = Vector3.Zero;
        p.FlyTo(holder.Transform, new Vector3(4, 0, 0), Quaternion.Identity, false, null);
        f.T.Run(0.1f);
        Assert.True(p.Transform.LocalPosition.Y > 0.3f, "the first flight arcs up");

        // Taken in mid-air, above 0.3, so the straight line slopes down to the target and a second
        // arc would leave it.
        var from = p.Transform.LocalPosition;
        var target = new Vector3(0, 0, 4);
        p.FlyTo(holder.Transform, target, Quaternion.Identity, false, null);
        // Checked at every step, since a curved path could still end at the right point.
        for (var i = 0; i < 12; i++)
        {
            f.T.Step();
            Assert.True(DistanceToLine(p.Transform.LocalPosition, from, target) < 0.02f, "the second goes straight");
        }
        f.T.Run(0.2f);
        Assert.True(Vector3.Distance(target, p.Transform.LocalPosition) < 1e-3f);
    }

    [Fact]
    public void A_banknote_hidden_on_landing_goes_back_to_the_pool_and_a_product_is_switched_off()
    {
        using var f = new ShopFixture();
        var holder = f.T.Object("Holder");
        var note = f.Pools.GetCash()!;
        var tomato = f.Pools.GetProduct(ProductType.Tomato)!;
        // Counted while the note is out of the pool, so its return on landing shows as exactly one
        // more.
        var notesAtRest = f.Pools.CountAtRest(ProductType.Cash);
        var landed = 0;
        note.FlyTo(holder.Transform, Vector3.One, Quaternion.Identity, true, _ => landed++);
        tomato.FlyTo(holder.Transform, Vector3.One, Quaternion.Identity, true, _ => landed++);
        f.T.Run(0.3f);
        Assert.Equal(2, landed);
        Assert.Equal(notesAtRest + 1, f.Pools.CountAtRest(ProductType.Cash));
        Assert.False(tomato.GameObject.ActiveSelf);
        // Hiding does not send the tomato back to the pool; it stays under its holder, switched
        // off.
        Assert.Same(holder.Transform, tomato.Transform.Parent);
    }

    [Fact]
    public void Pick_up_is_allowed_at_once_or_after_a_delay()
    {
        using var f = new ShopFixture();
        var p = f.Pools.GetCash()!;
        // A delay of zero takes effect within the call: no step is run before the check.
        p.AllowPickUp(0f);
        Assert.True(p.CanBePickedUp);
        p.AllowPickUp(0.5f);
        f.T.Run(0.4f);
        Assert.True(p.CanBePickedUp);
    }

    [Fact]
    public void A_garment_without_a_middle_look_shows_its_folded_look_when_asked_for_the_middle_one()
    {
        using var f = new ShopFixture();
        var trousers = (ProductClothes)f.Pools.GetProduct(ProductType.Trousers)!;
        Assert.Null(trousers.midMesh);
        // Unfolds the trousers first, so the fallback has to switch the folded mesh on and the
        // unfolded one off; starting folded would prove nothing.
        trousers.SetHiState();
        trousers.SetState(ProductState.MidState);
        Assert.True(trousers.lowMesh!.GameObject.ActiveSelf);
        Assert.False(trousers.hiMesh!.GameObject.ActiveSelf);
        Assert.Same(trousers.GetActiveMaterial(), trousers.lowMesh.SharedMaterial);
    }

    [Fact]
    public void A_fresh_garment_is_folded_in_one_of_its_colours_but_boxed_sneakers_keep_their_box()
    {
        using var f = new ShopFixture();
        var shirt = (ProductClothes)f.Pools.GetProduct(ProductType.Tshirt)!;
        Assert.Contains(shirt.GetActiveMaterial()!, shirt.materials);
        Assert.Same(shirt.GetActiveMaterial(), shirt.lowMesh!.SharedMaterial);
        var sneakers = (ProductClothes)f.Pools.GetProduct(ProductType.Sneakers)!;
        // The folded look of sneakers is their box, whose material is not one of the colours. The
        // chosen colour appears on the other mesh.
        Assert.DoesNotContain(sneakers.lowMesh!.SharedMaterial, sneakers.materials);
        sneakers.SetHiState();
        Assert.Same(sneakers.GetActiveMaterial(), sneakers.hiMesh!.SharedMaterial);
        Assert.True(f.Pools.GetProduct(ProductType.Cap)!.IsClothes);
        // Sneakers are a ProductClothes object and still answer false, so the class cannot stand
        // in for IsClothes.
        Assert.False(sneakers.IsClothes);
    }

    [Fact]
    public void The_seventh_banknote_starts_a_new_layer_over_the_first()
    {
        using var f = new ShopFixture();
        var bag = f.T.World.Build(() => new GameObject("MoneyBag").AddComponent<MoneyBag>());
        f.T.Step();
        var notes = new List<Product>();
        for (var i = 0; i < 7; i++)
        {
            notes.Add(f.Pools.GetCash()!);
            bag.AddProduct(notes[^1]);
        }
        f.T.Run(0.4f);
        // Six notes fill a layer. Note index 6 therefore has the same X and Z as index 0 and lies
        // 0.15 higher.
        Assert.True(Vector3.Distance(new Vector3(-0.39f, 0, -0.123f), notes[0].Transform.LocalPosition) < 1e-3f);
        Assert.True(Vector3.Distance(new Vector3(0.39f, 0, -0.943f), notes[5].Transform.LocalPosition) < 1e-3f);
        Assert.True(Vector3.Distance(new Vector3(-0.39f, 0.15f, -0.123f), notes[6].Transform.LocalPosition) < 1e-3f);
        // The last note in is the first one out, and six remain.
        Assert.Same(notes[6], bag.GetProduct());
        Assert.True(bag.IsHasProducts());
    }

    [Fact]
    public void The_money_stack_takes_a_note_for_every_five_money_once_the_shop_has_loaded()
    {
        // The callback puts the avatar into the world while the fixture is being built; its
        // controller is then found through the world's services.
        using var f = new ShopFixture(static () => Aisles.Platform.World.Current.Prefabs.Get("Avatar")!.Instantiate());
        var money = World.Current.Services.Get<PlayerController>().moneyBag!;
        // Integer division: a remainder below five earns no note.
        Assert.Equal(Settings.Instance.StartMoneyCount / 5, money.Count);
        f.Shop.MoneyCount += 50;
        f.T.Step();
        Assert.Equal(Settings.Instance.StartMoneyCount / 5, money.Count);
    }

    [Fact]
    public void A_fly_wanders_about_its_resting_place_and_stays_near_its_box()
    {
        using var t = new Aisles.Tests.Support.TestWorld();
        var fly = t.Spawn<Fly>("Fly");
        var seen = new HashSet<(int, int)>();
        for (var i = 0; i < 300; i++)
        {
            t.Step();
            var p = fly.Transform.LocalPosition;
            Assert.True(MathF.Abs(p.X) < 0.8f && MathF.Abs(p.Y) < 0.55f && MathF.Abs(p.Z) < 0.8f, $"wandered off to {p}");
            // Notes which quarter-unit square the fly is over. Floor keeps squares on both sides
            // of zero apart: -0.1 gives -1 and 0.1 gives 0, where a plain cast would give 0 for
            // both.
            seen.Add(((int)MathF.Floor(p.X * 4), (int)MathF.Floor(p.Z * 4)));
        }
        Assert.True(seen.Count > 6, "it keeps moving about");
    }
}
