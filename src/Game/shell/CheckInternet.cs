namespace Corvane;

/// <summary>No connection while content must be downloaded: retry (which fetches the remote values again once online) or close.</summary>
public sealed partial class CheckInternet : Popup
{
    /// <summary>
    /// Told when a retry finds the device online again; the remote configuration listens to fetch anew. Kept
    /// as an event so this shell popup does not reach down into a service that may not be in the scene.
    /// </summary>
    public static event Action? OnlineAgain;

    static CheckInternet() => GameStatics.Register(() => OnlineAgain = null);

    /// <summary>Retry: the popup leaves, and once it has, a connection that is back fetches the remote values again.</summary>
    public void OnClickRetry()
    {
        if (!_isAllowClick) return;
        _isAllowClick = false;
        SFXManager.Instance?.PlaySound(Configs.SOUND_INDEX.BUTTON, 1f);
        OnHide(() =>
        {
            if (Gameplay.Instance?.CheckConnect() == true) OnlineAgain?.Invoke();
        });
    }

    /// <summary>Close: back without retrying.</summary>
    public void OnClickClose()
    {
        SFXManager.Instance?.PlaySound(Configs.SOUND_INDEX.BUTTON, 1f);
        OnClickHide(false);
    }
}
