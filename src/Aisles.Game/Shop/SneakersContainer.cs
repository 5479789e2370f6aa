namespace Aisles.Game.Shop;

using System.Numerics;
using Aisles.Game.Core;

/// <summary>Sneakers on shelves at fixed spacings: pairs on show take more room than boxed ones.</summary>
public class SneakersContainer : ClothesContainer
{
    public override Vector3 GetAreaPosition(ClothesAreaSettings areaSettings, int productIndex)
    {
        var spacing = GridLayout.SneakersSpacing(areaSettings.state == ProductState.HiState, Settings.Instance.MaxToWorldScale);
        return GridLayout.SneakersPosition(productIndex, areaSettings.rows, areaSettings.columns, spacing) +
            (areaSettings.container?.LocalPosition ?? Vector3.Zero);
    }
}
