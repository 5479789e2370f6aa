namespace Aisles.Game.Core;

using Aisles.Platform.Scene;

/// <summary>
/// A process-wide part that follows whichever shop is open: it binds to a shop once the shop has
/// loaded and lets go of it when another takes its place. It waits out a pending shop change, in
/// which a save would file the old shop under the new one's key.
/// </summary>
public abstract class ShopFollower : Behaviour
{
    /// <summary>The shop followed now, or null between shops.</summary>
    protected GameManager? Shop { get; private set; }

    /// <summary>True once this frame's following is settled and a shop is bound.</summary>
    protected bool Follow()
    {
        if (GameObject.World.Scenes.IsLoadPending) return false;
        var shop = FindService<GameManager>();
        if (shop != Shop && shop is { IsLoadingFinished: true, IsDestroyed: false })
        {
            Release();
            Shop = shop;
            OnBind(shop);
        }
        return Shop is { IsDestroyed: false };
    }

    protected override void OnDestroy() => Release();

    void Release()
    {
        if (Shop == null) return;
        OnUnbind(Shop);
        Shop = null;
    }

    protected abstract void OnBind(GameManager shop);

    protected abstract void OnUnbind(GameManager shop);
}
