namespace Aisles.Game.Services.TovimarSDK;

using System.Collections;
using Aisles.Platform.Scene;

/// <summary>Starts the outside services at launch and then reports that start-up is done.</summary>
public sealed class Tovimar : Behaviour
{
    /// <summary>Invoked once start-up is done; the process-wide controller sets it.</summary>
    public static Action? OnInitialized;

    public static Tovimar? Instance { get; private set; }

    protected override void Awake()
    {
        Instance = this;
        GameObject.World.Scenes.DontDestroyOnLoad(GameObject);
    }

    protected override void Start() => StartCoroutine(Initialize());

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    static IEnumerator Initialize()
    {
        yield return null;
        OnInitialized?.Invoke();
    }
}
