namespace Aisles.Game.Tasks;

/// <summary>The chain's first goal in a new game: finish the base tutorial.</summary>
public class TaskTutorial : Task
{
}
