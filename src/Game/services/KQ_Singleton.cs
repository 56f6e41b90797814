using Corvane;
using Engine;

namespace TarnwickSDK;

/// <summary>
/// Base of the service objects: one cached instance per class, found in the loaded scenes or created.
/// Once the instance is destroyed (the app shutting down) <see cref="Instance"/> stays empty for the run.
/// </summary>
public abstract class KQ_Singleton<T> : Component where T : KQ_Singleton<T>, new()
{
    private static T? _instance;
    private static bool _isQuit;

    static KQ_Singleton() => GameStatics.Register(() =>
    {
        _instance = null;
        _isQuit = false;
    });

    /// <summary>The instance of T, found or created on first use; null once the instance was destroyed.</summary>
    public static T? Instance
    {
        get
        {
            if (_isQuit) return null;
            if (_instance is { IsDestroyed: true }) _instance = null;
            _instance ??= Objects.FindObjectOfType<T>();
            if (_instance == null)
            {
                // Awake runs inside AddComponent; if it asks for Instance it finds this very component.
                var created = new Node(typeof(T).Name).AddComponent<T>();
                _instance ??= created;
            }
            return _instance;
        }
    }

    /// <summary>Whether an instance is cached.</summary>
    public static bool Exists() => _instance != null;

    /// <summary>The first instance made becomes the cached one; a derived class that overrides this calls the base.</summary>
    protected override void Awake() => _instance ??= (T)this;

    /// <summary>Forgets the cached instance.</summary>
    public void Reset() => _instance = null;

    /// <summary>Ends the singleton for the run; a derived class that overrides this calls the base.</summary>
    protected override void OnDestroy()
    {
        if (_instance != null && !ReferenceEquals(_instance, this) && !_instance.IsDestroyed) return;
        _instance = null;
        _isQuit = true;
    }
}
