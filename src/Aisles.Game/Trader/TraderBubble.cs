/*
 * Pops up a bubble with one of two contents and closes it again after a few seconds. ShowBubble
 * fills in the pictures from the current trade, scales the bubble up and books a delayed
 * HideBubble; HideBubble cancels that booking and shrinks the bubble away. The visible flag guards
 * both, so a show request made while a bubble is up is ignored and does not extend its time.
 */
namespace Aisles.Game.Trader;

using System.Numerics;
using Aisles.Game.Core;
using Aisles.Platform.Rendering;
using Aisles.Platform.Scene;
using Aisles.Platform.Tweening;

/// <summary>The trader's speech bubble: a word of praise, or the trade as a sum of three pictures.</summary>
public class TraderBubble : Behaviour
{
    public enum ContentType
    {
        GreatText = 0,
        Equation = 1,
    }

    const float ShowSeconds = 4f;

    public GameObject? contentGreat;
    public GameObject? contentEquation;
    public SpriteRenderer? icon1;
    public SpriteRenderer? icon2;
    public SpriteRenderer? iconTrader;

    Tween? _delayedCall;
    /// <summary>
    /// Starts true so that the first HideBubble really hides the object; until that call ShowBubble
    /// does nothing.
    /// </summary>
    bool _isVisible = true;

    public bool IsVisible => _isVisible;

    public void ShowBubble(ContentType type)
    {
        if (_isVisible) return;
        _isVisible = true;
        contentGreat?.SetActive(type == ContentType.GreatText);
        contentEquation?.SetActive(type == ContentType.Equation);
        var request = FindService<TraderManager>()?.CurrentRequest;
        // The equation needs exactly two requested products; with any other count the icons keep
        // their earlier sprites.
        if (type == ContentType.Equation && request != null && request.request.Count == 2)
        {
            SetIcon(icon1, request.request[0].productType);
            SetIcon(icon2, request.request[1].productType);
            SetIcon(iconTrader, request.traderProduct.productType);
        }
        GameObject.SetActive(true);
        Transform.DoKill();
        Transform.LocalScale = Vector3.Zero;
        Transform.DoScale(1f, 0.25f).SetEase(Ease.OutBack);
        _delayedCall = Tweens.DelayedCall(ShowSeconds, static b => b.HideBubble(), this);
    }

    public void HideBubble()
    {
        if (!_isVisible) return;
        _isVisible = false;
        // Without this, the timer of a bubble closed early could close the next one too soon.
        _delayedCall?.Kill();
        _delayedCall = null;
        Transform.DoKill();
        // The object is deactivated only when the shrink ends, so the animation can be seen.
        Transform.DoScale(0f, 0.15f).SetEase(Ease.Linear).OnComplete(static g => g.SetActive(false), GameObject);
    }

    static void SetIcon(SpriteRenderer? icon, ProductType type)
    {
        var data = ProductsList.Instance.GetDataByType(type);
        if (icon != null && data != null) icon.Sprite = data.IconUiSprite;
    }
}
