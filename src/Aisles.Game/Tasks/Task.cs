namespace Aisles.Game.Tasks;

using Aisles.Platform.Rendering;

/// <summary>One goal of the task chain, as its record describes it.</summary>
public class Task
{
    public Sprite? Icon;
    public string Desctiption = "";
    public TaskType Type;
    public int Reward;
    public bool IsPremium;
    public int SequenceID;
}
