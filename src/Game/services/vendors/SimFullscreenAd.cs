namespace TarnwickSDK;

/// <summary>The kinds of full-screen simulated ads, each with its own card.</summary>
internal enum AD_CARD { INTERSTITIAL, REWARDED, APP_OPEN }

/// <summary>
/// One full-screen ad of a simulated network: it loads after a moment (or does not fill), shows its card in the
/// window and reports opened, paid, rewarded and closed as the card goes. Every report arrives on the main thread.
/// </summary>
internal sealed class SimFullscreenAd(AD_CARD kind)
{
    private bool _loading;

    /// <summary>Revenue of one impression, in dollars.</summary>
    public double Revenue => kind switch { AD_CARD.REWARDED => 0.0184, AD_CARD.INTERSTITIAL => 0.0121, _ => 0.0093 };

    public AD_CARD Kind => kind;
    public bool IsReady { get; private set; }

    public event Action? Ready;
    public event Action<string>? LoadFailed;
    public event Action? Opened;
    public event Action? Paid;
    public event Action? Clicked;
    public event Action? Rewarded;
    public event Action? Closed;
    public event Action<string>? ShowFailed;

    /// <summary>Starts a load unless one is running or an ad is ready.</summary>
    public void Load()
    {
        if (_loading || IsReady) return;
        _loading = true;
        VendorPump.After(SimSettings.LoadSeconds, () =>
        {
            _loading = false;
            if (SimSettings.Ads == SIM_ADS.NOFILL) { LoadFailed?.Invoke("No fill"); return; }
            IsReady = true;
            Ready?.Invoke();
        });
    }

    /// <summary>Shows the ready ad's card, or reports the failure.</summary>
    public void Show()
    {
        if (!IsReady) { VendorPump.After(0f, () => ShowFailed?.Invoke("No ad is loaded")); return; }
        IsReady = false;
        if (SimSettings.Ads == SIM_ADS.FAIL) { VendorPump.After(0.1f, () => ShowFailed?.Invoke("The ad could not be shown")); return; }
        AdScreens.ShowCard(this);
    }

    /// <summary>The loaded ad expired, as networks drop loaded ads after a while; the network asks for another.</summary>
    internal void Expire()
    {
        IsReady = false;
        Load();
    }

    internal void RaiseOpened() { Opened?.Invoke(); Paid?.Invoke(); }
    internal void RaiseClicked() => Clicked?.Invoke();
    internal void RaiseRewarded() => Rewarded?.Invoke();
    internal void RaiseClosed() => Closed?.Invoke();
}
