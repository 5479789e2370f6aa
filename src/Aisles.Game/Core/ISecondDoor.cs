namespace Aisles.Game.Core;

/// <summary>The locked door to a shop's second room, which the shop takes away once the room is open.</summary>
public interface ISecondDoor
{
    void Hide(bool isAnimated);
}
