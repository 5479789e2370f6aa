/*
 * Lets the player choose the product a worker serves. Show fills one element per product of the
 * shop and slides them out from the centre; a press comes back through OnElementPressed, which
 * passes the type to the plate that opened the selector and closes it.
 */
namespace Aisles.Game.Staff;

using System.Numerics;
using Aisles.Game.Core;
using Aisles.Platform.Rendering;
using Aisles.Platform.Scene;
using Aisles.Platform.Tweening;
using Aisles.Platform.Ui;

/// <summary>Pops out of a plate with one element per product of the shop; types without a shelf are locked.</summary>
public class WorkerLinkSelector : Behaviour
{
    const float PopSeconds = 0.15f;

    public Image? blackBack;
    public Color blackBackColor = Color.FromHex("#00000099");
    public RectTransform? containerRect;
    public List<WorkerLinkSelectorElement> elements = new();

    ManageWorkersPlate? _plate;
    bool _isClickAllowed;
    /// <summary>
    /// Resting positions of the elements, by the same index as elements.
    /// </summary>
    readonly List<Vector2> _places = new();

    public bool IsClickAllowed => _isClickAllowed;

    public ManageWorkersPlate? Plate => _plate;

    public void Show(ManageWorkersPlate plate)
    {
        _plate = plate;
        GameObject.SetActive(true);
        _isClickAllowed = false;
        if (blackBack != null)
        {
            blackBack.Color = blackBackColor with { A = 0 };
            Tweens.To(blackBack, static b => b.Color.A, static (b, a) => b.Color = b.Color with { A = a }, blackBackColor.A, PopSeconds);
        }
        var shop = FindService<GameManager>();
        var types = shop?.CurrentShopProductTypes;
        // Read only on the first Show, because the loop below moves the elements to zero and later
        // positions could be those of a slide.
        if (_places.Count == 0)
            for (var i = 0; i < elements.Count; i++) _places.Add(elements[i].Rect?.AnchoredPosition ?? Vector2.Zero);
        for (var i = 0; i < elements.Count; i++)
        {
            var element = elements[i];
            var has = types != null && i < types.Count;
            element.GameObject.SetActive(has);
            // Elements beyond the shop's products stay hidden: with 3 types, those from index 3
            // on.
            if (!has) continue;
            var type = types![i];
            element.SetData(this, type, !shop!.AvailableProductTypes.Contains(type));
            var rect = element.Rect;
            if (rect == null) continue;
            rect.AnchoredPosition = Vector2.Zero;
            Tweens.To(rect, static r => r.AnchoredPosition, static (r, p) => r.AnchoredPosition = p, _places[i], PopSeconds).SetEase(Ease.OutSine);
        }
        // Presses count only once the slide is over, so a moving element cannot be chosen by
        // accident.
        Tweens.DelayedCall(PopSeconds, static s => s._isClickAllowed = true, this);
    }

    public void Hide()
    {
        _plate = null;
        GameObject.SetActive(false);
    }

    public void OnElementPressed(ProductType type)
    {
        if (!_isClickAllowed || _plate == null) return;
        // Must come before Hide, which clears _plate.
        _plate.OnLinkProductSelected(type);
        Hide();
    }
}
