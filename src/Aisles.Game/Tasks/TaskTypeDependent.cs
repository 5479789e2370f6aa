namespace Aisles.Game.Tasks;

using Aisles.Game.Core;

/// <summary>A goal about one product.</summary>
public class TaskTypeDependent : Task
{
    public ProductType ProductType;
}
