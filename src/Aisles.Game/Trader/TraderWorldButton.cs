namespace Aisles.Game.Trader;

using Aisles.Platform;
using Aisles.Platform.Rendering;
using Aisles.Platform.Scene;

/// <summary>A button standing in the shop: a tap that starts and ends on its collider presses it; greyed, it does nothing.</summary>
public class TraderWorldButton : Behaviour
{
    public MeshRenderer? face;
    public Color activeColor = Color.FromHex("#FB8C00");
    public Color greyColor = Color.FromHex("#BDBDBD");
    public Action? onClick;

    bool _isDown;
    bool _isActive = true;

    public bool IsActive => _isActive;

    public void SetActive(bool isActive)
    {
        _isActive = isActive;
        if (face != null) face.Material.Color = isActive ? activeColor : greyColor;
    }

    public void SetColor(Color color)
    {
        activeColor = color;
        SetActive(_isActive);
    }

    protected override void OnPointerDown() => _isDown = !World.Current.Ui.IsPointerOverUi;

    protected override void OnPointerExit() => _isDown = false;

    protected override void OnPointerUp()
    {
        if (_isDown && !World.Current.Ui.IsPointerOverUi) Press();
        _isDown = false;
    }

    /// <summary>What a tap does.</summary>
    public void Press()
    {
        if (_isActive) onClick?.Invoke();
    }
}
