namespace Aisles.Platform.Physics;

using Aisles.Platform.Scene;

/// <summary>A volume that blocks or, as a trigger, notices who enters.</summary>
public abstract class Collider : Behaviour
{
    public bool IsTrigger { get; set; }
}
