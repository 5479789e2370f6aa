namespace Aisles.Game.Core;

/// <summary>
/// A feature's objects of one shop whose state the auto-save watches (the shelves and desks, the
/// build zones): each change of it is worth a save.
/// </summary>
public interface IWatchedShopState
{
    void AddState(ref HashCode hash);
}
