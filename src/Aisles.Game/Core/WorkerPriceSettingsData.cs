namespace Aisles.Game.Core;

/// <summary>A worker's level prices: entry L - 1 raises it from level L to L + 1.</summary>
public sealed class WorkerPriceSettingsData
{
    public int[] Prices = [];
}
