namespace Aisles.Game.Widgets;

using System.Numerics;
using Aisles.Game.Core;
using Aisles.Platform.Rendering;
using Aisles.Platform.Scene;
using Aisles.Platform.Timing;
using Aisles.Platform.Ui;

/// <summary>
/// The "+N" that rises where money comes in: over a checkout when a customer has paid, and under
/// the money counter while notes are picked up, one figure adding up a run of notes. A few texts
/// are made once and reused, so a busy shop makes no garbage.
/// </summary>
public sealed class GainPopups : Behaviour
{
    public const float Seconds = 1.1f;
    public const float Rise = 140f;
    /// <summary>Notes picked up closer together than this add to the same figure.</summary>
    public const float RunSeconds = 0.6f;

    /// <summary>One rising figure: its rect, the plus and the digits.</summary>
    public sealed class Popup
    {
        public RectTransform? rect;
        public Text? plus;
        public Text? digits;
        public Vector2 from;
        public float age = Seconds;
        public int amount;
        public bool IsLive => age < Seconds;
    }

    public List<Popup> popups = new();
    /// <summary>Where the figure for picked-up notes starts, under the money counter (canvas units from the top-left corner).</summary>
    public Vector2 counterOffset;

    EventsManager? _events;
    Popup? _run;
    float _runLeft;

    protected override void Awake() => GameObject.World.Services.Set(this);

    protected override void Start()
    {
        for (var i = 0; i < popups.Count; i++) popups[i].rect?.GameObject.SetActive(false);
        _events = Service<GameManager>().EventsManager;
        if (_events != null) _events.OnGetMoneyFromCashRegister += OnCollected;
    }

    protected override void OnDestroy()
    {
        if (_events != null) _events.OnGetMoneyFromCashRegister -= OnCollected;
        GameObject.World.Services.Clear(this);
    }

    /// <summary>A figure rising from a canvas point (origin at the centre).</summary>
    public Popup? Show(Vector2 at, int amount)
    {
        var popup = Free();
        if (popup == null) return null;
        popup.from = at;
        popup.age = 0f;
        popup.amount = 0;
        Add(popup, amount);
        popup.rect!.GameObject.SetActive(true);
        Place(popup);
        return popup;
    }

    /// <summary>A figure rising over a world point.</summary>
    public void ShowAt(Vector3 world, int amount)
    {
        var ui = FindService<IScreenRoot>();
        if (ui != null) Show(ui.WorldToScreenPosition(world), amount);
    }

    void OnCollected(int amount)
    {
        if (_run is { IsLive: true } && _runLeft > 0f)
        {
            Add(_run, amount);
            // A run still coming in stays fresh where it is.
            _run.age = MathF.Min(_run.age, Seconds * 0.3f);
        }
        else
        {
            var canvas = Canvas.SizeFor(GameObject.World.Screen.Width, GameObject.World.Screen.Height);
            _run = Show(new Vector2(-canvas.X / 2, canvas.Y / 2) + counterOffset, amount);
        }
        _runLeft = RunSeconds;
    }

    static void Add(Popup popup, int amount)
    {
        popup.amount += amount;
        popup.digits?.SetNumber(popup.amount);
    }

    Popup? Free()
    {
        Popup? oldest = null;
        for (var i = 0; i < popups.Count; i++)
        {
            var p = popups[i];
            if (!p.IsLive) return p;
            if (p != _run && (oldest == null || p.age > oldest.age)) oldest = p;
        }
        return oldest;
    }

    protected override void Update()
    {
        var dt = Time.UnscaledDeltaTime;
        _runLeft -= dt;
        for (var i = 0; i < popups.Count; i++)
        {
            var p = popups[i];
            if (!p.IsLive) continue;
            p.age += dt;
            if (!p.IsLive)
            {
                p.rect?.GameObject.SetActive(false);
                continue;
            }
            Place(p);
        }
    }

    static void Place(Popup p)
    {
        var t = p.age / Seconds;
        if (p.rect != null) p.rect.AnchoredPosition = p.from + new Vector2(0, Rise * (1f - (1f - t) * (1f - t)));
        // Full for the first half, then fading out.
        var alpha = t < 0.5f ? 1f : 1f - (t - 0.5f) * 2f;
        if (p.plus != null) p.plus.Color = p.plus.Color.WithAlpha(alpha);
        if (p.digits != null) p.digits.Color = p.digits.Color.WithAlpha(alpha);
    }
}
