namespace Corvane;

/// <summary>Asks whether to leave the current game; leaving counts as a game played.</summary>
public sealed partial class BackToHomePopup : Popup
{
    /// <summary>Yes: behind the curtain the game ends and the home screen comes back.</summary>
    public void OnClickYes()
    {
        SFXManager.Instance?.PlaySound(Configs.SOUND_INDEX.BUTTON, 1f);
        Gameplay.Instance.IsInGame = false;
        UIManager.Instance.ShowTransition(0.2f, () =>
        {
            Gameplay.Instance.ChangeUIHome(true, false);
            UserData.TotalGames += 1;
            OnClickHide(false);
        }, true);
    }

    /// <summary>No: back to the game.</summary>
    public void OnClickNo()
    {
        SFXManager.Instance?.PlaySound(Configs.SOUND_INDEX.BUTTON, 1f);
        OnClickHide(false);
    }
}
