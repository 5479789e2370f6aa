namespace Aisles.Game.Scenes;

using System.Numerics;
using Aisles.Game.Prefabs;
using Aisles.Game.Tasks;
using Aisles.Platform;
using Aisles.Platform.Rendering;
using Aisles.Platform.Scene;
using Aisles.Platform.Ui;

/// <summary>
/// The food shop's guidance: the tutorial and its arrow's stops (fetch tomatoes, stock the crate,
/// serve at the checkout, pick up the money, build the melon crate), and the points the first
/// customers are sent to.
/// </summary>
internal static class FoodShopGuide
{
    static readonly Vector3 TomatoZone = new(FoodShopPlan.Layout.AisleX(0), 0, FoodShopPlan.Layout.LoadZonesZ);
    // In front of the shelf, where the avatar stocks it.
    static readonly Vector3 TomatoShelf = FoodShopPlan.Layout.Shelf(0, 0) + new Vector3(0, 0, -1.3f);
    static readonly Vector3 CheckoutSpot = FoodShopPlan.Layout.FirstDesk + CheckoutPrefabs.CashOutAt;
    static readonly Vector3 MoneyTable = FoodShopPlan.Layout.FirstDesk + CheckoutPrefabs.PileAt;
    static readonly Vector3 MelonZone = FoodShopPlan.Layout.Shelf(1, 0);

    public static TutorialManager Build(CameraShow? cameraShow)
    {
        var go = new GameObject("TutorialManager");
        var tutorial = go.AddComponent<TutorialManager>();
        var pointer = World.Current.Prefabs.Get("TargetPointer")!.Instantiate<TargetPointer>(TomatoZone, Quaternion.Identity);
        // One place and one line per step, in the order of the steps.
        (Vector3 At, string Hint)[] steps =
        [
            (TomatoZone, "Fetch tomatoes from the truck"),
            (TomatoShelf, "Stock the tomato crate"),
            (CheckoutSpot, "Stand on the blue spot to serve the customer"),
            (MoneyTable, "Pick up the money from the table"),
            (MelonZone, "Build the melon crate"),
        ];
        for (var i = 0; i < steps.Length; i++)
        {
            var point = new GameObject("ArrowPoint" + (GuideStep)i, go.Transform);
            point.Transform.Position = steps[i].At;
            tutorial.arrowPoints.Add(point.Transform);
            tutorial.arrowHints.Add(steps[i].Hint);
        }
        tutorial.tutorialContainersBuildZones.Add(FoodShopPlan.Layout.Shelf(0, 0));
        tutorial.tutorialContainersBuildZones.Add(FoodShopPlan.Layout.Shelf(0, 0));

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
        canvas.AddComponent<Canvas>().SortOrder = UiRoot.WorldMarkersSortOrder;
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
