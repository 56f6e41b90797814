namespace Corvane;

/// <summary>
/// Every static the game holds registers how to clear itself here, so a fresh run in the same
/// process (a test, a restart) starts from nothing.
/// </summary>
internal static class GameStatics
{
    private static readonly List<Action> Resets = new();

    /// <summary>Adds a reset; called once per static holder, from its type initializer.</summary>
    internal static void Register(Action reset) => Resets.Add(reset);

    /// <summary>Clears every registered static.</summary>
    internal static void ResetAll()
    {
        foreach (var reset in Resets.ToArray()) reset();
        UserData.AvatarPlayer = null;
        UserData.IsFirstRunSkipped = false;
    }
}
