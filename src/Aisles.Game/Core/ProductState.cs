namespace Aisles.Game.Core;

/// <summary>How full a garment looks.</summary>
public enum ProductState
{
    LowState = 0,
    MidState = 1,
    HiState = 2,
}
