namespace Aisles.Platform.Controls;

using System.Numerics;

/// <summary>
/// Shapes a raw stick: inside the dead zone it reads zero (worn sticks drift), beyond it the
/// strength grows in a straight line up to 1 at the rim, like the on-screen joystick's drag.
/// </summary>
public static class PadStick
{
    public const float DeadZone = 0.2f;

    public static Vector2 Shape(Vector2 raw)
    {
        var length = raw.Length();
        if (length <= DeadZone || float.IsNaN(length)) return Vector2.Zero;
        var strength = MathF.Min(1f, (length - DeadZone) / (1f - DeadZone));
        return raw / length * strength;
    }
}
