namespace Aisles.Platform.Controls;

/// <summary>Writes the device state into the input at the start of each frame: the window, a test, the autoplay player.</summary>
public interface IInputSource
{
    void Poll(InputState input);
}
