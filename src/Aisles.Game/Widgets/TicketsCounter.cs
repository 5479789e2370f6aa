namespace Aisles.Game.Widgets;

using Aisles.Game.Core;

/// <summary>The tickets counter at the top of the screen.</summary>
public class TicketsCounter : Counter
{
    protected override void Awake() => GameObject.World.Services.Set(this);

    protected override void OnDestroy()
    {
        GameObject.World.Services.Clear(this);
    }

    public override void UpdateCount()
    {
        if (FindService<GameManager>() != null) UpdateCount(Service<GameManager>().TicketsCount);
    }
}
