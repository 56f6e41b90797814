using Engine;

namespace Corvane;

// The rival's card: the rival matchmaking drew, or in an event game (and in a game started without
// matchmaking, which drew nobody) a roster name and an avatar drawn here.
public sealed partial class ScoreController
{
    private void SetRivalCard(Gameplay? gameplay)
    {
        if (gameplay == null) return;
        var bot = gameplay.BotInfo;
        bool drawn = !gameplay.IsEvent && !string.IsNullOrEmpty(bot.BotName);
        string name = drawn ? bot.BotName : RosterName();
        var avatar = drawn ? bot.SptBot : RandomAvatar(gameplay);
        if (_nameBot != null) _nameBot.Value = name;
        if (_imgBot != null) _imgBot.Sprite = avatar;
    }

    // Any roster entry but the last may be drawn.
    private static string RosterName()
    {
        var roster = PlayerInfoManager.Instance?._allBotInfo ?? [];
        if (roster.Length == 0) return "";
        return roster[Rng.Range(0, Math.Max(0, roster.Length - 2))].name;
    }

    private static Sprite? RandomAvatar(Gameplay gameplay)
    {
        var avatars = gameplay.ListAvatarPreview;
        return avatars.Length == 0 ? null : avatars[Rng.Range(0, avatars.Length - 1)];
    }
}
