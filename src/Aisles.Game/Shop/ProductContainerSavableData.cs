/*
 * Carries one shelf's type, stock, placement and upgrade progress between the live shelf, the
 * saved row and the shelf's start-up.
 */
namespace Aisles.Game.Shop;

using System.Numerics;
using Aisles.Game.Core;
using Aisles.Game.Persistence;

public sealed class ProductContainerSavableData : BaseSavableData
{
    public ProductType productType;
    public int productsCount;
    public Vector3 localPosition;
    public Quaternion localRotation = Quaternion.Identity;
    public int upgradeState;
    public UpgradesByAdsStates upgradeByAdsStates = new();
}
