/*
 * Carries one cash desk's state between the live desk and the "cashDesks" array that
 * CashDesksRecord handles.
 */
namespace Aisles.Game.Shop;

using System.Numerics;
using Aisles.Game.Persistence;

public sealed class CashDeskSavableData : BaseSavableData
{
    public bool isBuildable;
    public int productsCount;
    public Vector3 localPosition;
    public Quaternion localRotation = Quaternion.Identity;
    public bool isCashierActive;
}
