/*
 * Slides one glass door aside in OnPlayerEnter and puts it back in OnPlayerExit. Entering picks
 * the door nearest the player and keeps it together with its resting X; leaving uses both to undo
 * that slide, then forgets the door.
 */
namespace Aisles.Game.Shop;

using System.Numerics;
using Aisles.Game.Products;
using Aisles.Platform;
using Aisles.Platform.Scene;
using Aisles.Platform.Tweening;

/// <summary>Racks behind sliding glass: the pane nearest the player slides open while the player is there.</summary>
public class FridgeContainer : VeggiesContainerAreas
{
    const float SlideSeconds = 0.2f;

    public List<Transform> doors = new();

    Transform? _currentDoor;
    float _currentDoorX;
    bool _isPlayerNearContainer;

    public bool IsPlayerNearContainer => _isPlayerNearContainer;

    public Transform? CurrentDoor => _currentDoor;

    /// <summary>Products lean a little and face alternately one way and the other.</summary>
    public override Quaternion GetProductRotation() => MathX.Euler(0, _products.Count % 2 == 1 ? 0 : 180, 15);

    public override void OnPlayerEnter()
    {
        base.OnPlayerEnter();
        _isPlayerNearContainer = true;
        // Slides still running are finished first, so that the distances and the X stored below
        // come from doors at rest, not halfway.
        for (var i = 0; i < doors.Count; i++) Tweens.Complete(doors[i]);
        var player = FindService<IAvatar>();
        if (player == null || doors.Count == 0) return;
        var from = player.Position;
        var best = float.MaxValue;
        for (var i = 0; i < doors.Count; i++)
        {
            var d = Vector3.Distance(from, doors[i].Position);
            if (d >= best) continue;
            best = d;
            _currentDoor = doors[i];
        }
        // The open position is the resting X mirrored about the parent's origin: a door at 0.6
        // slides to -0.6, and 0.6 is kept for the way back.
        _currentDoorX = _currentDoor!.LocalPosition.X;
        _currentDoor.DoLocalMoveX(-_currentDoorX, SlideSeconds);
    }

    public override void OnPlayerExit()
    {
        base.OnPlayerExit();
        _isPlayerNearContainer = false;
        if (_currentDoor == null) return;
        _currentDoor.DoLocalMoveX(_currentDoorX, SlideSeconds);
        _currentDoor = null;
    }
}
