namespace Aisles.Game.Widgets;

using Aisles.Platform.Rendering;
using Aisles.Platform.Scene;
using Aisles.Platform.Ui;

/// <summary>Greys a button's images out; a greyed button can still be pressed, so a refusal can be shown.</summary>
public class ButtonHelper : Behaviour
{
    public const string Grayscale = "_Grayscale";

    public List<Image> disablableImages = new();
    public bool isButtonActive = true;

    Material? _mat;
    bool _isInitialized;

    public virtual void SetButtonActive(bool isActive)
    {
        isButtonActive = isActive;
        Initialize();
        _mat?.SetFloat(Grayscale, isActive ? 0f : 1f);
    }

    void Initialize()
    {
        if (_isInitialized) return;
        _isInitialized = true;
        if (disablableImages.Count == 0) return;
        var source = disablableImages[0].Material;
        // One copy for this button, so greying it leaves the other buttons sharing the scene material alone.
        _mat = new Material(source?.Name ?? "ButtonGrayscale", source?.Color ?? Color.White);
        for (var i = 0; i < disablableImages.Count; i++) disablableImages[i].Material = _mat;
    }
}
