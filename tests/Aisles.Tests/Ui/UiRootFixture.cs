namespace Aisles.Tests.Ui;

using System.Numerics;
using Aisles.Game.Scenes;
using Aisles.Game.Ui;
using Aisles.Platform.Scene;
using Aisles.Tests.Support;

/// <summary>The shop's real UI root, with a kit-built offline-earning dialog beside its all-done dialog.</summary>
internal sealed class UiRootFixture
{
    public UiRootFixture(TestWorld t)
    {
        T = t;
        Ui = t.World.Build(() =>
        {
            SceneParts.MainCamera(Vector3.Zero);
            var ui = UiRoot.Build();
            ui.dialogOfflineEarning = DialogKit.Panel<DialogOfflineEarning>(ui, "DialogOfflineEarning", "Welcome back", DialogKit.SmallSize).Dialog;
            return ui;
        });
        t.Step();
    }

    public TestWorld T { get; }
    public UiManager Ui { get; }
    public Dialog AllDone => Ui.dialogAllDone!;
    public DialogOfflineEarning Offline => Ui.dialogOfflineEarning!;

    /// <summary>A press and release at a window pixel (from the bottom-left).</summary>
    public void Tap(float x, float y)
    {
        T.Pointer(x, y, true);
        T.Step();
        T.Pointer(x, y, false);
        T.Step();
    }

    /// <summary>A tap on a UI element's centre.</summary>
    public void Tap(Aisles.Platform.Ui.RectTransform rect)
    {
        var c = rect.Rect.Center * (T.World.Screen.Width / Aisles.Platform.Ui.Canvas.ReferenceWidth);
        Tap(c.X, c.Y);
    }
}
