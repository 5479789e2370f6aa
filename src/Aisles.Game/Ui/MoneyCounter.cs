/*
 * Shows the money held by GameManager when UpdateCount runs, leaving the text as it is without a
 * GameManager; later changes need another call.
 */
namespace Aisles.Game.Ui;

using Aisles.Game.Core;

/// <summary>The money counter at the top of the screen.</summary>
public class MoneyCounter : Counter
{
    public static MoneyCounter? Instance { get; private set; }

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    public override void UpdateCount()
    {
        if (GameManager.Instance != null) UpdateCount(GameManager.Instance.MoneyCount);
    }
}
