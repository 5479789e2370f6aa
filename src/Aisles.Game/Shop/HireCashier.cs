namespace Aisles.Game.Shop;

using System.Globalization;
using Aisles.Game.Core;
using Aisles.Game.Dialogs;
using Aisles.Platform.Logging;
using Aisles.Platform.Scene;
using Aisles.Platform.Tweening;

/// <summary>
/// A job-seeker beside a desk without a cashier: hidden until the shop's level reaches the desk's
/// cashier entry, then waiting with a label that comes and goes. Stepping up to him opens the hiring dialog.
/// </summary>
public sealed class HireCashier : HireHelper
{
    const float PopSeconds = 0.2f;
    const string IdleState = "VisitorIdle";

    public CashDesk? cashDesk;

    int _targetLevel;
    EventsManager? _events;

    /// <summary>The level from which this desk's cashier can be hired; 0 until looked up.</summary>
    public int TargetLevel => _targetLevel;

    public bool IsShown => mesh != null && mesh.LocalScale.X > 0f;

    protected override void OnDestroy()
    {
        if (_events != null) _events.OnLevelChanged -= Evaluate;
    }

    public override void Init()
    {
        base.Init();
        if (cashDesk == null || cashDesk.IsCashierActive)
        {
            GameObject.Destroy(GameObject);
            return;
        }
        _targetLevel = LookUpTargetLevel();
        _events = Service<GameManager>().EventsManager;
        if (_events != null) _events.OnLevelChanged += Evaluate;
        Evaluate();
    }

    int LookUpTargetLevel()
    {
        var shop = FindService<GameManager>();
        var index = shop == null ? 0 : Math.Max(0, shop.CashDesks.IndexOf(cashDesk!));
        var table = Settings.Instance.CashiersData;
        if (index < table.Count) return table[index].unlockLevel;
        Log.Warning("No cashier entry for desk " + index.ToString(CultureInfo.InvariantCulture) + ": its hire spot stays hidden");
        return int.MaxValue;
    }

    void Evaluate()
    {
        var level = FindService<GameManager>()?.CurrentLevel ?? 0;
        _isAvailable = level >= _targetLevel;
        if (mesh == null) return;
        if (!_isAvailable)
        {
            mesh.DoKill();
            mesh.LocalScale = System.Numerics.Vector3.Zero;
            return;
        }
        if (mesh.LocalScale.X < 1f) mesh.DoScale(1f, PopSeconds);
        animator?.Play(IdleState);
        StartLabelLoop();
    }

    public override void OnPlayerEnter()
    {
        if (cashDesk == null || (FindService<GameManager>()?.CurrentLevel ?? 0) < _targetLevel) return;
        Service<DialogHost>().Show<DialogHireCashier, CashDesk>(cashDesk);
    }

    /// <summary>The desk has its cashier: the seeker leaves for good.</summary>
    public void Hide()
    {
        _isAvailable = false;
        mesh?.DoKill();
        if (rect != null) Tweens.Kill(rect);
        GameObject.Destroy(GameObject);
    }
}
