using Engine;

namespace Corvane;

/// <summary>The events of the hub in event-index order: the index of each is the index of its ranking record.</summary>
public sealed class EventList : DataAsset
{
    /// <summary>Asset path of the list.</summary>
    public const string ASSET_PATH = "Data/Event/EventList";

    /// <summary>The events, in event-index order.</summary>
    public List<EventSO> _ListEventSO = new();
}
