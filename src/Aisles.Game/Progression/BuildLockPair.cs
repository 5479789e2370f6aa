namespace Aisles.Game.Progression;

using Aisles.Game.Core;

/// <summary>Zones that build <see cref="buildType"/> wait until every zone of <see cref="lockedByType"/> is built.</summary>
public sealed class BuildLockPair
{
    public ProductType buildType;
    public ProductType lockedByType = ProductType.None;
}
