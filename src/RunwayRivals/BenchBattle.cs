using Corvane;
using Engine;

namespace RunwayRivals;

/// <summary>
/// Takes the bench's game into its judging: once the game is set up it dresses the doll, starts the battle and
/// runs the game clock fast until the rival is on stage and the score plates are in, then at the normal pace.
/// </summary>
public sealed class BenchBattle : Component
{
    /// <summary>Battle seconds after which the judging is under way (score plates in at 6 s).</summary>
    public const float JUDGING_AT = 6.5f;

    /// <summary>How much faster the game clock runs until then.</summary>
    public const float FAST = 12f;

    private static readonly string[] Outfit = ["Data/ItemData/Dress/dress_005", "Data/ItemData/Jacket/jacket_002"];

    private double _battleStart = -1;

    protected override void Update()
    {
        var gameplay = Gameplay.Instance;
        if (gameplay == null || !gameplay.IsInGame || gameplay.Model == null) return;
        if (_battleStart < 0)
        {
            foreach (var path in Outfit)
                if (Resources.Load<ItemSO>(path) is { } item) gameplay.Model.UpdateItem(item);
            gameplay.Battle();
            _battleStart = Time.TimeSinceStart;
            Time.TimeScale = FAST;
            return;
        }
        if (Time.TimeSinceStart - _battleStart < JUDGING_AT) return;
        Time.TimeScale = 1f;
        var board = gameplay.UIGameplay?.UIScore;
        Log.Info($"bench battle: judging under way, rival on stage {gameplay.bot != null}, score panel {board is { IsDestroyed: false }}");
        Node.Destroy(Node);
    }
}
