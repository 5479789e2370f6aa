/*
 * Drives a customer's icon bubble through its messages (wanted product, exclamation and mood) and
 * checks what shows after timed runs. The bubble holds one message at a time and takes a moment to
 * grow and shrink, so the waits are chosen to fall during or after those changes. The Bubble
 * helper builds a shop with a camera and the interface root and puts one customer at the origin.
 * The last two tests cover the arrow that points to an off-screen customer from the screen's edge.
 */
namespace Aisles.Tests.Customers;

using System.Numerics;
using Aisles.Game.Core;
using Aisles.Game.Scenes;
using Aisles.Game.Shop;
using Aisles.Game.Widgets;
using Aisles.Platform.Rendering;
using Aisles.Tests.Shop;

public class VisitorIconTests
{
    sealed class Bubble : IDisposable
    {
        public Bubble()
        {
            F = new ShopFixture(() =>
            {
                SceneParts.MainCamera(Vector3.Zero);
                UiRoot.Build();
            });
            Visitor = F.T.World.Prefabs.Get("Visitor")!.Instantiate<Visitor>(Vector3.Zero, Quaternion.Identity);
            Icon = Visitor.icon!;
            // The customer comes straight from the prefab and not through VisitorManager, and Init
            // is called here before the first step.
            Icon.Init();
            F.T.Step();
        }

        public ShopFixture F { get; }
        public Visitor Visitor { get; }
        public VisitorIcon Icon { get; }
        public static Texture Tomato => ProductsList.Instance.GetDataByType(ProductType.Tomato)!.IconTexture!;

        public void Dispose() => F.Dispose();
    }

    [Fact]
    public void An_exclamation_takes_the_wanted_products_place_for_a_moment_and_gives_it_back()
    {
        using var b = new Bubble();
        b.Icon.SetProductState(true, Bubble.Tomato);
        b.F.T.Run(0.3f);
        Assert.True(b.Icon.IsWantShown);

        b.Icon.ShowExclamation();
        b.F.T.Run(0.25f); // the product's bubble shrinks first
        Assert.True(b.Icon.IsExclamationShown);
        Assert.False(b.Icon.iconObject!.ActiveSelf);
        Assert.True(b.Icon.exclamationObject!.ActiveSelf);

        // Counted from the request, the exclamation is still up at 0.75 s. By 1.35 s it has gone
        // and the product is back without being asked for again.
        b.F.T.Run(0.5f);
        Assert.True(b.Icon.IsExclamationShown);
        b.F.T.Run(0.6f);
        Assert.False(b.Icon.IsExclamationShown);
        Assert.True(b.Icon.IsWantShown);
        Assert.False(b.Icon.exclamationObject.ActiveSelf);
    }

    [Fact]
    public void A_message_asked_for_while_another_shows_is_ignored()
    {
        using var b = new Bubble();
        b.Icon.ShowMud(VisitorIcon.Mood.Sad);
        b.F.T.Run(0.1f);
        b.Icon.ShowExclamation();
        b.F.T.Run(0.3f);

        Assert.True(b.Icon.IsMoodShown);
        Assert.False(b.Icon.IsExclamationShown);
        Assert.False(b.Icon.exclamationObject!.ActiveSelf);
        // The bubble ends up hidden, which shows that the exclamation was dropped and not kept to
        // follow the mood.
        b.F.T.Run(1f);
        Assert.False(b.Icon.IsVisible);
    }

    [Fact]
    public void A_customer_that_stops_wanting_while_the_bubble_grows_sees_it_shrink_once_grown()
    {
        using var b = new Bubble();
        b.Icon.SetProductState(true, Bubble.Tomato);
        b.F.T.Run(0.1f);
        // This comes 0.1 s into the growth and does not cut it short: the bubble is nearly full
        // size at 0.25 s and has shrunk to nothing by 0.55 s.
        b.Icon.SetProductState(false, null);
        Assert.True(b.Icon.IsVisible);
        b.F.T.Run(0.15f);
        Assert.True(b.Icon.Transform.LocalScale.X > 0.9f);
        b.F.T.Run(0.3f);
        Assert.False(b.Icon.IsVisible);
        Assert.Equal(0f, b.Icon.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void The_edge_arrow_shows_only_while_the_exclamation_does_and_the_customer_is_off_screen()
    {
        using var b = new Bubble();
        var arrow = b.Icon.OffScreenIcon!;
        // Far enough to the side to be off screen, which alone does not bring up the arrow.
        b.Visitor.Transform.Position = new Vector3(60f, 0, 0);
        b.F.T.Run(0.3f);
        Assert.False(arrow.IsShown);

        b.Icon.ShowExclamation();
        b.F.T.Run(0.1f);
        Assert.True(arrow.IsShown);
        var canvas = Aisles.Platform.Ui.Canvas.SizeFor(b.F.T.World.Screen.Width, b.F.T.World.Screen.Height);
        Assert.Equal(canvas.X / 2 - NotifyIcon.Indent, Aisles.Platform.Ui.RectTransform.Of(arrow.GameObject).AnchoredPosition.X, 1);

        b.F.T.Run(1f);
        Assert.False(arrow.IsShown);

        // Back in view, the same exclamation shows without an arrow.
        b.Visitor.Transform.Position = Vector3.Zero;
        b.Icon.ShowExclamation();
        b.F.T.Run(0.1f);
        Assert.False(arrow.IsShown);
    }

    /// <summary>
    /// Positions are measured from the screen's centre, so the limits are 1536 / 2 - 80 = 688
    /// across and 2560 / 2 - 80 = 1200 up or down. Each axis is clamped by itself: in the first
    /// case y stays at 100.
    /// </summary>
    [Theory]
    [InlineData(5000f, 100f, 688f, 100f)]
    [InlineData(-5000f, -9000f, -688f, -1200f)]
    [InlineData(10f, 20f, 10f, 20f)]
    public void The_edge_arrow_keeps_eighty_units_inside_the_screen(float x, float y, float ex, float ey) =>
        Assert.Equal(new Vector2(ex, ey), NotifyIcon.Clamp(new Vector2(1536f, 2560f), new Vector2(x, y)));
}
