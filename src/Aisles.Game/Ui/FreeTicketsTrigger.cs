namespace Aisles.Game.Ui;

using Aisles.Game.Core;
using Aisles.Game.Dialogs;
using Aisles.Platform.Scene;
using Aisles.Platform.Timing;

/// <summary>
/// Opens the free-tickets notice once per scene, 2 s after the task that unlocks the watermelon
/// is completed, in a shop that started with a single product and had run for 3 s by then. A
/// dialog open at that moment keeps the notice waiting until it closes.
/// </summary>
public sealed class FreeTicketsTrigger : Behaviour
{
    const float MinSceneSeconds = 3f;
    const float ShowDelay = 2f;

    EventsManager? _events;
    EventsManager.TaskCompleted? _handler;
    float _startedAt;
    float _showAt = -1f;

    protected override void Start()
    {
        _startedAt = Time.UnscaledTime;
        var shop = FindService<GameManager>();
        if (shop == null || shop.AvailableProductTypes.Count > 1) return;
        _events = shop.EventsManager;
        _handler = OnTaskCompleted;
        _events.OnTaskCompleted += _handler;
    }

    protected override void OnDestroy() => Unsubscribe();

    protected override void Update()
    {
        if (_showAt < 0f || Time.UnscaledTime < _showAt) return;
        var host = FindService<DialogHost>();
        if (host == null || host.IsAnyDialogOpened()) return;
        _showAt = -1f;
        host.Show<DialogFreeTickets>();
    }

    void OnTaskCompleted(IClaimedTask task)
    {
        if (task.UnlockedProduct != ProductType.Watermelon) return;
        if (Time.UnscaledTime - _startedAt < MinSceneSeconds) return;
        Unsubscribe();
        _showAt = Time.UnscaledTime + ShowDelay;
    }

    void Unsubscribe()
    {
        if (_events != null && _handler != null) _events.OnTaskCompleted -= _handler;
        _events = null;
        _handler = null;
    }
}
