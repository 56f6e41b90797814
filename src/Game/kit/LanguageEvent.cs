using Engine;

namespace Corvane;

/// <summary>The small event hub by name the labels listen on for a language change; one lives for the whole run.</summary>
public sealed class LanguageEvent : Component
{
    private static LanguageEvent? _hub;
    private static bool _missingLogged;

    private readonly Dictionary<string, List<Action>> eventDictionary = new();

    static LanguageEvent() => GameStatics.Register(() =>
    {
        _hub = null;
        _missingLogged = false;
    });

    /// <summary>The hub, found in the loaded scenes; none (logged once) when no scene holds one.</summary>
    public static LanguageEvent? instance
    {
        get
        {
            if (_hub != null && !_hub.IsDestroyed) return _hub;
            _hub = Objects.FindObjectOfType<LanguageEvent>();
            if (_hub == null && !_missingLogged)
            {
                _missingLogged = true;
                Log.Error("there needs to be one active LanguageEvent in the scene; labels will not follow a language change");
            }
            return _hub;
        }
    }

    /// <summary>Makes the hub under <paramref name="parent"/> unless one is up already; the hub.</summary>
    public static LanguageEvent Ensure(Node parent) =>
        Objects.FindObjectOfType<LanguageEvent>() ?? new Node(nameof(LanguageEvent), parent).AddComponent<LanguageEvent>();

    /// <summary>Adds a listener to the name's list.</summary>
    public static void StartListening(string eventName, Action listener)
    {
        var hub = instance;
        if (hub == null) return;
        if (!hub.eventDictionary.TryGetValue(eventName, out var list)) hub.eventDictionary[eventName] = list = new List<Action>();
        list.Add(listener);
    }

    /// <summary>Removes a listener; nothing once the hub is gone.</summary>
    public static void StopListening(string eventName, Action listener)
    {
        var hub = _hub;
        if (hub == null || hub.IsDestroyed) return;
        if (hub.eventDictionary.TryGetValue(eventName, out var list)) list.Remove(listener);
    }

    /// <summary>Calls the name's listeners in the order they registered; a name nobody listens to does nothing.</summary>
    public static void TriggerEvent(string eventName)
    {
        var hub = instance;
        if (hub == null || !hub.eventDictionary.TryGetValue(eventName, out var list)) return;
        // A listener may leave (its label destroyed) while the others are told.
        foreach (var listener in list.ToArray()) listener();
    }
}
