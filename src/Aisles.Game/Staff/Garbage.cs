namespace Aisles.Game.Staff;

using Aisles.Platform.Scene;

/// <summary>A piece of litter a customer dropped on the floor.</summary>
public class Garbage : Behaviour
{
}
