namespace Aisles.Platform.Physics;

/// <summary>How AddForce and AddTorque treat their argument.</summary>
public enum ForceMode
{
    /// <summary>A force in newtons, spread over the next fixed step.</summary>
    Force,

    /// <summary>An acceleration over the next fixed step, whatever the mass.</summary>
    Acceleration,

    /// <summary>An impulse: the velocity changes at once by impulse / mass.</summary>
    Impulse,

    /// <summary>A velocity change applied at once, whatever the mass.</summary>
    VelocityChange,
}
