namespace Aisles.Game.Tasks;

using Aisles.Game.Core;
using Aisles.Platform.Rendering;

/// <summary>One goal of the task chain, as its record describes it.</summary>
public class Task : IClaimedTask
{
    public Sprite? Icon;
    public Color IconColor = Color.White;
    /// <summary>What the player is asked, as a key of the string tables.</summary>
    public string Desctiption = "";
    public TaskType Type;
    public int Reward;
    public bool IsPremium;
    public int SequenceID;

    public ProductType UnlockedProduct => Type == TaskType.UnlockNewProduct && this is TaskTypeDependent d ? d.ProductType : ProductType.None;
}
