namespace Aisles.Platform.Ui;

/// <summary>Routes the pointer to canvases and to scene objects under it.</summary>
public sealed class UiSystem
{
    internal UiSystem(World world) => _ = world;

    internal void Update() { }
}
