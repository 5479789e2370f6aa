namespace Aisles.Tests.Screens;

using Aisles.Platform;
using Aisles.Game.Core;
using Aisles.Game.Ui;
using Aisles.Platform.Controls;
using Aisles.Platform.Ui;
using Aisles.Tests.Game;
using Aisles.Tests.Support;
using Aisles.Tests.Ui;

/// <summary>The real food shop with its UI root; taps and keys as a player gives them.</summary>
internal sealed class ScreensFixture : IDisposable
{
    public ScreensFixture(Action? extras = null, Action? options = null)
    {
        T = new TestWorld(options: options);
        Shop = GameBoot.Boot(T, extras);
        T.Run(0.5f);
        Ui = World.Current.Services.Get<UiManager>();
    }

    public TestWorld T { get; }
    public GameManager Shop { get; }
    public UiManager Ui { get; }

    public void Tap(Button button) => UiRootFixture.Tap(T, RectTransform.Of(button.GameObject));

    public void Key(Key key)
    {
        T.Hold(key);
        T.Step();
        T.Release(key);
        T.Step();
    }

    /// <summary>Opens a dialog and waits out its pop-in.</summary>
    public void Open(Action show)
    {
        show();
        T.Run(0.3f);
    }

    public void Dispose() => T.Dispose();
}
