/*
 * Builds the shop's UI root in a given TestWorld for the tests that need real dialogs and hands,
 * and offers taps that go through the pointer like a player's. The caller owns the world and
 * disposes of it.
 */
namespace Aisles.Tests.Ui;

using System.Numerics;
using Aisles.Game.Dialogs;
using Aisles.Game.Scenes;
using Aisles.Game.Ui;
using Aisles.Platform.Scene;
using Aisles.Tests.Support;

/// <summary>The shop's real UI root, with its dialogs.</summary>
internal sealed class UiRootFixture
{
    public UiRootFixture(TestWorld t)
    {
        T = t;
        Ui = t.World.Build(() =>
        {
            // The camera is made ahead of the UI root, in the same build.
            SceneParts.MainCamera(Vector3.Zero);
            return UiRoot.Build();
        });
        t.Step();
    }

    public TestWorld T { get; }
    public UiManager Ui { get; }
    public DialogHost Dialogs => Ui.GetComponent<DialogHost>()!;
    public Dialog AllDone => Dialogs.Find<DialogAllDone>()!;
    public DialogOfflineEarning Offline => Dialogs.Find<DialogOfflineEarning>()!;

    public void Tap(float x, float y) => Tap(T, x, y);

    public void Tap(Aisles.Platform.Ui.RectTransform rect) => Tap(T, rect);

    /// <summary>A press and release at a window pixel (from the bottom-left).</summary>
    public static void Tap(TestWorld t, float x, float y)
    {
        t.Pointer(x, y, true);
        // Press and release each need a frame of their own, or the press would be overwritten
        // before a step saw it.
        t.Step();
        t.Pointer(x, y, false);
        t.Step();
    }

    /// <summary>A tap on a UI element's centre.</summary>
    public static void Tap(TestWorld t, Aisles.Platform.Ui.RectTransform rect)
    {
        // Turns canvas units into window pixels: at scale 0.5 a centre of (500, 500) is tapped at
        // (250, 250).
        var c = rect.Rect.Center * Aisles.Platform.Ui.Canvas.ScaleFor(t.World.Screen.Width, t.World.Screen.Height);
        Tap(t, c.X, c.Y);
    }
}
