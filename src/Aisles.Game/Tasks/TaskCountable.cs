namespace Aisles.Game.Tasks;

/// <summary>A goal reached by counting up to a target.</summary>
public class TaskCountable : TaskTypeDependent
{
    public int TargetCount;
}
