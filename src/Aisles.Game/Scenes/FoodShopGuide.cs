namespace Aisles.Game.Scenes;

using System.Numerics;
using Aisles.Game.Tasks;
using Aisles.Platform;
using Aisles.Platform.Rendering;
using Aisles.Platform.Scene;
using Aisles.Platform.Ui;

/// <summary>
/// The food shop's guidance: the tutorial and its arrow's stops (fetch tomatoes,
/// stock the shelf, serve at the checkout, fetch again, buy the melon shelf), and the points the
/// first customers are sent to.
/// </summary>
internal static class FoodShopGuide
{
    static readonly Vector3 TomatoZone = new(-8, 0, 10.5f);
    static readonly Vector3 TomatoShelf = new(-5, 0, 3);
    static readonly Vector3 CheckoutSpot = new(5, 0, -6.7f);
    static readonly Vector3 MelonZone = new(0, 0, 3);

    public static TutorialManager Build(CameraShow? cameraShow)
    {
        var go = new GameObject("TutorialManager");
        var tutorial = go.AddComponent<TutorialManager>();
        var pointer = World.Current.Prefabs.Get("TargetPointer")!.Instantiate<TargetPointer>(TomatoZone, Quaternion.Identity);
        Vector3[] stops = [TomatoShelf, CheckoutSpot, TomatoZone, MelonZone];
        for (var i = 0; i < stops.Length; i++)
        {
            var point = new GameObject("ArrowPoint" + i, go.Transform);
            point.Transform.Position = stops[i];
            tutorial.arrowPoints.Add(point.Transform);
        }
        tutorial.tutorialContainersBuildZones.Add(TomatoShelf);
        tutorial.tutorialContainersBuildZones.Add(TomatoShelf);

        // The show camera starts on the arrow, so the tutorial's steps swing to it.
        var show = cameraShow?.Camera;
        if (show != null)
        {
            show.Follow = pointer.Transform;
            show.LookAt = pointer.Transform;
        }

        EdgeMarker(pointer);
        return tutorial;
    }

    /// <summary>A canvas of its own for the marker that shows where the arrow is when it is off screen.</summary>
    static void EdgeMarker(TargetPointer pointer)
    {
        var canvas = new GameObject("GuideCanvas");
        canvas.AddComponent<Canvas>().SortOrder = 2;
        var marker = RectTransform.Of(new GameObject("EdgeMarker", canvas.Transform));
        marker.AnchorMin = marker.AnchorMax = new Vector2(0.5f, 0.5f);
        marker.SizeDelta = new Vector2(110f);
        var image = marker.GameObject.AddComponent<Image>();
        image.Sprite = Sprite.Of(new Texture("GuideMarker", 128, 128, new GeneratedSource("circle")));
        image.Color = Color.FromHex("#FFC107");
        image.RaycastTarget = false;
        var arrow = RectTransform.Of(new GameObject("Arrow", marker.Transform));
        arrow.SizeDelta = new Vector2(70f);
        var arrowImage = arrow.GameObject.AddComponent<Image>();
        arrowImage.Sprite = Sprite.Of(new Texture("GuideArrow", 128, 128, new GeneratedSource("arrow")));
        arrowImage.Color = Color.FromHex("#5D4037");
        arrowImage.RaycastTarget = false;
        pointer.canvasRect = RectTransform.Of(canvas);
        pointer.notifyIcon = marker;
    }
}
