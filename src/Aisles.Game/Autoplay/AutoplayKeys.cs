namespace Aisles.Game.Autoplay;

using System.Numerics;
using Aisles.Game.Player;
using Aisles.Platform.Controls;

/// <summary>
/// Turns a direction on the floor into the arrow keys. The keys give only eight directions, so
/// the two nearest are alternated frame by frame in the right proportion, and the avatar's
/// mean course is the one asked for. The keys push along the screen's axes, so the floor
/// direction is first turned back to the screen.
/// </summary>
internal sealed class AutoplayKeys
{
    const float Sector = MathF.PI / 4f;

    static readonly sbyte[] SectorX = [1, 1, 0, -1, -1, -1, 0, 1];
    static readonly sbyte[] SectorZ = [0, 1, 1, 1, 0, -1, -1, -1];

    float _carry;

    public void Press(InputState input, Vector2 direction)
    {
        if (direction == Vector2.Zero)
        {
            Release(input);
            return;
        }
        var screen = PlayerController.ScreenDirection(new Vector3(direction.X, 0, direction.Y));
        var sectors = MathF.Atan2(screen.Z, screen.X) / Sector;
        var lower = (int)MathF.Floor(sectors);
        _carry += sectors - lower;
        var k = lower;
        if (_carry >= 1f)
        {
            _carry -= 1f;
            k++;
        }
        k = ((k % 8) + 8) % 8;
        Hold(input, SectorX[k], SectorZ[k]);
    }

    /// <summary>Holds the keys of one of the eight directions as they are.</summary>
    public static void Hold(InputState input, int x, int z)
    {
        input.SetKey(Key.Right, x > 0);
        input.SetKey(Key.Left, x < 0);
        input.SetKey(Key.Up, z > 0);
        input.SetKey(Key.Down, z < 0);
    }

    public void Release(InputState input)
    {
        _carry = 0f;
        Hold(input, 0, 0);
    }
}
