namespace Aisles.Game.Tasks;

/// <summary>One goal of the task chain; the chain and its records fill this in.</summary>
public class Task
{
}
