/*
 * Finds the watch mode once at start, then polls it each frame and switches the panel only when
 * its state differs; with no watch mode found, the panel is kept hidden.
 */
namespace Aisles.Game.Ui;

using Aisles.Game.Core;
using Aisles.Platform.Scene;

/// <summary>Shows its panel while the built-in player has the avatar.</summary>
public sealed class WatchBanner : Behaviour
{
    public GameObject? panel;

    IWatchMode? _watch;

    protected override void Start()
    {
        _watch = GameObject.World.Objects.FindComponent<IWatchMode>();
        panel?.SetActive(false);
    }

    protected override void Update()
    {
        var watching = _watch?.IsWatching == true;
        if (panel != null && panel.ActiveSelf != watching) panel.SetActive(watching);
    }
}
