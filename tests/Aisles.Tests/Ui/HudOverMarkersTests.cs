/*
 * Checks the drawing order of the canvases in a fully booted game. The local Index finds the
 * canvas a node belongs to and its place in the world's canvas list, where a later place draws on
 * top; the test then compares markers with the heads-up display and that with the dialogs.
 */
namespace Aisles.Tests.Ui;

using Aisles.Platform;
using Aisles.Game.Ui;
using Aisles.Platform.Scene;
using Aisles.Platform.Ui;
using Aisles.Tests.Game;
using Aisles.Tests.Support;

/// <summary>The heads-up canvases draw after every marker that follows something in the world, and the dialogs after them.</summary>
public sealed class HudOverMarkersTests
{
    [Fact]
    public void MarkersOfTheWorldDrawUnderTheHudAndTheDialogsOverIt()
    {
        using var t = new TestWorld();
        GameBoot.Boot(t);
        var canvases = t.World.Ui.Canvases;
        int Index(Transform node)
        {
            var canvas = node.GetComponentInParent<Canvas>();
            Assert.NotNull(canvas);
            for (var i = 0; i < canvases.Count; i++)
                if (canvases[i] == canvas) return i;
            // A canvas missing from the list fails the test here, rather than giving an index that
            // might pass a comparison.
            throw new InvalidOperationException(node.GameObject.Name + "'s canvas is not drawn");
        }
        var ui = World.Current.Services.Get<UiManager>();
        var hud = new[] { GameObject.Find("HudCanvas")!.Transform, GameObject.Find("TasksCanvas")!.Transform };
        var markers = new[] { ui.IconsContainer!.Transform, ui.EventIconsContainer!.Transform, ui.OffersIconsContainer!.Transform, GameObject.Find("EdgeMarker")!.Transform };
        // The comparison is strict, so a marker that shared a canvas with the display would fail
        // too.
        foreach (var marker in markers)
            foreach (var counter in hud)
                Assert.True(Index(marker) < Index(counter), $"{marker.GameObject.Name} draws over {counter.GameObject.Name}");
        foreach (var counter in hud) Assert.True(Index(counter) < Index(ui.dialogsContainer!.Transform), $"{counter.GameObject.Name} draws over the dialogs");
    }
}
