namespace Aisles.Platform.Ui;

using System.Numerics;
using Aisles.Platform.Scene;

/// <summary>What the pointer lands on: the topmost graphic, and the objects that take its notices and clicks.</summary>
internal static class UiHits
{
    /// <summary>Canvases from the top down, each from its last drawn element back to its first.</summary>
    public static Graphic? Raycast(IReadOnlyList<Canvas> canvases, Vector2 screenPosition)
    {
        for (var i = canvases.Count - 1; i >= 0; i--)
        {
            var canvas = canvases[i];
            if (canvas.Transform.Parent != null) continue;
            var hit = HitNode(canvas.Transform, canvas.ScreenToCanvas(screenPosition));
            if (hit != null) return hit;
        }
        return null;
    }

    public static bool Alive(GameObject go) => !go.IsDestroyed && go.ActiveInHierarchy;

    /// <summary>The nearest object from the hit one upwards that listens to the pointer, else the hit object.</summary>
    public static GameObject HandlerOf(GameObject go)
    {
        for (var t = go.Transform; t != null; t = t.Parent)
            if (PointerHandlers.Handles(t.GameObject)) return t.GameObject;
        return go;
    }

    public static Button? ButtonOf(GameObject go)
    {
        for (var t = go.Transform; t != null; t = t.Parent)
        {
            var button = t.GameObject.GetComponent<Button>();
            if (button is { IsActiveAndEnabled: true }) return button;
        }
        return null;
    }

    static Graphic? HitNode(Transform t, Vector2 point)
    {
        var go = t.GameObject;
        if (!go.ActiveInHierarchy) return null;
        var group = go.GetComponent<CanvasGroup>();
        if (group is { IsActiveAndEnabled: true } && (!group.BlocksRaycasts || group.Alpha <= 0f)) return null;
        for (var i = t.ChildCount - 1; i >= 0; i--)
        {
            var hit = HitNode(t.GetChild(i), point);
            if (hit != null) return hit;
        }
        var graphic = go.GetComponent<Graphic>();
        return graphic is { IsActiveAndEnabled: true, RaycastTarget: true } && graphic.RectTransform.Contains(point) ? graphic : null;
    }
}
