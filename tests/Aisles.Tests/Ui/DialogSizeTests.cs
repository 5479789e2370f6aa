/*
 * Checks that dialogs keep a fitting size on screens of different shapes. The tests set the
 * screen's width and height, build or show a dialog, advance the world so that the layout takes
 * hold, and then measure. The first looks at the scale of a bare panel with AdaptiveDialogSize;
 * the others measure the "Frame" child of real dialogs through Card and compare it with the canvas
 * or, scaled up, with window pixels.
 */
namespace Aisles.Tests.Ui;

using System.Numerics;
using Aisles.Game.Dialogs;
using Aisles.Game.Prefabs;
using Aisles.Game.Ui;
using Aisles.Platform.Scene;
using Aisles.Platform.Ui;
using Aisles.Tests.Support;

public class DialogSizeTests
{
    [Theory]
    [InlineData(600, 800, 0.2f, 0.148f)]   // 3:4
    [InlineData(800, 1000, 0.2f, 0f)]
    [InlineData(1125, 2436, 0.2f, 1f)]
    [InlineData(720, 1600, 0.2f, 1f)]     // narrower than the narrow end: no reduction
    [InlineData(1000, 1000, 0.2f, 0f)]    // square: the full reduction
    public void The_reduction_follows_the_screen_shape_between_the_two_device_sizes(int width, int height, float reduction, float weight)
    {
        using var t = new TestWorld();
        t.World.Screen.Width = width;
        t.World.Screen.Height = height;
        var panel = t.World.Build(() =>
        {
            var canvas = new GameObject("Canvas").AddComponent<Canvas>();
            var rect = RectTransform.Of(new GameObject("Panel", canvas.Transform));
            rect.SizeDelta = new Vector2(600f, 700f);
            var size = rect.GameObject.AddComponent<AdaptiveDialogSize>();
            // Despite its name the field takes the share to remove, not the resulting scale: 0.2
            // leaves 0.8 where the weight is 0.
            size._scale = reduction;
            return size;
        });
        t.Step();

        // The weight runs from 0 at a width-to-height ratio of 0.8 to 1 at 1125 / 2436 = 0.462,
        // and is held at those ends beyond them. For 600 by 800 it is (0.8 - 0.75) / (0.8 - 0.462)
        // = 0.148, so the scale is 1 - 0.2 * 0.852 = 0.83.
        Assert.Equal(1f - reduction * (1f - weight), panel.Transform.LocalScale.X, 2);
        Assert.Equal(panel.Transform.LocalScale.X, panel.Transform.LocalScale.Y);
    }

    [Theory]
    [InlineData(600, 800)]
    [InlineData(720, 1280)]
    [InlineData(1280, 720)]
    [InlineData(2560, 1440)]
    [InlineData(1440, 2560)]
    [InlineData(800, 600)]
    public void Every_kit_dialog_fits_inside_the_window_in_both_orientations(int width, int height)
    {
        using var t = new TestWorld();
        t.World.Screen.Width = width;
        t.World.Screen.Height = height;
        var f = new UiRootFixture(t);
        var large = t.World.Build(() => DialogKit.Panel<Dialog>(f.Ui, "Large", "Large", DialogKit.LargeSize).Dialog);

        f.Ui.Dialogs().Show<DialogAllDone>();
        t.Run(0.3f);
        AssertInside(t, f.AllDone);
        f.Ui.Dialogs().CloseCurrentDialog();
        t.Run(0.3f);

        large.ShowDialog();
        t.Run(0.3f);
        AssertInside(t, large);
    }

    [Fact]
    public void A_panel_follows_a_window_turned_from_portrait_to_landscape()
    {
        using var t = new TestWorld();
        var f = new UiRootFixture(t);
        f.Ui.Dialogs().Show<DialogAllDone>();
        t.Run(0.3f);
        AssertInside(t, f.AllDone);

        t.World.Screen.Width = 1920;
        t.World.Screen.Height = 1080;
        // The dialog stays open while the window turns, and one step must be enough to fit it to
        // the new shape.
        t.Step();

        AssertInside(t, f.AllDone);
    }

    [Fact]
    public void A_landscape_window_shows_a_dialog_as_big_as_a_portrait_window_as_wide_as_it_is_tall_where_its_height_allows()
    {
        // Builds a fresh world for each window, so no layout carries over from one size to the
        // next. The card is measured in canvas units, and the canvas scale for that window turns
        // them into pixels that can be compared.
        static float PixelHeight(int width, int height)
        {
            using var t = new TestWorld();
            t.World.Screen.Width = width;
            t.World.Screen.Height = height;
            var f = new UiRootFixture(t);
            var large = t.World.Build(() => DialogKit.Panel<Dialog>(f.Ui, "Large", "Large", DialogKit.LargeSize).Dialog);
            large.ShowDialog();
            t.Run(0.3f);
            return Card(large).Height * Canvas.ScaleFor(width, height);
        }

        // As tall as in the portrait window, or as the landscape window's height lets it be.
        var wanted = MathF.Min(PixelHeight(720, 960), 0.9f * 720);
        Assert.True(PixelHeight(1280, 720) >= wanted, $"{PixelHeight(1280, 720)} pixels against {wanted}");
    }

    static Rect Card(Dialog dialog) => dialog.Transform.Find("Frame")!.GameObject.GetComponent<RectTransform>()!.Rect;

    /// <summary>
    /// Expects the card's rectangle in canvas units with the origin at a corner of the canvas. Both
    /// edges on each axis are tested, as a card too large or off to one side may break just one;
    /// touching the border is allowed.
    /// </summary>
    static void AssertInside(TestWorld t, Dialog dialog)
    {
        var card = Card(dialog);
        var canvas = Canvas.SizeFor(t.World.Screen.Width, t.World.Screen.Height);
        Assert.InRange(card.X, 0f, canvas.X);
        Assert.InRange(card.XMax, 0f, canvas.X);
        Assert.InRange(card.Y, 0f, canvas.Y);
        Assert.InRange(card.YMax, 0f, canvas.Y);
    }
}
