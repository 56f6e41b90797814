using Engine;

namespace Corvane;

/// <summary>One page of the city map: the city's picture, locked or open, and its threshold of wins.</summary>
public sealed class ItemCity : Component
{
    // Scene-set by the map's layout.
    internal COUNTRY _typeCity;
    internal Sprite?[] _sprite = [null, null];
    internal Image? _iconCity;
    internal Node? _unLock;

    /// <summary>The city's threshold, filled in by <see cref="GetCountUnlock"/>.</summary>
    public int CountUnlock;

    /// <summary>The city of the page.</summary>
    public COUNTRY TypeCity => _typeCity;

    /// <summary>Shows the locked picture with its lock overlay, or the open picture.</summary>
    public void Lock(bool locked)
    {
        // The picture keeps its aspect inside its page, which is smaller than the picture on the home screen.
        if (_iconCity != null) _iconCity.Sprite = _sprite[locked ? 0 : 1];
        _unLock?.SetActive(locked);
    }

    /// <summary>The city's threshold of wins from the gameplay controller, kept in <see cref="CountUnlock"/>.</summary>
    public int GetCountUnlock()
    {
        var process = Gameplay.Instance?.ThemesProcess;
        CountUnlock = process != null && process.TryGetValue(_typeCity, out var count) ? count : 0;
        return CountUnlock;
    }
}
