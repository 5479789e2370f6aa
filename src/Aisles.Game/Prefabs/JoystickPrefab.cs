/*
 * Builds the touch joystick's objects: a canvas, the controller below it, and two pictures made by
 * Picture and wired into the controller's fields. Build returns the controller, not the root, so
 * the canvas is reached through its parent.
 */
namespace Aisles.Game.Prefabs;

using System.Numerics;
using Aisles.Game.Core;
using Aisles.Game.Player;
using Aisles.Platform.Rendering;
using Aisles.Platform.Scene;
using Aisles.Platform.Ui;

/// <summary>The floating joystick on its own canvas: a pale base ring and a knob, hidden until touched.</summary>
internal static class JoystickPrefab
{
    /// <summary>
    /// Tied to the controller's radius, so the edge of the base picture lies exactly one Radius
    /// from its centre.
    /// </summary>
    const float BaseSize = 2 * JoystickController.Radius;
    const float KnobSize = 170f;

    public static JoystickController Build()
    {
        var canvasObject = new GameObject("JoystickCanvas");
        canvasObject.AddComponent<Canvas>();
        var go = new GameObject("Joystick");
        go.Transform.SetParent(canvasObject.Transform, false);
        var rect = RectTransform.Of(go);
        rect.SizeDelta = new Vector2(BaseSize);
        var joystick = go.AddComponent<JoystickController>();
        joystick.backImage = Picture(go.Transform, "Back", BaseSize, "ring", "JoystickBase");
        joystick.middleImage = Picture(go.Transform, "Middle", KnobSize, "circle", "JoystickKnob");
        // The same object as the knob's picture, so moving this moves what the player sees.
        joystick.middle = joystick.middleImage.RectTransform;
        joystick.touchPointModeMode = TouchPointMode.Dynamic;
        return joystick;
    }

    static Image Picture(Transform parent, string name, float size, string recipe, string texture)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, false);
        var image = go.AddComponent<Image>();
        image.RectTransform.SizeDelta = new Vector2(size);
        // The texture is 256 square whatever the size on screen; SizeDelta alone decides how large
        // it appears.
        image.Sprite = Sprite.Of(new Texture(texture, 256, 256, new GeneratedSource(recipe)));
        image.Color = ColorCreator.whiteTransparent;
        // Keeps the pictures from being raycast targets themselves.
        image.RaycastTarget = false;
        return image;
    }
}
