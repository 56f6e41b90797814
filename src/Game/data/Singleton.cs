using Engine;

namespace Corvane;

/// <summary>
/// Base of the scene singletons: one live instance per class, reached through <see cref="Instance"/>,
/// which finds the object in the loaded scenes or creates one. Once the instance is destroyed
/// (the app shutting down), <see cref="Instance"/> stays empty so nothing is re-created during teardown.
/// </summary>
public abstract class Singleton<T> : Component where T : Singleton<T>, new()
{
    private static T? _instance;
    private static bool _isQuit;

    private bool _isValid;

    static Singleton() => GameStatics.Register(() =>
    {
        _instance = null;
        _isQuit = false;
    });

    /// <summary>The instance of T, found or created on first use; null once the instance was destroyed.</summary>
    public static T Instance
    {
        get
        {
            if (_isQuit) return null!;
            if (_instance != null && _instance.IsDestroyed) _instance = null;
            _instance ??= Objects.FindObjectOfType<T>();
            if (_instance == null)
            {
                var node = new Node(typeof(T).Name);
                // Awake runs inside AddComponent; if it asks for Instance it finds this very component.
                var created = node.AddComponent<T>();
                _instance ??= created;
            }
            return _instance;
        }
    }

    /// <summary>Whether an instance is cached.</summary>
    public static bool Exists() => _instance != null;

    /// <summary>Set by <see cref="SetValid"/>; true once the object was created.</summary>
    public bool IsValid => _isValid;

    /// <summary>Forgets the cached instance; the next <see cref="Instance"/> finds or creates again.</summary>
    public void Reset() => _instance = null;

    /// <summary>Marks the object valid or not.</summary>
    public virtual void SetValid(bool isValid) => _isValid = isValid;

    /// <summary>The creation hook; a derived class that replaces it calls SetValid itself.</summary>
    protected override void Awake() => SetValid(true);

    /// <summary>Ends the singleton for the run; a derived class that overrides this calls the base.</summary>
    protected override void OnDestroy()
    {
        // A stray duplicate going away must not take the live instance with it.
        if (_instance != null && !ReferenceEquals(_instance, this) && !_instance.IsDestroyed) return;
        _instance = null;
        _isQuit = true;
    }
}
