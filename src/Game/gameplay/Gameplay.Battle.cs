using System.Numerics;
using Engine;

namespace Corvane;

// The battle: its timeline from submit to the rival on stage, the score effects, and the verdict.
public sealed partial class Gameplay
{
    /// <summary>Seconds from the battle's start to the score panel and the camera pan.</summary>
    public const float BATTLE_SCORE_AT = 1f;

    /// <summary>Seconds from the battle's start to the rival's countdown (the camera has arrived).</summary>
    public const float BATTLE_WAIT_AT = 2f;

    /// <summary>Seconds from the battle's start to the rival's doll on stage.</summary>
    public const float BATTLE_RIVAL_AT = 5f;

    /// <summary>Seconds from the battle's start to the blocking mask.</summary>
    public const float BATTLE_MASK_AT = 6f;

    /// <summary>Length of the battle's timeline.</summary>
    public const float BATTLE_END_AT = 7f;

    /// <summary>Camera x between the two dolls during the judging.</summary>
    public const float CAMERA_BATTLE_X = 4.5f;

    /// <summary>Camera x on the player's doll after a win.</summary>
    public const float CAMERA_PLAYER_WIN_X = -0.2f;

    /// <summary>Camera x on the rival's doll after a loss.</summary>
    public const float CAMERA_RIVAL_WIN_X = 10f;

    /// <summary>Scale the losing doll shrinks to before it goes.</summary>
    public const float LOSER_SCALE = 0.85f;

    /// <summary>Seconds from the verdict to the result screen.</summary>
    public const float RESULT_DELAY = 1.5f;

    /// <summary>Where the rival's doll stands.</summary>
    public static readonly Vector3 RivalDollPosition = new(10.5f, -2f, 0f);

    private Sequence? _battleSequence;
    private Node? _scoreTargetPlayer;
    private Node? _scoreTargetBot;

    /// <summary>Whether the battle's timeline is still running.</summary>
    public bool IsBattleRunning => _battleSequence is { IsActive: true, IsComplete: false };

    /// <summary>Starts judging: the preview buttons slide away and the battle's timeline runs.</summary>
    public void Battle()
    {
        UIGameplay?.ResetButtonPreview();
        _battleSequence?.Kill();
        _battleSequence = Tweening.Sequence().SetTarget(this)
            .InsertCallback(BATTLE_SCORE_AT, StartJudging)
            .InsertCallback(BATTLE_WAIT_AT, () => UIManager.Instance?.ShowFrameWaitBotPopup())
            .InsertCallback(BATTLE_RIVAL_AT, DressRival)
            .InsertCallback(BATTLE_MASK_AT, () => UIGameplay?.ActiveMask(true))
            .InsertCallback(BATTLE_END_AT, () => { });
        StepCatalog = STEP_CATALOG.DRESS_UP;
    }

    /// <summary>Plays a doll's score effect of a judging phase towards the score frame.</summary>
    public void ShowParticalScore(int phase, bool isPlayer, Node pos)
    {
        var doll = isPlayer ? Model : bot;
        if (doll != null && !doll.IsDestroyed) doll.ListPosScore(phase, WorldTargetOf(pos, isPlayer));
    }

    // The particles fly in the world; a score frame on the canvas gets a world point under it, seen through the camera.
    private Node WorldTargetOf(Node pos, bool isPlayer)
    {
        var rect = pos.GetComponent<RectTransform>();
        var camera = MainCamera;
        if (rect == null || camera == null || camera.IsDestroyed) return pos;
        ref var target = ref isPlayer ? ref _scoreTargetPlayer : ref _scoreTargetBot;
        if (target == null || target.IsDestroyed) target = new Node(isPlayer ? "ScoreTargetPlayer" : "ScoreTargetBot");
        var centre = rect.ScreenCenter;
        var world = camera.ScreenToWorldPoint(new Vector3(centre, 0f));
        target.Position = new Vector3(world.X, world.Y, 0f);
        return target;
    }

    /// <summary>The verdict: the camera goes to the winner, the loser shrinks away, and the result screen follows.</summary>
    public void MovePlayerWin(bool isPlayerWin)
    {
        UIGameplay?.ActiveUIScore(false);
        var camera = MainCamera;
        if (camera != null)
        {
            StopCameraSize(camera);
            camera.Node.DoMoveX(isPlayerWin ? CAMERA_PLAYER_WIN_X : CAMERA_RIVAL_WIN_X, CAMERA_SECONDS).SetEase(Ease.Linear);
        }
        var loser = isPlayerWin ? bot : Model;
        if (loser != null && !loser.IsDestroyed)
        {
            var node = loser.Node;
            node.DoScale(LOSER_SCALE, CAMERA_SECONDS).SetEase(Ease.Linear).OnComplete(() =>
            {
                if (!node.IsDestroyed) node.SetActive(false);
            });
        }
        Tweening.DelayedCall(RESULT_DELAY, () => UIManager.Instance?.ShowWinGamePopup(isPlayerWin)).SetTarget(this);
    }

    // The score panel starts judging while the camera pans towards the rival's side.
    private void StartJudging()
    {
        UIGameplay?.ActiveUIScore(true);
        var camera = MainCamera;
        if (camera == null) return;
        StopCameraSize(camera);
        camera.Node.DoMoveX(CAMERA_BATTLE_X, CAMERA_SECONDS).SetEase(Ease.Linear);
    }

    // One of the theme's first four rival outfits, drawn uniformly; an event game uses the event's theme.
    private void DressRival()
    {
        if (_modelTemplate == null) return;
        int outfit = Rng.Range(0, 3);
        int theme = IsEvent ? IDEventConvert : IDThemes;
        bot = _modelTemplate.Instantiate<ModelController>();
        bot.Node.Name = "BotModel";
        var outfits = DataBot?.ListDataBot is { } table && theme >= 0 && theme < table.Count ? table[theme]?.ListItemData : null;
        if (outfits != null && outfit < outfits.Count && outfits[outfit] != null)
            bot.SetDataBot(outfits[outfit].Items);
        else Log.Warning($"no rival outfit {outfit} for theme {theme}; the rival comes on in her defaults");
        bot.Node.Position = RivalDollPosition;
    }
}
