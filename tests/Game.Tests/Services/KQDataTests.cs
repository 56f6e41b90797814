/*
 * Checks how remote config values are looked up: a key must be declared in the config, then a
 * value stored in PlayerPrefs under its name wins, and otherwise the declared default text is
 * parsed. The tests share one small set of declarations and write to PlayerPrefs directly to play
 * the part of fetched values. The last tests cover the text-to-bool rule and two stored ads values
 * that need no declaration.
 */
using Engine;
using TarnwickSDK;

namespace Game.Tests.Services;

/// <summary>
/// PlayerPrefs is static state, and xUnit runs the classes of one collection one after another, so
/// they don't overwrite each other's values.
/// </summary>
[Collection("Game")]
public class KQDataTests : GameHarness
{
    /// <summary>
    /// Defaults are text whatever their type. The booleans differ in case on purpose of the
    /// parsing, and "2.5" is a NUMBER that no integer parse accepts.
    /// </summary>
    private readonly KQ_RemoteConfig _defaults = new()
    {
        _data =
        [
            new RemoteConfigData { VariableName = "collap_time_count", Type = RemoteConfigData.DATA_TYPE.NUMBER, DefaultValue = "15" },
            new RemoteConfigData { VariableName = "show_collap_ad", Type = RemoteConfigData.DATA_TYPE.BOOLEAN, DefaultValue = "TRUE" },
            new RemoteConfigData { VariableName = "sequence_theme", Type = RemoteConfigData.DATA_TYPE.BOOLEAN, DefaultValue = "false" },
            new RemoteConfigData { VariableName = "banner_text", Type = RemoteConfigData.DATA_TYPE.STRING, DefaultValue = "hello" },
            new RemoteConfigData { VariableName = "inter_tab", Type = RemoteConfigData.DATA_TYPE.NUMBER, DefaultValue = "2.5" },
        ],
    };

    [Fact]
    public void Before_any_fetch_the_declared_defaults_apply()
    {
        Assert.Equal(15, KQ_Data.GetIntData(_defaults, "collap_time_count"));
        Assert.True(KQ_Data.GetBoolData(_defaults, "show_collap_ad"));
        Assert.False(KQ_Data.GetBoolData(_defaults, "sequence_theme"));
        Assert.Equal("hello", KQ_Data.GetStringData(_defaults, "banner_text"));
    }

    [Fact]
    public void A_value_stored_under_the_variable_name_wins_over_the_default()
    {
        PlayerPrefs.SetInt("collap_time_count", 7);
        PlayerPrefs.SetInt("show_collap_ad", 0);
        PlayerPrefs.SetInt("sequence_theme", 1);
        // An empty string still counts as stored, so it hides the default "hello".
        PlayerPrefs.SetString("banner_text", "");

        Assert.Equal(7, KQ_Data.GetIntData(_defaults, "collap_time_count"));
        Assert.False(KQ_Data.GetBoolData(_defaults, "show_collap_ad"));
        Assert.True(KQ_Data.GetBoolData(_defaults, "sequence_theme"));
        Assert.Equal("", KQ_Data.GetStringData(_defaults, "banner_text"));

        // A stored boolean is true for 1 alone; 2 reads as false, not as "non-zero".
        PlayerPrefs.SetInt("sequence_theme", 2);
        Assert.False(KQ_Data.GetBoolData(_defaults, "sequence_theme"));
    }

    [Fact]
    public void An_undeclared_key_reads_empty_with_a_warning_whatever_is_stored()
    {
        // Stored but not declared: the 1 must not come through in any of the three reads.
        PlayerPrefs.SetInt("hien_qc", 1);

        Assert.Equal(0, KQ_Data.GetIntData(_defaults, "hien_qc"));
        Assert.False(KQ_Data.GetBoolData(_defaults, "hien_qc"));
        Assert.Null(KQ_Data.GetStringData(_defaults, "hien_qc"));
        // With no config at all the key counts as undeclared, giving 0 and not 15.
        Assert.Equal(0, KQ_Data.GetIntData(null, "collap_time_count"));

        Assert.Contains(LogLines, l => l.Level == LogLevel.Warning
                                       && l.Message == "====> Tarnwick SDK: Fetching Remote Config Data Key hien_qc not found!");
    }

    [Fact]
    public void A_number_default_that_is_not_an_integer_reads_0_with_a_warning()
    {
        // "2.5" is neither rounded nor cut to 2; the failed parse gives 0.
        Assert.Equal(0, KQ_Data.GetIntData(_defaults, "inter_tab"));
        Assert.Contains(LogLines, l => l.Level == LogLevel.Warning && l.Message.Contains("inter_tab"));
    }

    [Fact]
    public void Lookups_match_the_variable_name_exactly()
    {
        Assert.Equal(0, KQ_Data.GetIntData(_defaults, "Collap_Time_Count"));
    }

    [Theory]
    [InlineData("true", true)]
    [InlineData("TRUE", true)]
    [InlineData("True", true)]
    [InlineData("1", false)]
    [InlineData("yes", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void Text_is_true_only_when_it_says_true(string? text, bool expected)
    {
        // Text "1" is false here, though a stored integer 1 reads as true.
        Assert.Equal(expected, KQ_Utils.StringToBool(text));
    }

    [Fact]
    public void The_stored_ads_values_have_their_defaults()
    {
        Assert.Equal(0, KQ_Data.AFInterDisplayedTime);
        Assert.True(KQ_Data.MediationEnableAd);

        KQ_Data.AFInterDisplayedTime = 3;
        KQ_Data.MediationEnableAd = false;

        // The fallback -1 differs from both expected values, so a setter that wrote nothing would
        // fail here.
        Assert.Equal(3, PlayerPrefs.GetInt("af_inters_displayed_times", -1));
        Assert.Equal(0, PlayerPrefs.GetInt("mediation_enable_ad", -1));
    }
}
