namespace Aisles.Game.Player;

/// <summary>Whether the joystick's base stays where the touch began or follows a finger dragged past its rim.</summary>
public enum TouchPointMode
{
    Static = 0,
    Dynamic = 1,
}
