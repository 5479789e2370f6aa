namespace Aisles.Tests.Tasks;

using Aisles.Platform;
using System.Numerics;
using Aisles.Game.Widgets;
using Aisles.Game.Scenes;
using Aisles.Game.Tasks;
using Aisles.Tests.Shop;

/// <summary>The tutorial's arrow in a shop with a camera: its float and spin, its fades, and the marker at the screen's edge.</summary>
public class TargetPointerTests
{
    static (ShopFixture f, TargetPointer pointer) Shop()
    {
        var f = new ShopFixture(() =>
        {
            SceneParts.MainCamera(Vector3.Zero);
            FoodShopGuide.Build(CameraShowRig.Build());
        });
        return (f, World.Current.Services.Get<TargetPointer>());
    }

    [Fact]
    public void The_edge_marker_follows_a_point_off_screen_along_the_edge_and_goes_when_the_point_comes_back()
    {
        var (f, pointer) = Shop();
        using var _ = f;
        var marker = pointer.notifyIcon!;
        pointer.Transform.Position = Vector3.Zero;
        f.T.Step(2);
        Assert.False(pointer.IsNotifyVisible || marker.GameObject.ActiveSelf);

        foreach (var far in new[] { new Vector3(400, 0, 0), new Vector3(-400, 0, 0), new Vector3(0, 0, 400), new Vector3(0, 0, -60) })
        {
            pointer.Transform.Position = far;
            f.T.Step();
            Assert.True(pointer.IsNotifyVisible && marker.GameObject.ActiveSelf, $"no marker for {far}");
            // The canvas takes its size from the window at its first frames.
            var size = pointer.canvasRect!.Size;
            var at = marker.AnchoredPosition;
            Assert.InRange(at.X, 30 - size.X / 2 - 0.01f, size.X / 2 - 30 + 0.01f);
            // On screen; the HUD's own areas (none in this bare shop) are what it keeps clear of at the top.
            Assert.InRange(at.Y, -size.Y / 2 - 0.01f, size.Y / 2 + 0.01f);
            // It stands on the side the point went to.
            if (far.X != 0) Assert.Equal(MathF.Sign(far.X), MathF.Sign(at.X));
        }

        pointer.Transform.Position = Vector3.Zero;
        f.T.Step();
        Assert.False(pointer.IsNotifyVisible || marker.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_arrow_grows_in_floats_and_spins_and_its_stripe_fades_with_it()
    {
        var (f, pointer) = Shop();
        using var _ = f;
        var mesh = pointer.arrowMesh!;
        f.Avatar(pointer.Transform.Position + new Vector3(0, 0, -8f));
        f.T.Run(1f);
        Assert.True(pointer.IsArrowActive);
        Assert.Equal(1f, pointer.StripeOpacity, 3);
        var full = mesh.LocalScale;
        Assert.True(full.X > 0);

        var heights = new List<float>();
        var turns = new HashSet<float>();
        for (var i = 0; i < 90; i++)
        {
            f.T.Step();
            heights.Add(mesh.LocalPosition.Y);
            turns.Add(MathF.Round(mesh.LocalRotation.W, 3));
        }
        // Up and down by half a unit, within 1.5 s of bobbing.
        Assert.InRange(heights.Max() - heights.Min(), 0.9f, 1.0001f);
        Assert.True(turns.Count > 20, "the arrow does not turn");

        pointer.HideArrow();
        f.T.Run(0.4f);
        Assert.False(pointer.IsArrowActive);
        Assert.Equal(0f, mesh.LocalScale.X, 3);
        Assert.Equal(0f, pointer.StripeOpacity, 3);

        pointer.ShowArrow();
        f.T.Run(0.1f);
        Assert.InRange(pointer.StripeOpacity, 0.05f, 0.5f);
        f.T.Run(0.5f);
        Assert.Equal(full.X, mesh.LocalScale.X, 3);
        Assert.Equal(1f, pointer.StripeOpacity, 3);
    }
}
