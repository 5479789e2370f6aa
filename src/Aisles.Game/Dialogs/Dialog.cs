namespace Aisles.Game.Dialogs;

using System.Numerics;
using Aisles.Platform.Rendering;
using Aisles.Platform.Scene;
using Aisles.Platform.Tweening;
using Aisles.Platform.Ui;

/// <summary>The base of every dialog panel: pops in when opened, shrinks out when closed.</summary>
public class Dialog : Behaviour
{
    public const float PopSeconds = 0.2f;

    RectTransform? _rect;

    /// <summary>Tapping the backdrop leaves a pop-up open.</summary>
    public bool isPopUp;

    /// <summary>Its "_Grayscale" float greys out a button.</summary>
    public Material? grayscaleMaterial;

    public Button? closeButton;

    public bool IsInitialized { get; private set; }

    public bool IsPopUp => isPopUp;

    public RectTransform Rect
    {
        get
        {
            if (!IsInitialized) Init();
            return _rect!;
        }
    }

    public virtual void Init()
    {
        if (IsInitialized) return;
        IsInitialized = true;
        _rect = RectTransform.Of(GameObject);
        closeButton?.OnClick.AddListener(CloseCurrent);
    }

    public virtual void ShowDialog()
    {
        Init();
        GameObject.SetActive(true);
        var t = Transform;
        t.DoKill();
        t.LocalScale = Vector3.Zero;
        t.DoScale(1f, PopSeconds).SetEase(Ease.OutBack).SetUpdate(true).OnComplete(static d => d.OnShowAnimationEnded(), this);
    }

    public virtual void HideDialog()
    {
        var t = Transform;
        t.DoKill();
        t.DoScale(0f, PopSeconds).SetEase(Ease.InBack).SetUpdate(true).OnComplete(static d => d.OnHideAnimationEnded(), this);
    }

    public virtual void OnShowAnimationEnded()
    {
    }

    public virtual void OnHideAnimationEnded() => GameObject.SetActive(false);

    /// <summary>Closes whichever dialog is current, as the close cross does.</summary>
    protected void CloseCurrent() => Service<DialogHost>().CloseCurrentDialog();
}
