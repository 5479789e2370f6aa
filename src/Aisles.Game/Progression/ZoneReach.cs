namespace Aisles.Game.Progression;

using Aisles.Game.Core;
using Aisles.Platform.Rendering;
using Aisles.Platform.Scene;

/// <summary>
/// Keeps a zone off the floor until it comes within reach: a zone that opens more than
/// <see cref="LevelsAhead"/> levels above the shop's level draws nothing, so a new shop shows
/// what can be built now and next, not every plate of the game. Only the drawing is switched,
/// never the zone's own pieces, so the zone's locks and labels go on as they are.
/// </summary>
public sealed class ZoneReach : Behaviour
{
    public const int LevelsAhead = 1;

    /// <summary>The level the zone opens at.</summary>
    public int level;

    readonly List<MeshRenderer> _meshes = new();
    readonly List<LineRenderer> _lines = new();
    readonly List<TextMesh> _texts = new();
    EventsManager? _events;
    EventsManager.EventLevelChanged? _onLevel;
    EventsManager.EventSavesLoadingFinished? _onLoaded;
    bool _shown = true;

    public bool IsShown => _shown;

    public static bool IsInReach(int zoneLevel, int shopLevel) => zoneLevel <= shopLevel + LevelsAhead;

    protected override void Start()
    {
        GameObject.GetComponentsInChildren(_meshes, true);
        GameObject.GetComponentsInChildren(_lines, true);
        GameObject.GetComponentsInChildren(_texts, true);
        _events = Service<GameManager>().EventsManager;
        if (_events != null)
        {
            _onLevel = Apply;
            _onLoaded = Apply;
            _events.OnLevelChanged += _onLevel;
            _events.OnSavesLoadingFinished += _onLoaded;
        }
        Apply();
    }

    protected override void OnDestroy()
    {
        if (_events == null) return;
        _events.OnLevelChanged -= _onLevel;
        _events.OnSavesLoadingFinished -= _onLoaded;
    }

    void Apply()
    {
        var shown = IsInReach(level, FindService<GameManager>()?.CurrentLevel ?? 0);
        if (shown == _shown) return;
        _shown = shown;
        for (var i = 0; i < _meshes.Count; i++) _meshes[i].Enabled = shown;
        for (var i = 0; i < _lines.Count; i++) _lines[i].Enabled = shown;
        for (var i = 0; i < _texts.Count; i++) _texts[i].Enabled = shown;
        // Once in reach it stays: levels only go up.
        if (shown && _events != null)
        {
            _events.OnLevelChanged -= _onLevel;
            _events.OnSavesLoadingFinished -= _onLoaded;
        }
    }
}
