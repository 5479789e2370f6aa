namespace Aisles.Game.Widgets;

using Aisles.Game.Core;

/// <summary>The tickets counter at the top of the screen.</summary>
public class TicketsCounter : Counter
{
    public static TicketsCounter? Instance { get; private set; }

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    public override void UpdateCount()
    {
        if (GameManager.Instance != null) UpdateCount(GameManager.Instance.TicketsCount);
    }
}
