/*
 * Shows one product of the selector as a picture or a lock, and passes a press on to the selector
 * unless the product is locked.
 */
namespace Aisles.Game.Staff;

using Aisles.Game.Core;
using Aisles.Platform.Scene;
using Aisles.Platform.Ui;

/// <summary>One product in the selector: its picture, or a lock while no shelf of it stands.</summary>
public class WorkerLinkSelectorElement : Behaviour
{
    public RectTransform? rect;
    public Button? button;
    public Image? imageProduct;
    public Image? imageLock;

    WorkerLinkSelector? _selector;
    ProductType _type;
    bool _isLocked;
    bool _isInitialized;

    public RectTransform? Rect => rect;

    public ProductType Type => _type;

    public bool IsLocked => _isLocked;

    public void SetData(WorkerLinkSelector selector, ProductType type, bool isLocked)
    {
        // SetData runs at each opening of the selector, so the listener is added only once;
        // otherwise one press would call OnPressed several times.
        if (!_isInitialized)
        {
            _isInitialized = true;
            button?.OnClick.AddListener(OnPressed);
        }
        _selector = selector;
        _type = type;
        _isLocked = isLocked;
        imageLock?.GameObject.SetActive(isLocked);
        // The state above is already stored, so an element without a picture still reacts to
        // presses.
        if (imageProduct == null) return;
        imageProduct.GameObject.SetActive(!isLocked);
        if (!isLocked) imageProduct.Sprite = ProductsList.Instance.GetDataByType(type)?.IconUiSprite;
    }

    public void OnPressed()
    {
        if (!_isLocked) _selector?.OnElementPressed(_type);
    }
}
