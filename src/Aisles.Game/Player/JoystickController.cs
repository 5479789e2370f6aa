/*
 * Turns the first touch into a direction vector of length 0 to 1 that other code polls. Update
 * does the work each frame: it detects press and release, measures the drag from an anchor in
 * screen pixels, converts it to canvas reference units, limits it to the rim and moves the knob.
 * The instance registers itself as a world service in Awake and withdraws in OnDestroy.
 */
namespace Aisles.Game.Player;

using System.Numerics;
using Aisles.Game.Core;
using Aisles.Platform;
using Aisles.Platform.Controls;
using Aisles.Platform.Rendering;
using Aisles.Platform.Scene;
using Aisles.Platform.Tweening;
using Aisles.Platform.Ui;

/// <summary>
/// The floating joystick: a touch anywhere off the UI puts it under the finger, dragging gives a
/// direction that grows with the drag up to the rim, lifting the finger hides it.
/// </summary>
public class JoystickController : Behaviour
{
    /// <summary>
    /// In canvas reference units, not screen pixels, so the drag needed for full deflection scales
    /// with the screen.
    /// </summary>
    public const float Radius = 220f;
    const float FadeSeconds = 0.2f;

    static readonly Func<Image, Color> GetColour = static i => i.Color;
    static readonly Action<Image, Color> SetColour = static (i, c) => i.Color = c;

    public Image? backImage;
    public Image? middleImage;
    public RectTransform? middle;
    public TouchPointMode touchPointModeMode;

    RectTransform? _rect;
    /// <summary>
    /// The anchor the drag is measured from, in screen pixels; Dynamic mode moves it during a drag.
    /// </summary>
    Vector3 _touchPosition;
    bool _isTouched;
    Vector3 _directionInPixels;
    /// <summary>
    /// Keeps its last value after release, so readers check IsTouched first.
    /// </summary>
    Vector3 _direction;
    float _directionMagnitude;

    public bool IsTouched => _isTouched;

    /// <summary>The drag laid onto the floor: screen right is +X, screen up is +Z.</summary>
    public Vector3 DirectionXZ => new(_direction.X, 0, _direction.Y);

    public float DirectionMagnitude => _directionMagnitude;

    protected override void Awake()
    {
        GameObject.World.Services.Set(this);
        _rect = RectTransform.Of(GameObject);
        _rect.AnchorMin = Vector2.Zero;
        _rect.AnchorMax = Vector2.Zero;
    }

    protected override void OnDestroy()
    {
        // Running fades are killed first, so none goes on writing to an image after the joystick
        // is gone.
        if (backImage != null) Tweens.Kill(backImage);
        if (middleImage != null) Tweens.Kill(middleImage);
        backImage = null;
        middleImage = null;
        GameObject.World.Services.Clear(this);
    }

    /// <summary>
    /// Asked every frame and not only on press, so a drag that slides onto a UI element ends just
    /// as a lifted finger does.
    /// </summary>
    static bool CanBeTouched(World world) =>
        Input.TouchCount > 0 && !world.Ui.IsPointerOverUiElement(Input.GetTouch(0).Position);

    protected override void Update()
    {
        var world = GameObject.World;
        if (!CanBeTouched(world))
        {
            if (!_isTouched) return;
            _isTouched = false;
            Fade(ColorCreator.whiteTransparent);
            return;
        }
        var pointer = Input.GetTouch(0).Position;
        var pixels = new Vector3(pointer.X, pointer.Y, 0);
        if (!_isTouched)
        {
            _isTouched = true;
            backImage?.GameObject.SetActive(true);
            middleImage?.GameObject.SetActive(true);
            Fade(Color.White);
            _touchPosition = pixels;
            Place(world);
        }
        // Pixels to reference units: at a canvas scale of 0.5 a drag of 110 pixels counts as 220
        // and reaches the rim.
        var toReference = 1f / Canvas.ScaleFor(world.Screen.Width, world.Screen.Height);
        _directionInPixels = pixels - _touchPosition;
        _direction = _directionInPixels * toReference;
        _directionMagnitude = _direction.Length();
        if (_directionMagnitude > Radius)
        {
            var rim = _direction / _directionMagnitude * Radius;
            if (touchPointModeMode == TouchPointMode.Dynamic)
            {
                // The anchor trails the finger by the overshoot, turned back into pixels. At scale
                // 1 a drag of 330 moves it by 110, so reversing the finger takes effect at once
                // instead of first crossing the excess.
                _touchPosition += (_direction - rim) / toReference;
                Place(world);
            }
            _direction = rim;
        }
        // From here on the direction is a fraction of the radius: a drag of 110 units gives 0.5,
        // and the knob is drawn 110 units out again.
        _direction /= Radius;
        _directionMagnitude = _direction.Length();
        if (middle != null) middle.AnchoredPosition = new Vector2(_direction.X, _direction.Y) * Radius;
    }

    /// <summary>Puts the joystick's rectangle on the canvas point under the anchor.</summary>
    void Place(World world)
    {
        if (_rect == null) return;
        var toReference = 1f / Canvas.ScaleFor(world.Screen.Width, world.Screen.Height);
        _rect.AnchoredPosition = new Vector2(_touchPosition.X, _touchPosition.Y) * toReference;
    }

    void Fade(Color colour)
    {
        FadeImage(backImage, colour);
        FadeImage(middleImage, colour);
    }

    static void FadeImage(Image? image, Color colour)
    {
        if (image == null) return;
        // A quick tap can start the fade-out while the fade-in still runs; without the kill both
        // would write the colour.
        Tweens.Kill(image);
        Tweens.To(image, GetColour, SetColour, colour, FadeSeconds);
    }
}
