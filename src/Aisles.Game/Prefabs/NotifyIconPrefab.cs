namespace Aisles.Game.Prefabs;

using System.Numerics;
using Aisles.Game.Widgets;
using Aisles.Platform.Rendering;
using Aisles.Platform.Scene;
using Aisles.Platform.Ui;

/// <summary>The orange arrow at the screen's edge that points to a customer waiting out of sight.</summary>
public static class NotifyIconPrefab
{
    public static GameObject Build()
    {
        var go = new GameObject("NotifyIcon");
        var rect = RectTransform.Of(go);
        rect.SizeDelta = new Vector2(110f);
        var image = go.AddComponent<Image>();
        image.Sprite = Sprite.Of(new Texture("NotifyArrow", 128, 128, new GeneratedSource("arrow")));
        image.Color = Color.FromHex("#FB8C00");
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        go.AddComponent<NotifyIcon>();
        return go;
    }
}
