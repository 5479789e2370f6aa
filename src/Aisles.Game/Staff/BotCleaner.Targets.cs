namespace Aisles.Game.Staff;

using System.Numerics;
using Aisles.Game.Core;
using Aisles.Game.Dialogs;
using Aisles.Game.Services;
using Aisles.Platform;
using Aisles.Platform.Navigation;
using Aisles.Platform.Physics;
using Aisles.Platform.Scene;
using Aisles.Platform.Timing;

/// <summary>Where the robot drives, what it cleans, how it is switched on, and its spin.</summary>
public partial class BotCleaner
{
    const float PulseRate = 6f;

    float _nearTimer = -1f;
    float _pulseTime;

    /// <summary>
    /// Picks litter at random among what is left, skipping what cannot be reached; with none,
    /// a reachable point of the wandering area, and after too many misses, home.
    /// </summary>
    void SetRandomTarget()
    {
        _targetGarbage = null;
        if (agent == null || !agent.IsActiveAndEnabled) return;
        var manager = FindService<GarbageManager>();
        if (manager != null)
        {
            _candidates.Clear();
            var all = manager.Garbages;
            for (var i = 0; i < all.Count; i++)
                if (all[i].IsMessed && !all[i].IsCleaning && !_ignoringGarbages.Contains(all[i])) _candidates.Add(all[i]);
            while (_candidates.Count > 0)
            {
                var pick = Rand.Range(0, _candidates.Count);
                var g = _candidates[pick];
                _candidates.RemoveAt(pick);
                if (IsReachable(g.Transform.Position))
                {
                    _targetGarbage = g;
                    agent.SetDestination(g.Transform.Position);
                    return;
                }
                _ignoringGarbages.Add(g);
            }
        }
        for (var i = 0; i < RandomPointAttempts; i++)
        {
            var p = new Vector3(Rand.Range(posClampX.X, posClampX.Y), 0, Rand.Range(posClampZ.X, posClampZ.Y));
            if (!IsReachable(p)) continue;
            agent.SetDestination(p);
            return;
        }
        agent.SetDestination(_startPosition);
    }

    /// <summary>A complete path that ends where asked; a point off the floor only gets a path to the nearest floor.</summary>
    bool IsReachable(Vector3 target)
    {
        if (agent == null || !agent.CalculatePath(target, _navMeshPath) || _navMeshPath.Status != NavMeshPathStatus.PathComplete) return false;
        var corners = _navMeshPath.Corners;
        return corners.Count > 0 && Flat(corners[^1], target) <= StuckDistance;
    }

    void OnGarbageSpawned()
    {
        if (_isActive && _targetGarbage == null) SetRandomTarget();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag("Player"))
        {
            _isPlayerNearBot = true;
            _nearTimer = DialogConfirm;
            return;
        }
        if (!other.CompareTag("Garbage") || !_isActive || _isCleaning) return;
        var g = other.Transform.Parent?.GetComponent<Garbage>();
        if (g != null && g == _targetGarbage) ReachGarbage(g);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!other.CompareTag("Player")) return;
        _isPlayerNearBot = false;
        _nearTimer = -1f;
    }

    void ReachGarbage(Garbage g)
    {
        if (g.IsCleaning)
        {
            // The player got there first; the piece is a target again if they walk off.
            SetRandomTarget();
            return;
        }
        g.StartClean(this);
        _isCleaning = true;
        _isSpinning = true;
        particles?.Play();
    }

    void OnGarbageCleaned(Behaviour garbage, bool cleanedByPlayer)
    {
        // The pooled piece comes back as new litter, which the robot must not skip.
        if (garbage is Garbage cleaned) _ignoringGarbages.Remove(cleaned);
        if (!_isActive || cleanedByPlayer) return;
        particles?.Stop();
        _isCleaning = false;
        SetRandomTarget();
    }

    /// <summary>Someone stopped the cleaning of the robot's piece before it was gone: it looks for work again.</summary>
    public void OnCleaningStopped(Garbage garbage)
    {
        if (!_isCleaning) return;
        particles?.Stop();
        _isCleaning = false;
        SetRandomTarget();
    }

    protected override void Update()
    {
        Spin();
        UpdateDialogConfirm();
        PulseButton();
    }

    void Spin()
    {
        if (mesh == null || !_isSpinning) return;
        _meshRotation = (_meshRotation + SpinRate * Time.DeltaTime) % 360f;
        if (!_isCleaning && (_meshRotation <= SpinSettled || _meshRotation >= 360f - SpinSettled))
        {
            _meshRotation = 0;
            _isSpinning = false;
        }
        mesh.LocalRotation = MathX.Euler(0, _meshRotation, 0);
    }

    /// <summary>A player still beside a resting robot 0.7 s after walking up is offered to switch it on.</summary>
    void UpdateDialogConfirm()
    {
        if (_nearTimer < 0) return;
        _nearTimer -= Time.UnscaledDeltaTime;
        if (_nearTimer >= 0) return;
        if (!_isPlayerNearBot || !_isAvailable || _isActive) return;
        var host = FindService<DialogHost>();
        if (host == null || host.IsAnyDialogOpened() || host.Find<DialogActivateBot>() is not { } offer) return;
        offer.SetBot(this);
        host.Show(offer);
    }

    void PulseButton()
    {
        if (_button == null) return;
        var t = _button.Transform;
        if (_isPlayerNearBot && _isAvailable && !_isActive)
        {
            _pulseTime += Time.UnscaledDeltaTime * PulseRate;
            var s = 1f + 0.09f * MathF.Sin(_pulseTime);
            t.LocalScale = new Vector3(s, s, 0);
        }
        else if (_pulseTime != 0)
        {
            _pulseTime = 0;
            t.LocalScale = Vector3.One;
        }
    }

    /// <summary>
    /// The button's way: a ticket if one is held, else an ad if one is ready, else nothing.
    /// Presses while the robot runs are ignored, so they cost nothing.
    /// </summary>
    public void ActivateFromButton()
    {
        if (!_isAvailable || _isActive) return;
        var shop = FindService<GameManager>();
        if (shop != null && shop.TrySpendTicket(ActivateForDuration)) return;
        var ads = FindService<AdsManager>();
        if (ads != null && ads.IsRewardedAdAvailable()) ads.ShowRewardedAd(AdsManager.Placement.ActivateRobot, ActivateForDuration, null);
    }

    public void ActivateForDuration() => ActivateBot(duration);
}
