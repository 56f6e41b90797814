namespace Corvane;

// The progression's popups: daily tasks, reward calendar, events hub, event ranking, event reward and new city.
// Each is made once from its template and set up every time it is shown.
public sealed partial class UIManager
{
    internal DailyTaskPopup? _dailyTaskPopup;
    internal DailyRewardPopup? _dailyRewardPopup;
    internal EventPopup? _eventPopup;
    internal RankingRewardPopup? _rankRewardPopup;
    internal RewardEventPopup? _rewardEventPopup;
    internal OpenNewCityPopup? _openNewCity;

    /// <summary>The daily tasks, once they were first shown.</summary>
    public DailyTaskPopup? DailyTaskPopup => _dailyTaskPopup;

    /// <summary>The event ranking, once it was first shown.</summary>
    public RankingRewardPopup? RankingRewardPopup => _rankRewardPopup;

    /// <summary>The events hub, once it was first shown.</summary>
    public EventPopup? EventPopup => _eventPopup;

    /// <summary>The daily tasks, in order, as the home screen's dot reads them; the task popup publishes its rows here.</summary>
    public List<IMissionNoti> ListMisionDailyTask = new();

    /// <summary>The daily tasks, reset first when their day has ended.</summary>
    public bool ShowDailyTaskPopup()
    {
        var popup = Cached(ref _dailyTaskPopup, DailyTaskPopup.TEMPLATE_PATH);
        if (popup == null) return false;
        popup.SetupDaily();
        popup.OnFadeIn();
        return true;
    }

    /// <summary>The daily reward calendar.</summary>
    public bool ShowDailyReward()
    {
        var popup = Cached(ref _dailyRewardPopup, DailyRewardPopup.TEMPLATE_PATH);
        if (popup == null) return false;
        popup.SetInfoDailyReward();
        popup.OnFadeIn();
        return true;
    }

    /// <summary>The events hub, built once its entrance has ended.</summary>
    public bool ShowEventPopup()
    {
        var popup = Cached(ref _eventPopup, EventPopup.TEMPLATE_PATH);
        if (popup == null) return false;
        popup.OnFadeIn();
        popup.SetupShowEvent();
        return true;
    }

    /// <summary>The ranking of event <paramref name="index"/>, its rows made afresh.</summary>
    public bool ShowRankRewardPopup(int index, EventSO eventSO)
    {
        var popup = Cached(ref _rankRewardPopup, RankingRewardPopup.TEMPLATE_PATH);
        if (popup == null) return false;
        popup.ResetPopUp();
        popup.SetUpRankingReward(index, eventSO);
        popup.OnFadeIn();
        return true;
    }

    /// <summary>The event reward popup with the collected rewards.</summary>
    public bool ShowRewardEvent(int _cur)
    {
        var popup = Cached(ref _rewardEventPopup, RewardEventPopup.TEMPLATE_PATH);
        if (popup == null) return false;
        popup.SetUpPopUp(_cur);
        popup.OnFadeIn();
        return true;
    }

    /// <summary>The new-city popup for a city that has just opened; it unlocks the city's items.</summary>
    public bool ShowOpenNewCity(COUNTRY country)
    {
        var popup = Cached(ref _openNewCity, OpenNewCityPopup.TEMPLATE_PATH);
        if (popup == null) return false;
        popup.InitData(country);
        popup.OnFadeIn();
        return true;
    }
}
