/*
 * Runs one coroutine from Start that activates the queues in order: the first at once, the second
 * after about 0.2 s and the third after about 0.4 s.
 */
namespace Aisles.Game.Core;

using System.Collections;
using Aisles.Platform.Logging;
using Aisles.Platform.Scene;
using Aisles.Platform.Timing;

/// <summary>Switches a shop's heavy objects on in three batches, so the first frames stay light.</summary>
public sealed class ObjectsLoader : Behaviour
{
    static readonly WaitForSeconds BatchPause = new(0.2f);

    public GameObject[] _firstQueue = [];
    public GameObject[] _secondQueue = [];
    public GameObject[] _thirdQueue = [];

    protected override void Start() => StartCoroutine(Load());

    IEnumerator Load()
    {
        Activate(_firstQueue);
        Log.Info("Loading 1");
        yield return BatchPause;
        Activate(_secondQueue);
        Log.Info("Loading 2");
        yield return BatchPause;
        Activate(_thirdQueue);
        Log.Info("Loading 3");
    }

    static void Activate(GameObject[] queue)
    {
        // An empty queue does nothing and null slots are skipped, but the pause after it still
        // runs.
        for (var i = 0; i < queue.Length; i++)
            if (queue[i] != null) queue[i].SetActive(true);
    }
}
