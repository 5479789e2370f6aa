namespace Aisles.Platform.Navigation;

/// <summary>Where an agent is with its destination.</summary>
internal enum NavAgentState
{
    Idle,
    Walking,
    Arrived,

    /// <summary>The last destination could not be reached from where the agent stood.</summary>
    Failed,
}
