/*
 * Switches the stall's sign between a lit and an unlit look. TraderManager.State values arrive
 * through OnStateChanged, which picks SetOn or SetOff and decides whether the countdown is
 * visible. Both setters do nothing if the sign already has that look, and otherwise swap the
 * material's texture and colour, the product icon and the flares. While the sign is lit, Update
 * refreshes the countdown and makes the two flares take turns.
 */
namespace Aisles.Game.Trader;

using System.Numerics;
using Aisles.Platform.Rendering;
using Aisles.Platform.Scene;
using Aisles.Platform.Timing;
using Aisles.Platform.Tweening;

/// <summary>The sign over the stall: lit with the exclusive product's picture while the trader is in, with his leaving countdown.</summary>
public class TraderBanner : Behaviour
{
    const float FlareSeconds = 1f;

    public GameObject? flares_1;
    public GameObject? flares_2;
    public Material? bannerMaterial;
    public Texture? bannerTextureOn;
    public Texture? bannerTextureOff;
    public MeshRenderer? iconObject;
    public TextMesh? timerText;
    public Color colorOn = Color.FromHex("#FFB300");
    public Color colorOff = Color.FromHex("#9E9E9E");

    /// <summary>
    /// Null until the first switch, so the first SetOn or SetOff takes effect whichever it is.
    /// </summary>
    bool? _isActive;
    float _timer;
    TraderManager.State _state;

    public bool IsOn => _isActive == true;

    public void OnStateChanged(TraderManager.State state, bool isAnimated)
    {
        _state = state;
        // None turns the sign off without a squash even when animation is asked for.
        if (state is TraderManager.State.None or TraderManager.State.Away) SetOff(state != TraderManager.State.None && isAnimated);
        else SetOn(isAnimated);
        // In Opened the sign stays lit but has no countdown.
        timerText?.GameObject.SetActive(state == TraderManager.State.Available);
    }

    public void SetOn(bool isAnimated)
    {
        // Going from Available to Opened ends here, so the icon chosen when the sign was lit is
        // kept.
        if (_isActive == true) return;
        _isActive = true;
        if (isAnimated) Squash();
        var product = FindService<TraderManager>()?.CurrentRequest?.traderProduct;
        // The request's own big icon wins; the product list's texture is used only when there is
        // none.
        if (iconObject != null && product != null)
            iconObject.Material.MainTexture = product.bigProductIcon ?? Core.ProductsList.Instance.GetDataByType(product.productType)?.IconTexture;
        flares_1?.SetActive(false);
        flares_2?.SetActive(true);
        if (bannerMaterial != null)
        {
            bannerMaterial.MainTexture = bannerTextureOn;
            bannerMaterial.Color = colorOn;
        }
        iconObject?.GameObject.SetActive(true);
    }

    public void SetOff(bool isAnimated)
    {
        if (_isActive == false) return;
        _isActive = false;
        if (isAnimated) Squash();
        flares_1?.SetActive(false);
        flares_2?.SetActive(false);
        if (bannerMaterial != null)
        {
            bannerMaterial.MainTexture = bannerTextureOff;
            bannerMaterial.Color = colorOff;
        }
        iconObject?.GameObject.SetActive(false);
    }

    void Squash()
    {
        Transform.DoKill();
        Transform.DoScale(new Vector3(1f, 0.8f, 1f), 0.05f).SetEase(Ease.Linear);
        // The delay equals the length of the squeeze, so the stretch back starts as the squeeze
        // ends: 0.05 s down to 80% height, then 0.2 s back.
        Transform.DoScale(Vector3.One, 0.2f).SetDelay(0.05f).SetEase(Ease.OutBack);
    }

    protected override void Update()
    {
        if (_isActive != true) return;
        var trader = FindService<TraderManager>();
        if (_state == TraderManager.State.Available && trader != null && timerText != null)
        {
            var text = TraderTimeText.Short(trader.TimeToStateChange);
            if (!ReferenceEquals(text, timerText.Text)) timerText.Text = text;
        }
        _timer += Time.DeltaTime;
        if (_timer < FlareSeconds) return;
        _timer = 0;
        // SetOn starts with the first flare off and the second on, so flipping both each second
        // keeps exactly one lit.
        flares_1?.SetActive(!flares_1.ActiveSelf);
        flares_2?.SetActive(!flares_2.ActiveSelf);
    }
}
