namespace Corvane;

/// <summary>The roster text asset's root: the rivals in authored order.</summary>
public sealed class BotInfoConfig
{
    /// <summary>The roster, at least 101 entries.</summary>
    public PlayerInfo[] listBotInfo { get; set; } = [];
}
