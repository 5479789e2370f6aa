namespace Aisles.Game.Trader;

using Aisles.Game.Core;
using Aisles.Platform.Rendering;

/// <summary>An exclusive product the trader brings, with the big picture his sign shows.</summary>
public sealed class TraderRequestProduct
{
    public ProductType productType;
    public Texture? bigProductIcon;
}
