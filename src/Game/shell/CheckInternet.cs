using TarnwickSDK;

namespace Corvane;

/// <summary>No connection while content must be downloaded: retry (which fetches the remote values again once online) or close.</summary>
public sealed partial class CheckInternet : Popup
{
    /// <summary>Retry: the popup leaves, and once it has, a connection that is back fetches the remote values again.</summary>
    public void OnClickRetry()
    {
        if (!_isAllowClick) return;
        _isAllowClick = false;
        SFXManager.Instance?.PlaySound(Configs.SOUND_INDEX.BUTTON, 1f);
        OnHide(() =>
        {
            if (Gameplay.Instance?.CheckConnect() == true) FirebaseManager.Instance?.FetchRemoteData();
        });
    }

    /// <summary>Close: back without retrying.</summary>
    public void OnClickClose()
    {
        SFXManager.Instance?.PlaySound(Configs.SOUND_INDEX.BUTTON, 1f);
        OnClickHide(false);
    }
}
