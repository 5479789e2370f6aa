namespace Aisles.Game.Widgets;

using Aisles.Game.Core;

/// <summary>The tickets counter at the top of the screen.</summary>
public class TicketsCounter : Counter, ITicketsCounter
{
    public static TicketsCounter? Instance { get; private set; }

    protected override void Awake()
    {
        Instance = this;
        World.Services.Set<ITicketsCounter>(this);
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
        World.Services.Clear<ITicketsCounter>(this);
    }

    public override void UpdateCount()
    {
        if (GameManager.Instance != null) UpdateCount(GameManager.Instance.TicketsCount);
    }
}
