namespace Aisles.Platform.Rendering;

/// <summary>
/// The primitive a mesh renderer draws, centred on its object, one unit across before scaling
/// (a cylinder, capsule or cone one unit wide and one high; a plane one by one in X and Z).
/// </summary>
public enum Shape
{
    Box,
    Sphere,
    Cylinder,
    Capsule,
    Cone,
    Plane,
}
