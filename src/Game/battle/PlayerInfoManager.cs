using System.Text.Json;
using Engine;

namespace Corvane;

/// <summary>
/// Owns the rival roster: the names the matchmaking reel shows and event games take, and the draw of a fresh
/// leaderboard field with strictly rising points.
/// </summary>
public sealed class PlayerInfoManager : Singleton<PlayerInfoManager>
{
    /// <summary>Asset path of the roster text.</summary>
    public const string ASSET_PATH = "Text/BotNames";

    /// <summary>Points the running total starts from before the first step.</summary>
    public const int RANK_START = 100;

    // Wired by the scene; loaded from the content when not.
    internal TextAsset? _botInfoConfig;

    /// <summary>The whole roster in authored order.</summary>
    public PlayerInfo[] _allBotInfo = [];

    private Queue<PlayerInfo> _botInfoQueue = new();
    private int _rankOffset = RANK_START;
    private bool _isLoaded;
    private bool _warnedShort;

    /// <summary>The rivals of the last draw, first drawn first.</summary>
    public IReadOnlyCollection<PlayerInfo> BotInfoQueue => _botInfoQueue;

    protected override void OnEnable() => Load();

    /// <summary>Reads the roster once; an unreadable or missing roster leaves it empty with a warning.</summary>
    public void Load()
    {
        if (_isLoaded) return;
        _isLoaded = true;
        _botInfoConfig ??= Resources.Load<TextAsset>(ASSET_PATH);
        if (_botInfoConfig == null)
        {
            Log.Warning($"no rival roster at '{ASSET_PATH}'; rivals go unnamed");
            return;
        }
        try
        {
            var config = JsonSerializer.Deserialize<BotInfoConfig>(_botInfoConfig.Text);
            _allBotInfo = (config?.listBotInfo ?? []).Where(p => p != null && !string.IsNullOrWhiteSpace(p.name)).ToArray();
        }
        catch (JsonException e)
        {
            Log.Warning($"rival roster '{ASSET_PATH}' cannot be read ({e.Message}); rivals go unnamed");
        }
    }

    /// <summary>
    /// Draws a new leaderboard field of 101 distinct rivals in random order, each with 7 to 11 points more
    /// than the one before (the first 107 to 111). A smaller roster gives every rival it has, with one warning.
    /// </summary>
    public void GetBotInfoQueue()
    {
        Load();
        _rankOffset = RANK_START;
        var pool = new List<PlayerInfo>(_allBotInfo);
        _botInfoQueue = new Queue<PlayerInfo>();
        int wanted = Configs.CurrentBot + 1;
        if (pool.Count < wanted && !_warnedShort)
        {
            _warnedShort = true;
            Log.Warning($"rival roster has {pool.Count} names, a leaderboard draws {wanted}; the field is short");
        }
        for (int i = 0; i < wanted && pool.Count > 0; i++)
        {
            int index = Rng.Range(0, pool.Count - 1);
            var entry = pool[index];
            pool.RemoveAt(index);
            _rankOffset += Rng.Range(7, 11);
            entry.Gem = _rankOffset;
            _botInfoQueue.Enqueue(entry);
        }
    }
}
