using System.Collections;
using System.Globalization;
using Engine;

namespace Corvane;

/// <summary>
/// The scoreboard of one game, created one second after submit and destroyed at its verdict. It shows both
/// players, judges the player's doll in one to three phases and the rival's in three, counts each score up,
/// and hands the verdict (a tie goes to the rival) back to the game.
/// </summary>
public sealed partial class ScoreController : Component
{
    /// <summary>Seconds of one count-up.</summary>
    public const float UPDATE_DURATION = 0.5f;

    /// <summary>Seconds from the set-up to the frames sliding in: the rival is on stage by then.</summary>
    public const float WAIT_START = 5f;

    /// <summary>Seconds from the frames sliding in to the first score effect.</summary>
    public const float WAIT_FRAMES_IN = 1f;

    /// <summary>Seconds from a phase's score effect to its count-up.</summary>
    public const float WAIT_PHASE = 1.75f;

    /// <summary>Seconds from the rival's last count-up to the frames sliding out.</summary>
    public const float WAIT_FRAMES_OUT = 1.5f;

    /// <summary>Seconds from the frames sliding out to the verdict.</summary>
    public const float WAIT_VERDICT = 0.5f;

    /// <summary>Lowest offset drawn onto a phase's table score.</summary>
    public const int OFFSET_MIN = -5;

    /// <summary>Highest offset drawn onto a phase's table score.</summary>
    public const int OFFSET_MAX = 6;

    // Wired by the template.
    internal Image? _imgPlayer;
    internal Text? _namePlayer;
    internal Image? _imgBot;
    internal Text? _nameBot;
    internal Text? _txtScorePlayer;
    internal Text? _txtScoreBot;
    internal PlayerScoreInfo[] _playerScoreInfo = [new(), new()];
    internal Node? _famePlayer;
    internal Node? _fameBot;
    internal FrameScorePlayer?[] _frameScore = [null, null];
    internal Node? _posScorePlayer;
    internal Node? _posScoreBot;
    internal List<int> _scorePlayerBonus = [30, 60, 90];
    internal List<int> _scoreBotBonus = [35, 55, 80];

    private int _indexPhase;
    private Coroutine? _updateScore;
    private bool _isPlayerWin;

    /// <summary>How many score updates of the side being judged have started.</summary>
    public int indexPoint;

    /// <summary>Whether <see cref="SetData"/> has run on this scoreboard.</summary>
    public bool IsStarted { get; private set; }

    /// <summary>The verdict after <see cref="CheckWin"/>: true when the player's score is strictly higher.</summary>
    public bool IsPlayerWin => _isPlayerWin;

    /// <summary>The player's score shown now.</summary>
    public int PlayerScore => _playerScoreInfo[0].CurrentScore;

    /// <summary>The rival's score shown now.</summary>
    public int BotScore => _playerScoreInfo[1].CurrentScore;

    /// <summary>Fills the players' cards and starts the judging sequence.</summary>
    public void SetData()
    {
        IsStarted = true;
        var gameplay = Gameplay.Instance;
        SetRivalCard(gameplay);
        if (_imgPlayer != null) _imgPlayer.Sprite = gameplay?.GetAvatarPlayer();
        if (_namePlayer != null) _namePlayer.Value = UserData.UserName;

        _playerScoreInfo[0].TextScore = _txtScorePlayer;
        _playerScoreInfo[1].TextScore = _txtScoreBot;
        _indexPhase = 1;
        indexPoint = 0;
        _famePlayer?.SetActive(false);
        _fameBot?.SetActive(false);
        foreach (var side in _playerScoreInfo) Show(side, 0);
        StartCoroutine(Judging());
    }

    /// <summary>Shows both score frames and slides them in.</summary>
    public void MoveFrameScore()
    {
        _famePlayer?.SetActive(true);
        _fameBot?.SetActive(true);
        foreach (var frame in _frameScore) frame?.MoveFrameScorePlayer();
    }

    /// <summary>Keeps the player's score as the best when it beats it, then slides both sides out.</summary>
    public void MoveFrame()
    {
        int score = _playerScoreInfo[0].CurrentScore;
        if (UserData.BestScore < score) UserData.BestScore = score;
        foreach (var frame in _frameScore) frame?.MoveFrame();
    }

    /// <summary>The verdict: stores the event points and the ranking, tells the game, and the scoreboard goes.</summary>
    public void CheckWin()
    {
        _isPlayerWin = _playerScoreInfo[0].CurrentScore > _playerScoreInfo[1].CurrentScore;
        Log.Info($"judging: {_playerScoreInfo[0].CurrentScore} against {_playerScoreInfo[1].CurrentScore}, {(_isPlayerWin ? "won" : "lost")}");
        UpdateScoreEvent();
        try { UserData.SaveRank(); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            // The verdict matters more than the stored ranking; the next save tries again.
            Log.Warning("ranking not stored after the battle: " + e.Message);
        }
        Gameplay.Instance?.MovePlayerWin(_isPlayerWin);
        Node.Destroy(Node);
    }

    /// <summary>In an event game, adds the player's final score to the event's points, win or lose.</summary>
    public void UpdateScoreEvent()
    {
        var gameplay = Gameplay.Instance;
        if (gameplay == null || !gameplay.IsEvent) return;
        var ranks = UserData.RankData.ListRankData;
        int index = gameplay.IDThemes;
        if (index < 0 || index >= ranks.Count || ranks[index] == null)
        {
            Log.Warning($"no ranking entry for event {index}; the event points are not added");
            return;
        }
        ranks[index].PointRank += _playerScoreInfo[0].CurrentScore;
    }

    // The judging, timed from the set-up: frames in at 5 s, the player's phases, the rival's three, frames out, verdict.
    private IEnumerator Judging()
    {
        yield return new WaitForSeconds(WAIT_START);
        _indexPhase = 1;
        indexPoint = 0;
        MoveFrameScore();
        yield return new WaitForSeconds(WAIT_FRAMES_IN);

        var doll = Gameplay.Instance?.Model;
        int phases = Math.Min(doll != null && !doll.IsDestroyed ? doll.GetListBunus() : 1, _scorePlayerBonus.Count);
        for (int k = 0; k < phases; k++)
        {
            Gameplay.Instance?.ShowParticalScore(_indexPhase, true, _posScorePlayer ?? Node);
            yield return new WaitForSeconds(WAIT_PHASE);
            _indexPhase++;
            UpdatePlayerScore(0, _scorePlayerBonus[k] + Rng.Range(OFFSET_MIN, OFFSET_MAX));
        }

        indexPoint = 0;
        _indexPhase = 1;
        for (int k = 0; k < _scoreBotBonus.Count; k++)
        {
            Gameplay.Instance?.ShowParticalScore(_indexPhase, false, _posScoreBot ?? Node);
            yield return new WaitForSeconds(WAIT_PHASE);
            _indexPhase++;
            UpdatePlayerScore(1, _scoreBotBonus[k] + Rng.Range(OFFSET_MIN, OFFSET_MAX));
        }

        yield return new WaitForSeconds(WAIT_FRAMES_OUT);
        MoveFrame();
        yield return new WaitForSeconds(WAIT_VERDICT);
        CheckWin();
    }

    // A new count-up stops the one still running (of either side) where it stands.
    private void UpdatePlayerScore(int side, int target)
    {
        indexPoint++;
        SFXManager.Instance?.PlaySound(Configs.SOUND_INDEX.POINT_PLUS_ENDGAME, 1f);
        if (_updateScore != null) StopCoroutine(_updateScore);
        _updateScore = StartCoroutine(UpdateScore(_playerScoreInfo[side], target));
    }

    private IEnumerator UpdateScore(PlayerScoreInfo side, int target)
    {
        int start = side.CurrentScore;
        Pop(side.TextScore);
        float elapsed = 0f;
        while (true)
        {
            yield return null;
            elapsed += Time.DeltaTime;
            float t = MathUtil.Clamp01(elapsed / UPDATE_DURATION);
            Show(side, (int)MathF.Ceiling(start + t * (target - start)));
            if (t >= 1f) yield break;
        }
    }

    // The number grows to twice its size and back while it counts.
    private static void Pop(Text? text)
    {
        if (text == null) return;
        var node = text.Node;
        Tweening.Kill(node);
        Tweening.Sequence().SetTarget(node).SetLink(node)
            .Append(node.DoScale(2f, UPDATE_DURATION / 2))
            .Append(node.DoScale(1f, UPDATE_DURATION / 2));
    }

    private static void Show(PlayerScoreInfo side, int score)
    {
        side.CurrentScore = score;
        if (side.TextScore != null) side.TextScore.Value = score.ToString(CultureInfo.InvariantCulture);
    }
}
