/*
 * Shows a short message on its own canvas, reusing one instance held in the world's services. Show
 * finds or builds that instance and restarts its countdown; Update then runs the time down, fades
 * the note and deactivates the object. The deactivated toast stays registered for the next Show,
 * and leaves the services only when destroyed.
 */
namespace Aisles.Game.Ui;

using System.Numerics;
using Aisles.Platform;
using Aisles.Platform.Rendering;
using Aisles.Platform.Scene;
using Aisles.Platform.Ui;

/// <summary>
/// A one-line note near the bottom of the screen that fades after a few seconds, over every
/// other canvas. It makes itself in the current scene the first time it is needed.
/// </summary>
public sealed class Toast : Behaviour
{
    const float ShowSeconds = 2.5f;
    const float FadeSeconds = 0.4f;
    const int SortOrder = 60;

    Text? _text;
    Image? _back;
    float _left;

    public string Message => _text?.Content ?? "";

    public bool IsShowing => _left > 0f;

    public static Toast Show(string message)
    {
        var services = World.Current.Services;
        var toast = services.Find<Toast>();
        if (toast == null || toast.IsDestroyed)
        {
            toast = Create();
            services.Set(toast);
        }
        toast.Present(message);
        return toast;
    }

    static Toast Create()
    {
        var root = new GameObject("Toast");
        root.AddComponent<Canvas>().SortOrder = SortOrder;
        var panel = RectTransform.Of(new GameObject("Panel", root.Transform));
        panel.AnchorMin = panel.AnchorMax = new Vector2(0.5f, 0f);
        panel.Pivot = new Vector2(0.5f, 0f);
        panel.AnchoredPosition = new Vector2(0, 150f);
        panel.SizeDelta = new Vector2(1300f, 100f);
        var back = panel.GameObject.AddComponent<Image>();
        back.Color = new Color(0, 0, 0, 0.7f);
        // Neither the panel nor its text takes raycasts, so the note doesn't block taps on what
        // lies beneath it.
        back.RaycastTarget = false;
        var label = RectTransform.Of(new GameObject("Text", panel.Transform));
        label.AnchorMin = Vector2.Zero;
        label.AnchorMax = Vector2.One;
        // The anchors stretch the label over the panel, so the negative width is an inset: 1300 -
        // 40 leaves 1260 units for text.
        label.SizeDelta = new Vector2(-40f, 0f);
        var text = label.GameObject.AddComponent<Text>();
        text.FontSize = 40f;
        text.Bold = true;
        text.RaycastTarget = false;
        var toast = root.AddComponent<Toast>();
        toast._text = text;
        toast._back = back;
        return toast;
    }

    void Present(string message)
    {
        if (_text != null) _text.Content = message;
        _left = ShowSeconds;
        GameObject.SetActive(true);
        SetAlpha(1f);
    }

    protected override void Update()
    {
        if (_left <= 0f) return;
        _left -= GameObject.World.Time.UnscaledDeltaTime;
        // The ratio is clamped, so the note stays opaque until 0.4 s remain: 1 s left gives 2.5,
        // held to 1, while 0.2 s left gives 0.5.
        SetAlpha(MathX.Clamp01(_left / FadeSeconds));
        if (_left <= 0f) GameObject.SetActive(false);
    }

    void SetAlpha(float a)
    {
        // The backdrop is 0.7 opaque at full strength, so the fade scales that value and not 1.
        if (_back != null) _back.Color = new Color(0, 0, 0, 0.7f * a);
        if (_text != null) _text.Color = new Color(1, 1, 1, a);
    }

    protected override void OnDestroy()
    {
        GameObject.World.Services.Clear(this);
    }
}
