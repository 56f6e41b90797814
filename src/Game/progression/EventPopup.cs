using System.Numerics;
using Engine;

namespace Corvane;

/// <summary>
/// The events hub: the live and the upcoming events, each on a card with its countdown; teasers show their text.
/// A real event flips between live and upcoming at the end of each period; the flip collects that event's pending
/// reward and clears its points.
/// </summary>
public sealed partial class EventPopup : Popup
{
    /// <summary>Height of one card's slot in a section.</summary>
    public const float CARD_STEP = 300f;

    /// <summary>Height a section has besides its cards (its header and margins).</summary>
    public const float SECTION_EXTRA = 200f;

    // Wired by the template.
    internal Template? _eventUIPrf;
    internal EventSO[] _ListEventSO = [];
    internal RectTransform? _content;
    internal RectTransform? _liveEvent;
    internal Node? _spawnEventLive;
    internal RectTransform? _upComingEvent;
    internal Node? _spawnEventComing;

    internal int _curEventOn;
    internal int _curEventOff;

    /// <summary>The events in event-index order.</summary>
    public IReadOnlyList<EventSO> Events => _ListEventSO;

    /// <summary>The cards shown, live first.</summary>
    public IEnumerable<EventUI> Cards => new[] { _spawnEventLive, _spawnEventComing }.Where(n => n != null)
        .SelectMany(n => n!.Children).Select(c => c.GetComponent<EventUI>()).OfType<EventUI>().Where(c => !c.IsDestroyed);

    /// <summary>Builds the hub: flips the periods that ended while it was closed, then makes a card per event.</summary>
    public void SetupShowEvent()
    {
        UserData.IsCheckNotiEvent = true;
        _curEventOn = _curEventOff = 0;
        foreach (var parent in new[] { _spawnEventLive, _spawnEventComing })
            if (parent != null)
                foreach (var child in parent.Children.ToList()) Node.Destroy(child);

        if (UserData.IsShowPopupEvent)
        {
            for (int i = 0; i < _ListEventSO.Length; i++) CheckPeriodAtOpening(_ListEventSO[i], i);
        }
        else
        {
            UserData.IsShowPopupEvent = true;
            foreach (var data in _ListEventSO)
                UserData.SetLockEvent(data.NameEvent, !data.IsFake && data.EventStatus == Configs.EVENT_STATUS.ON);
        }

        for (int i = 0; i < _ListEventSO.Length; i++)
        {
            var data = _ListEventSO[i];
            bool live = UserData.CheckUnlockEvent(data.NameEvent);
            var parent = live ? _spawnEventLive : _spawnEventComing;
            int slot = live ? _curEventOn++ : _curEventOff++;
            if (_eventUIPrf == null || parent == null) continue;
            var card = _eventUIPrf.Instantiate<EventUI>(parent);
            card._owner = this;
            if (card.Node.GetComponent<RectTransform>() is { } rect) rect.AnchoredPosition = new Vector2(0f, -(slot + 0.5f) * CARD_STEP);
            card.InitEvent(data, i, data.RewardEventSO);
        }

        if (_liveEvent != null) _liveEvent.SizeDelta = new Vector2(720f, _curEventOn * CARD_STEP + SECTION_EXTRA);
        if (_upComingEvent != null)
        {
            _upComingEvent.SizeDelta = new Vector2(720f, _curEventOff * CARD_STEP + SECTION_EXTRA);
            _upComingEvent.AnchoredPosition = new Vector2(0f, -(_liveEvent?.SizeDelta.Y ?? 0f));
        }
        if (_content != null)
        {
            _content.AnchoredPosition = Vector2.Zero;
            _content.SizeDelta = new Vector2(_content.SizeDelta.X, (_liveEvent?.SizeDelta.Y ?? 0f) + (_upComingEvent?.SizeDelta.Y ?? 0f));
        }
    }

    /// <summary>Close: the home screen refreshes and the hub shrinks away.</summary>
    public void OnClickClose()
    {
        Home.Instance?.ResetCoin();
        SFXManager.Instance?.PlaySound(Configs.SOUND_INDEX.BUTTON, 1f);
        OnClickHide(false);
    }

    /// <summary>
    /// Ends event <paramref name="index"/>'s period now: a new period starts, the stored state flips, the ended
    /// event's pending reward is collected (only that event's: a running event keeps its own), its points and
    /// reward are cleared and the home screen's events dot is re-armed. Returns the new period's start.
    /// </summary>
    public static DateTime EndPeriod(EventSO data, int index, bool wasLive)
    {
        var start = EventPeriod.Restart(data);
        UserData.SetLockEvent(data.NameEvent, !wasLive);
        UserData.IsCheckRewardEvent = true;
        UserData.IsCheckNotiEvent = false;
        Gameplay.Instance?.CollectEventReward(index);
        var list = UserData.RankData.ListRankData;
        if (index >= 0 && index < list.Count)
        {
            list[index].PointRank = 0;
            list[index].CountReward = 0;
        }
        UserData.SaveRank();
        return start;
    }

    // However many periods passed while the hub was closed, the event flips once and its new period starts now.
    // A start never stored (or unreadable) starts a period now instead of flipping.
    private static void CheckPeriodAtOpening(EventSO data, int index)
    {
        if (data.IsFake) return;
        if (!ProgressTime.TryRead(PlayerPrefs.GetString(data.keyTime, ""), out var start))
        {
            EventPeriod.Restart(data);
            return;
        }
        if (EventPeriod.Remaining(data, start) < 0) EndPeriod(data, index, UserData.CheckUnlockEvent(data.NameEvent));
    }
}
