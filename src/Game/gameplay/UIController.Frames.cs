using System.Globalization;
using Engine;

namespace Corvane;

// The mask, the score panel, the shuffle counter, the coin counters and the settings and home buttons.
public sealed partial class UIController
{
    /// <summary>Shows or hides the overlay that blocks every press.</summary>
    public void ActiveMask(bool isActive) => _mask?.SetActive(isActive);

    /// <summary>
    /// With true, creates the battle's score panel under the gameplay screen and starts it, replacing a panel
    /// left from before; with false, nothing (the panel destroys itself at its verdict).
    /// </summary>
    public void ActiveUIScore(bool isActive)
    {
        if (!isActive || _uiScorePref == null) return;
        DestroyUIScore();
        var node = _uiScorePref.Instantiate(_gameplayRoot ?? Node);
        _uiScore = node.GetComponent<ScoreController>();
        node.SetActive(true);
        _uiScore?.SetData();
    }

    /// <summary>Destroys the score panel of a battle that did not reach its verdict.</summary>
    public void DestroyUIScore()
    {
        if (_uiScore != null && !_uiScore.IsDestroyed) Node.Destroy(_uiScore.Node);
        _uiScore = null;
    }

    /// <summary>At game set-up: the shuffle starts again from the first prepared outfit.</summary>
    public void ActiveShuffle()
    {
        indexShuffle = 0;
        ResetShuffle();
    }

    /// <summary>The shuffle button shows the free shuffles left, or the ad icon when none are.</summary>
    public void ResetShuffle()
    {
        int left = UserData.CountShuffle;
        if (_textShuffle != null)
        {
            _textShuffle.Node.SetActive(left != 0);
            _textShuffle.Value = left.ToString(CultureInfo.InvariantCulture);
        }
        _iconAdsShuffle?.SetActive(left == 0);
    }

    /// <summary>Sets the gameplay coin counter's text.</summary>
    public void UpdateStringCoin(int coin)
    {
        if (_txtCoin != null) _txtCoin.Value = coin.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Sets the home coin counter's text.</summary>
    public void UpdateCoinInHome(int coin)
    {
        if (txtCoinHome != null) txtCoinHome.Value = coin.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The settings button.</summary>
    public void OnClickSetting()
    {
        if (!Gameplay.Instance.Gates.Allows(PressKind.Button)) return;
        SFXManager.Instance?.PlaySound(Configs.SOUND_INDEX.BUTTON, 1f);
        UIManager.Instance?.ShowSettingPopup();
    }

    /// <summary>The home button: asks whether to leave the game.</summary>
    public void OnClickBackToHome()
    {
        // The first game's walk-through closes the buttons step by step but keeps this way home open.
        if (!Gameplay.Instance.Gates.Allows(PressKind.Button) && TutorialManager.Instance?.IsWayHomeOpen != true) return;
        SFXManager.Instance?.PlaySound(Configs.SOUND_INDEX.BUTTON, 1f);
        UIManager.Instance?.ShowBackToHomePopup();
    }
}
