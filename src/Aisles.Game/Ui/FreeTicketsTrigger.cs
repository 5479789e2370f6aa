namespace Aisles.Game.Ui;

using Aisles.Game.Core;
using Aisles.Game.Tasks;
using Aisles.Platform.Scene;
using Aisles.Platform.Timing;
using Aisles.Platform.Tweening;

/// <summary>
/// Opens the free-tickets notice once per scene, 2 s after the task that unlocks the watermelon
/// is completed, in a shop that started with a single product and had run for 3 s by then.
/// </summary>
public sealed class FreeTicketsTrigger : Behaviour
{
    const float MinSceneSeconds = 3f;
    const float ShowDelay = 2f;

    EventsManager? _events;
    EventsManager.TaskCompleted? _handler;
    float _startedAt;

    protected override void Start()
    {
        _startedAt = Time.UnscaledTime;
        var shop = GameManager.Instance;
        if (shop == null || shop.AvailableProductTypes.Count > 1) return;
        _events = shop.EventsManager;
        _handler = OnTaskCompleted;
        _events.OnTaskCompleted += _handler;
    }

    protected override void OnDestroy() => Unsubscribe();

    void OnTaskCompleted(Task task)
    {
        var ui = UiManager.Instance;
        if (ui == null || ui.IsAnyDialogOpened()) return;
        if (task.Type != TaskType.UnlockNewProduct || task is not TaskTypeDependent { ProductType: ProductType.Watermelon }) return;
        if (Time.UnscaledTime - _startedAt < MinSceneSeconds) return;
        Unsubscribe();
        Tweens.DelayedCall(ShowDelay, static () => UiManager.Instance?.ShowDialogFreeTickets());
    }

    void Unsubscribe()
    {
        if (_events != null && _handler != null) _events.OnTaskCompleted -= _handler;
        _events = null;
        _handler = null;
    }
}
