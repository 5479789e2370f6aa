namespace Aisles.Tests.Tasks;

using System.Numerics;
using Aisles.Game.Core;
using Aisles.Game.Persistence;
using Aisles.Game.Scenes;
using Aisles.Game.Tasks;
using Aisles.Tests.Shop;

public class TutorialTests
{
    static (ShopFixture f, TutorialManager tutorial) Shop(int? savedIndex = null)
    {
        var f = new ShopFixture(() =>
        {
            if (savedIndex != null) Aisles.Platform.World.Current.Store.SetInt(SaveKeys.TutorialTargetIndex, savedIndex.Value);
            FoodShopGuide.Build(CameraShowRig.Build());
        });
        return (f, TutorialManager.Instance!);
    }

    static Vector3 PointAt(TutorialManager t, int i) => t.arrowPoints[i].Position;

    [Fact]
    public void Each_milestone_moves_the_arrow_on_and_the_fifth_of_four_points_ends_the_tutorial()
    {
        var (f, tutorial) = Shop();
        using var _ = f;
        var events = f.Shop.EventsManager;
        var completed = 0;
        events.OnTutorialCompleted += () => completed++;
        var pointer = TargetPointer.Instance!;

        events.DispatchStartedLoading(ProductType.Tomato);
        f.T.Run(0.6f);
        Assert.Equal(0, tutorial.TargetIndex);
        Assert.Equal(PointAt(tutorial, 0), pointer.Transform.Position);
        Assert.True(f.Shop.IsControlBlocked);

        events.DispatchStartedUnloading(ProductType.Tomato);
        f.T.Run(0.6f);
        Assert.Equal(1, tutorial.TargetIndex);

        events.DispatchCashOutEntered();
        Assert.False(pointer.IsArrowActive);
        events.DispatchStartedLoading(ProductType.Tomato);
        f.T.Run(1f);
        Assert.False(pointer.IsArrowActive);

        events.DispatchCashOutVisitor();
        f.T.Run(0.9f);
        Assert.Equal(2, tutorial.TargetIndex);
        Assert.True(pointer.IsArrowActive);
        events.DispatchStartedLoading(ProductType.Tomato);
        f.T.Run(0.6f);
        Assert.Equal(3, tutorial.TargetIndex);
        Assert.Equal(0, completed);

        events.DispatchLevelChanged();
        f.T.Run(0.6f);
        Assert.Equal(1, completed);
        Assert.True(tutorial.IsBaseTutorialComplete);
        Assert.False(pointer.GameObject.ActiveSelf);
        f.T.Run(2f);
        Assert.False(f.Shop.IsControlBlocked);
    }

    [Theory]
    [InlineData(3, 3)]
    [InlineData(1, 0)]
    [InlineData(9, 3)]
    public void A_restart_brings_the_arrow_back_at_the_saved_point_except_that_1_restarts_at_0(int saved, int point)
    {
        var (f, tutorial) = Shop(saved);
        using var _ = f;
        f.T.Run(0.6f);
        Assert.Equal(PointAt(tutorial, point), TargetPointer.Instance!.Transform.Position);
        Assert.True(TargetPointer.Instance.IsArrowActive);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(2f, 0f)]
    [InlineData(3.5f, 0.5f)]
    [InlineData(5f, 1f)]
    [InlineData(12f, 1f)]
    public void The_floor_stripe_fades_out_within_two_units_of_the_point(float distance, float shown) =>
        Assert.Equal(shown, TargetPointer.StripeFactor(distance), 4);

    [Fact]
    public void The_stripe_is_invisible_while_the_player_stands_by_the_arrow_and_drawn_from_afar()
    {
        var (f, _) = Shop();
        using var __ = f;
        var pointer = TargetPointer.Instance!;
        var player = f.Avatar(pointer.Transform.Position + new Vector3(1.5f, 0, 0));
        f.T.Run(1f);
        Assert.Equal(0f, pointer.StripeOpacity);
        player.Transform.Position = pointer.Transform.Position + new Vector3(0, 0, -8f);
        f.T.Run(0.1f);
        Assert.Equal(1f, pointer.StripeOpacity, 3);
        Assert.Equal(8f, pointer.floorArrow!.LocalScale.Z, 2);
    }

    [Fact]
    public void The_arrows_progress_goes_into_the_save()
    {
        var (f, tutorial) = Shop();
        using var _ = f;
        var events = f.Shop.EventsManager;
        events.DispatchStartedLoading(ProductType.Tomato);
        f.T.Run(0.6f);
        events.DispatchStartedUnloading(ProductType.Tomato);
        f.T.Run(0.6f);
        Assert.Equal(1, tutorial.TargetIndex);

        f.T.World.SendPause(true);

        Assert.Equal(1, f.T.Store.GetInt(SaveKeys.TutorialTargetIndex));
        Assert.False(f.T.Store.GetBool(SaveKeys.IsBaseTutorialCompleted));
    }

    [Theory]
    [InlineData(0f, 0f, false)]
    [InlineData(0f, 750f, true)] // under the counters at the top
    [InlineData(0f, 700f, false)]
    [InlineData(-760f, 0f, true)]
    [InlineData(0f, -1100f, true)]
    public void The_edge_marker_shows_when_the_point_leaves_the_screens_margins(float x, float y, bool off) =>
        Assert.Equal(off, TargetPointer.IsOffScreen(new Vector2(x, y), new Vector2(1536f, 2048f)));
}
