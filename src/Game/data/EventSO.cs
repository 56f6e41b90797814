using Engine;

namespace Corvane;

/// <summary>One timed event: its theme, period, pictures, preference keys and rank rewards.</summary>
public sealed class EventSO : DataAsset
{
    /// <summary>A placeholder event: shows a text instead of a timer and cannot be played.</summary>
    public bool IsFake;

    /// <summary>Text shown for a placeholder event.</summary>
    public string TimeFake = "";

    /// <summary>Display name; also the card's node name and the key of the event's open flag.</summary>
    public string NameEvent = "";

    /// <summary>Authored status; ON makes a non-fake event start unlocked.</summary>
    public Configs.EVENT_STATUS EventStatus;

    /// <summary>The theme played in the event's games.</summary>
    public THEME EventType;

    /// <summary>Length of one event period in seconds.</summary>
    public float TimeResetEvent;

    public Sprite? BG_Event;
    public Sprite? Preview_Event;
    public Sprite? Bg_Event_Rank;

    /// <summary>Key under which the start of the current period is stored as date-time text.</summary>
    public string keyTime = "";

    /// <summary>The rank rewards.</summary>
    public RewardEventSO? RewardEventSO;
}
