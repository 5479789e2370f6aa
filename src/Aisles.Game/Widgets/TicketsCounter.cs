/*
 * Shows the shop's ticket count, and stays registered in the world's services from Awake to
 * OnDestroy, both as ITicketsCounter and as its own class, by which TicketParticle finds it.
 */
namespace Aisles.Game.Widgets;

using Aisles.Platform;
using Aisles.Game.Core;

/// <summary>The tickets counter at the top of the screen.</summary>
public class TicketsCounter : Counter, ITicketsCounter
{
    protected override void Awake()
    {
        GameObject.World.Services.Set(this);
        GameObject.World.Services.Set<ITicketsCounter>(this);
    }

    protected override void OnDestroy()
    {
        GameObject.World.Services.Clear(this);
        GameObject.World.Services.Clear<ITicketsCounter>(this);
    }

    public override void UpdateCount()
    {
        // Without a GameManager the count isn't updated.
        if (FindService<GameManager>() is { } shop) UpdateCount(shop.TicketsCount);
    }
}
