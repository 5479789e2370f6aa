namespace Aisles.Game.Player;

using Aisles.Game.Core;
using Aisles.Platform.Scene;

/// <summary>One carried or shelved item; a banknote is a product of type Cash.</summary>
public class Product : Behaviour
{
    public ProductType type;

    public ProductType Type => type;

    /// <summary>Puts back the look of a fresh product.</summary>
    public virtual void ResetState()
    {
    }
}
