namespace Aisles.Game.Shop;

using System.Numerics;
using Aisles.Platform.Rendering;
using Aisles.Platform.Scene;
using Aisles.Platform.Tweening;

/// <summary>
/// The bubble over a customer's head: the picture of the product it is looking for, and a
/// short "!" when it is kept waiting. Both pop in and shrink out.
/// </summary>
public class VisitorIcon : Behaviour
{
    const float PopSeconds = 0.2f;
    const float ExclamationSeconds = 1f;

    public Transform? bubble;
    public SpriteRenderer? productRenderer;
    public Transform? exclamation;
    public Transform? mud;

    readonly Dictionary<Texture, Sprite> _sprites = new();
    Vector3 _bubbleScale = Vector3.One;
    Vector3 _exclamationScale = Vector3.One;
    Vector3 _mudScale = Vector3.One;

    public bool IsWantShown { get; private set; }

    public void Init()
    {
        if (bubble != null)
        {
            _bubbleScale = bubble.LocalScale;
            bubble.LocalScale = Vector3.Zero;
        }
        if (mud != null)
        {
            _mudScale = mud.LocalScale;
            mud.LocalScale = Vector3.Zero;
        }
        if (exclamation == null) return;
        _exclamationScale = exclamation.LocalScale;
        exclamation.LocalScale = Vector3.Zero;
    }

    public void SetProductState(bool isWantProduct, Texture? productTexture)
    {
        IsWantShown = isWantProduct && productTexture != null;
        if (IsWantShown && productRenderer != null)
        {
            if (!_sprites.TryGetValue(productTexture!, out var sprite)) _sprites[productTexture!] = sprite = Sprite.Of(productTexture!);
            productRenderer.Sprite = sprite;
        }
        if (bubble == null) return;
        bubble.DoKill();
        bubble.DoScale(IsWantShown ? _bubbleScale : Vector3.Zero, PopSeconds).SetEase(IsWantShown ? Ease.OutBack : Ease.InQuad);
    }

    public void ShowExclamation()
    {
        if (exclamation == null) return;
        exclamation.DoKill();
        exclamation.LocalScale = Vector3.Zero;
        Tweens.Sequence()
            .Append(exclamation.DoScale(_exclamationScale, PopSeconds).SetEase(Ease.OutBack))
            .AppendInterval(ExclamationSeconds)
            .Append(exclamation.DoScale(Vector3.Zero, PopSeconds));
    }

    /// <summary>A short bad-mood face, for a customer who stepped into litter.</summary>
    public void ShowMud()
    {
        if (mud == null) return;
        mud.DoKill();
        mud.LocalScale = Vector3.Zero;
        Tweens.Sequence()
            .Append(mud.DoScale(_mudScale, PopSeconds).SetEase(Ease.OutBack))
            .AppendInterval(ExclamationSeconds)
            .Append(mud.DoScale(Vector3.Zero, PopSeconds));
    }
}
