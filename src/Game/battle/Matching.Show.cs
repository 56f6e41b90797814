using System.Collections;
using System.Numerics;
using Engine;

namespace Corvane;

// The scripted show, from the reset to the theme panel. Every step runs on the popup layer's clock, real time.
public sealed partial class Matching
{
    /// <summary>Seconds of the layout change that moves the cards aside for the roulette.</summary>
    public const float LAYOUT_SECONDS = 0.8f;

    /// <summary>Seconds from the panel's arrival to the first roulette step.</summary>
    public const float ROULETTE_DELAY = 1f;

    private void ResetShow()
    {
        RecordDefaults();
        _isSpamUi = false;
        _isRandomDone = false;
        _currentItem = null;
        foreach (var tile in _listTheme)
        {
            tile.ShowChosen(false);
            tile.SetUpThemeItem();
        }

        var gameplay = Gameplay.Instance;
        if (_imgAvatarPLayer != null)
        {
            _imgAvatarPLayer.Sprite = gameplay?.GetAvatarPlayer();
            _imgAvatarPLayer.Enabled = _imgAvatarPLayer.Sprite != null;
        }
        if (_txtNamePlayer != null) _txtNamePlayer.Value = UserData.UserName;
        _themesVfx_prf?.Hide();
        _battleImpact?.Hide();

        foreach (var part in new[] { _player, _bot, _Vs, _btnPlay, _themes }) Kill(part);
        Tweening.Kill(_showTimers);
        foreach (var image in new[] { _slash, _slashGlow }.OfType<Image>()) Tweening.Kill(image.Node);
        if (_bgMask != null)
        {
            Tweening.Kill(_bgMask);
            _bgMask.Alpha = 1f;
        }
        SetScale(_player, 1f);
        SetScale(_bot, 1f);
        SetScale(_btnPlay, 0f);
        SetScale(_themes, 0f);
        SetScale(_Vs, 0f);
        if (_slash != null) _slash.Node.LocalScale = new Vector3(0f, 0f, 1f);
        // The panel fades in from clear, so it is clear until then.
        if (_themesCanvas != null)
        {
            Tweening.Kill(_themesCanvas);
            _themesCanvas.Alpha = 0f;
        }
        _btnPlay?.Node.SetActive(false);
        _Vs?.Node.SetActive(false);
        _slash?.Node.SetActive(false);
        _slashGlow?.Node.SetActive(false);
        foreach (var label in _botName) label.SetActive(false);

        _avatarRoll?.ResetRoller();
        if (_player != null) _player.Node.LocalPosition = _playerPosDefault;
        if (_bot != null) _bot.Node.LocalPosition = _botPosDefault;
        if (_Vs != null) _Vs.Node.LocalPosition = _posVS;
        foreach (var half in _bgSplit) half.ShowBgSlideIn();
    }

    private IEnumerator RunShow()
    {
        yield return new WaitForSeconds(0.25f);
        Approach();
    }

    // The two cards rush at each other, shrinking.
    private void Approach()
    {
        if (_player == null || _bot == null) return;
        Kill(_player);
        Kill(_bot);
        Move(_player, _posPlayer, _timeCollider, Ease.InSine);
        Scale(_player, 0.6f, _timeCollider, Ease.OutQuad);
        Scale(_bot, 0.6f, _timeCollider, Ease.OutQuad);
        Move(_bot, _posBot, _timeCollider, Ease.InSine).OnComplete(Impact);
    }

    // They hit: burst, slash, and they bounce apart to their places either side of the badge.
    private void Impact()
    {
        if (_player == null || _bot == null) return;
        _battleImpact?.Play();
        SFXManager.Instance?.PlaySound(Configs.SOUND_INDEX.AVATAR_HIT, 1f);
        Slash();
        Scale(_player, 1f, _timeCollider, Ease.OutQuad);
        Scale(_bot, 1f, _timeCollider, Ease.OutQuad);
        Move(_player, _posPlayerCollider, _timeCollider, Ease.InSine);
        Move(_bot, _posBotCollider, _timeCollider, Ease.InSine).OnComplete(ShowVs);
    }

    private void Slash()
    {
        if (_slash == null) return;
        _slash.Node.SetActive(true);
        _slash.Color = _slash.Color.WithAlpha(1f);
        if (_slashGlow != null)
        {
            _slashGlow.Node.SetActive(false);
            _slashGlow.Node.LocalScale = Vector3.One;
            _slashGlow.Color = _slash.Color.WithAlpha(1f);
        }
        _slash.Node.DoScale(1f, 0.3f).SetEase(Ease.OutExpo).SetLink(Node).OnComplete(() =>
        {
            if (_slashGlow == null) return;
            _slashGlow.Node.SetActive(true);
            _slashGlow.DoFade(0f, 1.5f).SetLink(Node).SetTarget(_slashGlow.Node);
            _slashGlow.Node.DoScale(10f, 1f).SetLink(Node);
        });
    }

    // The badge springs up between the cards and the reel starts.
    private void ShowVs()
    {
        Kill(_player);
        Kill(_bot);
        foreach (var label in _botName) label.SetActive(true);
        if (_Vs == null) return;
        _Vs.Node.SetActive(true);
        SetScale(_Vs, 0f);
        Scale(_Vs, 1f, 0.5f, Ease.OutBack).OnComplete(() =>
        {
            if (_avatarRoll != null) _avatarRoll.StartRoller(0.5f, OnRollerStopped);
            else OnRollerStopped();
        });
    }

    private void OnRollerStopped() =>
        Tweening.DelayedCall(0.5f, ChangeLayout).SetLink(Node).SetTarget(_showTimers);

    // The cards move up side by side with the badge small between them, and the dark backdrop lifts.
    private void ChangeLayout()
    {
        if (_player == null || _bot == null || _Vs == null) return;
        Kill(_player);
        Kill(_bot);
        Kill(_Vs);
        SFXManager.Instance?.PlaySound(Configs.SOUND_INDEX.UI_MOVE, 1f);
        Move(_bot, new Vector3(_posFindThemes.X, _posFindThemes.Y, 0f), LAYOUT_SECONDS, Ease.OutQuad);
        Move(_player, new Vector3(-_posFindThemes.X, _posFindThemes.Y, 0f), LAYOUT_SECONDS, Ease.OutQuad);
        Move(_Vs, new Vector3(0f, _posFindThemes.Y, _Vs.Node.LocalPosition.Z), LAYOUT_SECONDS, Ease.OutQuad);
        Scale(_Vs, 0.5f, LAYOUT_SECONDS, Ease.OutQuad).OnComplete(() =>
        {
            if (_bgMask == null)
            {
                ShowThemesLater();
                return;
            }
            _bgMask.DoFade(0f, 0.5f).SetLink(Node).OnComplete(ShowThemesLater);
        });
    }

    private void ShowThemesLater() =>
        Tweening.DelayedCall(0.5f, ShowThemes).SetLink(Node).SetTarget(_showTimers);

    // The theme panel lands from large and faded, as a popup does; the roulette starts a second later.
    private void ShowThemes()
    {
        if (_themes == null) return;
        SFXManager.Instance?.PlaySound(Configs.SOUND_INDEX.UI_MOVE, 1f);
        Kill(_themes);
        SetScale(_themes, FADE_SCALE);
        _themesCanvas?.DoFade(1f, 0.5f).SetLink(Node);
        Scale(_themes, _targetScale, 0.3f, Ease.OutSine).OnComplete(() =>
            Tweening.DelayedCall(ROULETTE_DELAY, () => StartCoroutine(Roulette())).SetLink(Node).SetTarget(_showTimers));
    }
}
