namespace Aisles.Platform.Ui;

using Aisles.Platform.Rendering;
using Aisles.Platform.Scene;

/// <summary>Finds the scene object a ray from the main camera hits first, for presses that miss the UI.</summary>
public interface IPointerRaycaster
{
    GameObject? Raycast(Ray ray);
}
