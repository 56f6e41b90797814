namespace TarnwickSDK;

/// <summary>
/// The simulated consent service. Its region decides: no form needed (ads may be requested), a form to answer
/// in the window (Accept allows ads, Decline does not), or consent already refused. With debug settings
/// on a listed test device it behaves as in a region that needs the form.
/// </summary>
internal sealed class SimConsent
{
    private bool _formRequired;

    /// <summary>Whether ads may now be requested.</summary>
    public bool CanRequestAds { get; private set; }

    /// <summary>Updates the consent information; the completion hears an error text or null.</summary>
    public void RequestInfoUpdate(bool tagForUnderAgeOfConsent, bool debugRegionNeedsForm, Action<string?> done) =>
        VendorPump.After(SimSettings.StartSeconds, () =>
        {
            var region = debugRegionNeedsForm ? SIM_CONSENT.REQUIRED : SimSettings.Consent;
            _formRequired = region == SIM_CONSENT.REQUIRED;
            CanRequestAds = region == SIM_CONSENT.NONE;
            done(null);
        });

    /// <summary>Shows the form when the region needs it; the completion hears an error text or null once it is gone.</summary>
    public void LoadAndShowFormIfRequired(Action<string?> done)
    {
        if (!_formRequired) { VendorPump.After(0f, () => done(null)); return; }
        AdScreens.ShowConsent(accepted =>
        {
            _formRequired = false;
            CanRequestAds = accepted;
            done(null);
        });
    }
}
