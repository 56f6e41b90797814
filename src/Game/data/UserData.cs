using Engine;

namespace Corvane;

/// <summary>
/// The player's progress. Every property reads its preference key on each access and writes it at once;
/// only the event ranking lives in memory, and it is written back after each battle, on pause and on quit.
/// </summary>
public sealed partial class UserData : Singleton<UserData>
{
    /// <summary>Preference key of the ranking record.</summary>
    public const string RANK_DATA_KEY = "RankData";

    private RankData _rankData = new();

    /// <summary>The avatar sprite last chosen in the profile; shared in memory, never stored.</summary>
    public static Sprite? AvatarPlayer { get; set; }

    /// <summary>The ranking per event, in event-index order, always at least <see cref="Configs.Event_Count"/> entries.</summary>
    public static RankData RankData => Instance?._rankData ?? new RankData();

    /// <summary>Stores the ranking record as JSON.</summary>
    public static void SaveRank()
    {
        var self = Instance;
        if (self == null) return;
        self.WriteRank();
    }

    protected override void Awake()
    {
        base.Awake();
        _checkingCatalog = null;
        _cacheRaw = null;
        _cacheUnlock = new List<int>();
        _rankData = LoadRank();
        if (_rankData.ListRankData.Count < Configs.Event_Count)
        {
            while (_rankData.ListRankData.Count < Configs.Event_Count) _rankData.ListRankData.Add(new Ranking());
            WriteRank();
        }
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused) SaveAll();
    }

    protected override void OnApplicationQuit() => SaveAll();

    private void SaveAll()
    {
        WriteRank();
        try { PlayerPrefs.Save(); }
        catch (IOException e) { Log.Warning($"player data not flushed: {e.Message}"); }
    }

    private void WriteRank() => PlayerPrefs.SetString(RANK_DATA_KEY, RecordJson.Write(_rankData));

    private static RankData LoadRank()
    {
        if (!PlayerPrefs.HasKey(RANK_DATA_KEY)) return new RankData();
        var raw = PlayerPrefs.GetString(RANK_DATA_KEY, "");
        var loaded = RecordJson.Read<RankData>(raw);
        if (loaded == null)
        {
            // Unreadable rankings cannot be recovered; start the events afresh rather than stop the game.
            Log.Warning($"RankData is not readable, starting from empty rankings: {raw}");
            return new RankData();
        }
        loaded.ListRankData ??= new List<Ranking>();
        for (int i = 0; i < loaded.ListRankData.Count; i++) loaded.ListRankData[i] ??= new Ranking();
        return loaded;
    }
}
