/*
 * Shows one of two objects for an on/off state and passes presses to a single replaceable
 * callback. A press doesn't flip the faces itself, so the callback's owner must call SetState with
 * the new value.
 */
namespace Aisles.Game.Ui;

using Aisles.Platform.Scene;
using Aisles.Platform.Ui;

/// <summary>An on/off switch: one face for on, one for off.</summary>
public sealed class StateButton : Behaviour
{
    public Button? button;
    public GameObject? onSprite;
    public GameObject? offSprite;

    Action? _callback;

    protected override void Start() => button?.OnClick.AddListener(OnClick);

    protected override void OnDestroy() => button?.OnClick.RemoveAllListeners();

    public void SetState(bool isEnabled)
    {
        onSprite?.SetActive(isEnabled);
        offSprite?.SetActive(!isEnabled);
    }

    public void SetCallback(Action? callback) => _callback = callback;

    void OnClick() => _callback?.Invoke();
}
