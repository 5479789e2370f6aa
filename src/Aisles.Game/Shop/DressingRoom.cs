namespace Aisles.Game.Shop;

using System.Numerics;
using Aisles.Game.Core;
using Aisles.Platform.Scene;
using Aisles.Platform.Tweening;

/// <summary>
/// A fitting room in the clothes shop: customers queue at its points, one goes in at a time, and
/// its blind is drawn while someone is inside.
/// </summary>
public class DressingRoom : Behaviour
{
    const float BlindSeconds = 0.2f;
    static readonly Vector3 BlindOpen = new(0.1f, 1f, 1f);

    public Transform? blind;
    public List<Transform> visitorPoints = new();

    readonly List<Visitor> _queue = new(4);
    bool _isFree = true;
    bool _isInitialized;

    public bool IsHasQueue => _queue.Count > 0;

    public bool IsFree => _isFree;

    public int QueueCount => _queue.Count;

    protected override void Start() => Init();

    public void Init()
    {
        if (_isInitialized) return;
        _isInitialized = true;
        if (blind != null) blind.LocalScale = BlindOpen;
        Service<GameManager>().RegisterDressingRoom(this);
    }

    public Vector3 RegisterVisitorAndGetPoint(Visitor visitor)
    {
        _queue.Add(visitor);
        return PointOf(_queue.Count - 1);
    }

    /// <summary>The first in the queue goes in; the others move up a place.</summary>
    public void RemoveFromQueue(Visitor visitor)
    {
        _ = visitor;
        if (_queue.Count == 0) return;
        _queue.RemoveAt(0);
        SendQueueToPoints();
    }

    public bool IsVisitorFirstInQueue(Visitor visitor) => _queue.Count > 0 && _queue[0] == visitor;

    public bool IsFreeVisitorPoint() => _queue.Count < visitorPoints.Count;

    public void SetBusy() => _isFree = false;

    /// <summary>Free again: everyone queued walks to their point once more and the first one checks the door.</summary>
    public void SetFree()
    {
        _isFree = true;
        SendQueueToPoints();
    }

    public void CloseBlind() => blind?.DoScale(Vector3.One, BlindSeconds);

    public void OpenBlind() => blind?.DoScale(BlindOpen, BlindSeconds);

    void SendQueueToPoints()
    {
        for (var i = 0; i < _queue.Count; i++) _queue[i].TickQueueDressingRoom(PointOf(i));
    }

    Vector3 PointOf(int index)
    {
        if (visitorPoints.Count == 0) return Transform.Position;
        return visitorPoints[Math.Min(index, visitorPoints.Count - 1)].Position;
    }
}
