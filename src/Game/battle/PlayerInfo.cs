namespace Corvane;

/// <summary>One rival of the roster: a display name and the points a leaderboard draw gave it.</summary>
public sealed class PlayerInfo
{
    /// <summary>The rival's display name.</summary>
    public string name { get; set; } = "";

    /// <summary>Points on the event leaderboard; written by every draw, whatever the file held.</summary>
    public int Gem { get; set; }
}
