using System.Collections;
using Engine;

namespace Corvane;

/// <summary>
/// One card of the events hub: the event's name and picture, and either its countdown to the next flip (with the
/// play button while live) or, on a teaser, its authored text.
/// </summary>
public sealed class EventUI : Component
{
    /// <summary>Seconds between two countdown steps.</summary>
    public const float TICK = 0.5f;

    // Wired by the card's template.
    internal Button? _buttonPlayEvent;
    internal Text? _nameEvent;
    internal Text? _textTime;
    internal Image? _bgEvent;
    internal Node? _timeStart;
    internal Node? _timeEnd;
    internal Node? _TxtEvent;
    internal Node? _TxtFake;
    internal Text? _txtFakeName;
    internal Node? _handTut;

    internal string _keyTime = "";
    internal EventSO? _data;
    internal bool _isLock;
    internal float _countdownTimes;
    internal float _timeCount;
    internal DateTime lastShutdownTime;
    internal int _indexEvent;
    internal EventPopup? _owner;

    /// <summary>The card's event.</summary>
    public EventSO? Data => _data;

    /// <summary>The card's event index.</summary>
    public int IndexEvent => _indexEvent;

    /// <summary>Whether the event was live when the card was set up.</summary>
    public bool IsLive => _isLock;

    /// <summary>Seconds left at the last countdown step.</summary>
    public float TimeCount => _timeCount;

    /// <summary>Sets the card up for event <paramref name="eventSO"/> at index <paramref name="index"/>.</summary>
    public void InitEvent(EventSO eventSO, int index, RewardEventSO? reward)
    {
        bool hand = !UserData.IsCheckFirstShowEvent;
        _handTut?.SetActive(hand);
        if (_txtFakeName != null) _txtFakeName.Value = eventSO.TimeFake;
        _indexEvent = index;
        _keyTime = eventSO.keyTime;
        _data = eventSO;
        _countdownTimes = eventSO.TimeResetEvent;
        Node.Name = eventSO.NameEvent;
        if (_nameEvent != null) _nameEvent.Value = eventSO.NameEvent;
        if (_bgEvent != null) _bgEvent.Sprite = eventSO.BG_Event;
        _TxtEvent?.SetActive(!eventSO.IsFake);
        _TxtFake?.SetActive(eventSO.IsFake);
        _isLock = UserData.CheckUnlockEvent(eventSO.NameEvent);
        _buttonPlayEvent?.Node.SetActive(_isLock);
        _timeStart?.SetActive(_isLock);
        _timeEnd?.SetActive(!_isLock);
        if (eventSO.IsFake) _buttonPlayEvent?.Node.SetActive(false);
        else InitTime();
        // The hand points at one live card only; the college event's card never carries it.
        if (hand && (eventSO.EventType == THEME.COLLEGE || !_isLock || eventSO.IsFake)) _handTut?.SetActive(false);
    }

    /// <summary>Loads (or starts) the period and starts the countdown.</summary>
    public void InitTime()
    {
        if (_data == null) return;
        lastShutdownTime = EventPeriod.Start(_data);
        StopAllCoroutines();
        StartCoroutine(Countdown());
    }

    /// <summary>Play: the hub closes and the event's ranking opens.</summary>
    public void OnClickPlay()
    {
        if (_data == null || _owner is { IsAllowClick: false }) return;
        Home.Instance?.ResetCoin();
        SFXManager.Instance?.PlaySound(Configs.SOUND_INDEX.BUTTON, 1f);
        _owner?.OnClickHide(false);
        UIManager.Instance?.ShowRankRewardPopup(_indexEvent, _data);
    }

    private IEnumerator Countdown()
    {
        while (_data != null)
        {
            double left = EventPeriod.Remaining(_data, lastShutdownTime);
            _timeCount = (float)left;
            if (_timeCount <= 0f)
            {
                lastShutdownTime = EventPopup.EndPeriod(_data, _indexEvent, _isLock);
                _isLock = !_isLock;
                // The hub closes as soon as its entrance allows, so the reward popup comes up on its own.
                while (_owner != null && !_owner.IsAllowClick) yield return null;
                _owner?.OnClickHide(false);
                yield break;
            }
            if (_textTime != null) _textTime.Value = ProgressTime.Countdown(left);
            yield return new WaitForSecondsRealtime(TICK);
        }
    }
}
