namespace Aisles.Game.Ui;

using System.Numerics;
using Aisles.Game.Core;
using Aisles.Game.Dialogs;
using Aisles.Game.Progression;
using Aisles.Game.Shop;
using Aisles.Game.Widgets;
using Aisles.Platform.Logging;
using Aisles.Platform.Rendering;
using Aisles.Platform.Scene;
using Aisles.Platform.Ui;

/// <summary>
/// The root of the shop's screens: the canvas and its layers, the sound and vibration switches,
/// the stars and the ticket that fly to the counters, and the tap hand. Dialogs open through the
/// <see cref="DialogHost"/> beside it.
/// </summary>
public partial class UiManager : Behaviour, IScreenRoot, IShopScreen
{
    public RectTransform? canvasRectangle;
    public RectTransform? iconsContainer;
    public RectTransform? eventIconsContainer;
    public RectTransform? offersIconsContainer;
    /// <summary>Where the scene builders put dialog panels: above the backdrop, below the tap hand.</summary>
    public RectTransform? dialogsContainer;
    public StateButton? buttonSound;
    public StateButton? buttonVibro;
    /// <summary>Used in turn, so rapid stars fly as different objects.</summary>
    public List<StarParticle> starParticles = new();
    public TicketParticle? ticketParticle;

    Camera? _cam;

    public RectTransform? CanvasRectangle => canvasRectangle;

    public RectTransform? IconsContainer => iconsContainer;

    public RectTransform? EventIconsContainer => eventIconsContainer;

    public RectTransform? OffersIconsContainer => offersIconsContainer;

    public RectTransform? DialogsContainer => dialogsContainer;

    public TicketParticle? TicketParticle => ticketParticle;

    public void OfferOfflineEarning(int amount) => DialogOfflineEarning.Offer(GameObject.World, amount);

    public void OfferAllDone() => DialogAllDone.Offer(GameObject.World);

    public bool SettleFlyingTicket() => ticketParticle?.Settle() ?? false;

    protected override void Awake()
    {
        GameObject.World.Services.Set(this);
        GameObject.World.Services.Set<IScreenRoot>(this);
        GameObject.World.Services.Set<IShopScreen>(this);
        _cam = Camera.Main;
        tapHand?.GameObject.SetActive(false);
    }

    protected override void Start()
    {
        var global = FindService<GlobalManager>();
        if (global == null) return;
        if (buttonSound != null)
        {
            buttonSound.SetState(global.IsMusicEnabled);
            buttonSound.SetCallback(OnSoundPressed);
        }
        if (buttonVibro != null)
        {
            buttonVibro.SetState(global.IsVibroEnabled);
            buttonVibro.SetCallback(OnVibroPressed);
        }
    }

    protected override void OnDestroy()
    {
        GameObject.World.Services.Clear(this);
        GameObject.World.Services.Clear<IScreenRoot>(this);
        GameObject.World.Services.Clear<IShopScreen>(this);
    }

    /// <summary>Where a world point shows, in the canvas rectangle's space (origin at its centre).</summary>
    public Vector2 WorldToScreenPosition(Vector3 worldPosition)
    {
        var cam = MainCamera();
        if (cam == null || canvasRectangle == null) return Vector2.Zero;
        return ScreenTools.WorldToCanvasPosition(cam, worldPosition, canvasRectangle, true);
    }

    /// <summary>A star from a world point to the level counter; it is counted when it arrives.</summary>
    public void FireStarParticle(Vector3 worldPos) => FireStarParticle(WorldToScreenPosition(worldPos));

    public void FireStarParticle(Vector2 screenPos)
    {
        if (starParticles.Count == 0)
        {
            Log.Warning("No star particles: the star counts at once");
            LevelStar.Arrive();
            return;
        }
        var star = starParticles[0];
        starParticles.RemoveAt(0);
        starParticles.Add(star);
        star.FireStar(screenPos);
    }

    /// <summary>A screen element's origin in the canvas rectangle's space.</summary>
    public Vector2 UiToScreenPosition(RectTransform element)
    {
        if (canvasRectangle == null) return Vector2.Zero;
        return canvasRectangle.CanvasToLocal(Vector2.Transform(Vector2.Zero, element.LocalToCanvas));
    }

    void OnSoundPressed()
    {
        var global = FindService<GlobalManager>();
        if (global == null) return;
        global.SwitchSound();
        buttonSound?.SetState(global.IsMusicEnabled);
    }

    void OnVibroPressed()
    {
        var global = FindService<GlobalManager>();
        if (global == null) return;
        global.SwitchVibro();
        buttonVibro?.SetState(global.IsVibroEnabled);
    }

    Camera? MainCamera()
    {
        if (_cam == null || _cam.GameObject.IsDestroyed) _cam = Camera.Main;
        return _cam;
    }
}
