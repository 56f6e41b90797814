using Engine;

namespace Corvane;

/// <summary>The rival of the current game: set by the rival roll, read by the scoring screen.</summary>
public sealed class BotInfo
{
    public string BotName = "";
    public Sprite? SptBot;
}
