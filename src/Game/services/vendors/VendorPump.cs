using System.Collections;
using System.Collections.Concurrent;
using Corvane;
using Engine;

namespace TarnwickSDK;

/// <summary>
/// The main-thread side of the simulated vendors: their delayed answers, answers posted from worker threads
/// (an HTTP fetch) and the once-a-frame write of the event files. An answer that belongs to an ended run is dropped.
/// </summary>
internal sealed class VendorPump : Component
{
    private static VendorPump? _live;
    private static int _generation;
    private static readonly ConcurrentQueue<(int Generation, Action Answer)> Posted = new();

    static VendorPump() => GameStatics.Register(() =>
    {
        _live = null;
        Interlocked.Increment(ref _generation);
        Posted.Clear();
    });

    /// <summary>The run a worker thread's answer belongs to.</summary>
    public static int Generation => Volatile.Read(ref _generation);

    private static VendorPump Live
    {
        get
        {
            if (_live == null || _live.IsDestroyed)
            {
                var node = new Node("VendorPump");
                Node.DontDestroyOnLoad(node);
                _live = node.AddComponent<VendorPump>();
            }
            return _live;
        }
    }

    /// <summary>Runs the answer on the main thread at the next frame; safe from any thread.</summary>
    public static void Post(int generation, Action answer) => Posted.Enqueue((generation, answer));

    /// <summary>Runs the answer on the main thread after real seconds.</summary>
    public static void After(float seconds, Action answer) => Live.StartCoroutine(Wait(seconds, answer));

    /// <summary>Makes sure the pump runs (it drains posted answers).</summary>
    public static void Ensure() => _ = Live;

    private static IEnumerator Wait(float seconds, Action answer)
    {
        yield return new WaitForSecondsRealtime(seconds);
        answer();
    }

    protected override void Update()
    {
        while (Posted.TryDequeue(out var item))
            if (item.Generation == Generation) item.Answer();
    }

    protected override void LateUpdate() => EventLogFile.FlushAll();

    protected override void OnApplicationQuit() => EventLogFile.FlushAll();
}
