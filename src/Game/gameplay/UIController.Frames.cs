using System.Globalization;
using Engine;

namespace Corvane;

// The makeup frame, the mask, the score panel, the shuffle counter and the coin counters.
public sealed partial class UIController
{
    /// <summary>Anchored x of the makeup frame shown.</summary>
    public const float FRAME_SHOWN_X = 0f;

    /// <summary>Anchored x of the makeup frame slid away.</summary>
    public const float FRAME_HIDDEN_X = -130f;

    /// <summary>Anchored y of the makeup frame over the one-row catalog.</summary>
    public const float FRAME_Y_ROW = -100f;

    /// <summary>Anchored y of the makeup frame over the five-column catalog.</summary>
    public const float FRAME_Y_GRID = 75f;

    /// <summary>Seconds of the makeup frame's slides.</summary>
    public const float FRAME_SECONDS = 0.5f;

    /// <summary>Shows the makeup frame with the brush of a makeup item (−1: none), or slides it away.</summary>
    public void ActiveFrameMakeUp(bool isActive, int idBrush, int idItem)
    {
        var frame = _frameMakeUp;
        if (frame != null && !frame.IsDestroyed)
        {
            Tweening.Kill(frame);
            frame.AnchoredPosition = frame.AnchoredPosition with { Y = Gameplay.Instance.IsExtend ? FRAME_Y_ROW : FRAME_Y_GRID };
            if (isActive) frame.AnchoredPosition = frame.AnchoredPosition with { X = FRAME_HIDDEN_X };
            Tweening.To(() => frame.AnchoredPosition.X, x => frame.AnchoredPosition = frame.AnchoredPosition with { X = x },
                        isActive ? FRAME_SHOWN_X : FRAME_HIDDEN_X, FRAME_SECONDS)
                .SetEase(Ease.Linear).SetTarget(frame);
        }
        BrushManager.Instance?.InitDataBrush(idBrush, idItem);
    }

    /// <summary>Moves the makeup frame with the catalog's layout: down over one row, up over the grid.</summary>
    public void MoveFrameCoin(bool isDown)
    {
        var frame = _frameMakeUp;
        if (frame == null || frame.IsDestroyed) return;
        Tweening.Kill(frame);
        Tweening.To(() => frame.AnchoredPosition.Y, y => frame.AnchoredPosition = frame.AnchoredPosition with { Y = y },
                    isDown ? FRAME_Y_ROW : FRAME_Y_GRID, FRAME_SECONDS)
            .SetEase(Ease.Linear).SetTarget(frame);
    }

    /// <summary>Shows or hides the overlay that blocks every press.</summary>
    public void ActiveMask(bool isActive) => _mask?.SetActive(isActive);

    /// <summary>With true, creates the battle's score panel and starts it; with false, nothing.</summary>
    public void ActiveUIScore(bool isActive)
    {
        if (!isActive || _uiScorePref == null) return;
        var node = _uiScorePref.Instantiate(Node);
        _uiScore = node.GetComponent<ScoreController>();
        node.SetActive(true);
        _uiScore?.SetData();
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
        if (!Gameplay.Instance.IsClickUI) return;
        SFXManager.Instance?.PlaySound(Configs.SOUND_INDEX.BUTTON, 1f);
        UIManager.Instance?.ShowSettingPopup();
    }

    /// <summary>The home button: asks whether to leave the game.</summary>
    public void OnClickBackToHome()
    {
        if (!Gameplay.Instance.IsClickUI) return;
        SFXManager.Instance?.PlaySound(Configs.SOUND_INDEX.BUTTON, 1f);
        UIManager.Instance?.ShowBackToHomePopup();
    }
}
