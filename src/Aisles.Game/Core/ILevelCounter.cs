namespace Aisles.Game.Core;

/// <summary>The level and its stars on screen; the shop sets it up once its saves are read.</summary>
public interface ILevelCounter
{
    /// <summary>Takes the shop's level and stars as they stand, with no star on its way.</summary>
    void Init();

    void UpdateCounter(bool isAnimated);

    /// <summary>A star has arrived at the bar.</summary>
    void AddStar();
}
