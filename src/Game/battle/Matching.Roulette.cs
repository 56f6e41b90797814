using System.Collections;
using Engine;
using TarnwickSDK;

namespace Corvane;

// The theme roulette, its final pick, the Play button and what Play starts.
public sealed partial class Matching
{
    /// <summary>Seconds between two roulette steps.</summary>
    public const float STEP_SECONDS = 0.1f;

    /// <summary>Fewest and most roulette steps.</summary>
    public const int MIN_STEPS = 20, MAX_STEPS = 25;

    /// <summary>The tile the tutorial game always gets.</summary>
    public const int TUTORIAL_TILE = 1;

    /// <summary>Tiles of the games counted 1 to 5 while the remote "is_reward" switch is on.</summary>
    public static readonly int[] RewardSequence = [2, 0, 4, 3, 1];

    /// <summary>Games from the first on that send the start event; none after.</summary>
    public const int MAX_TRACKED_GAME = 100;

    /// <summary>Prefix of the start event: the game's number and the theme's name follow.</summary>
    public const string EVENT_START_BATTLE = "Start_battle_";

    private Tween? _playPulse;

    private IEnumerator Roulette()
    {
        if (_listTheme.Count == 0)
        {
            Log.Warning("matchmaking has no theme tiles; the game keeps its theme");
            ShowPlay();
            yield break;
        }
        _numberRandom = Rng.Range(MIN_STEPS, MAX_STEPS);
        _themeIndexChosen = 0;
        Highlight(0);
        while (_numberRandom > 0 && !_isRandomDone)
        {
            SFXManager.Instance?.PlaySound(Configs.SOUND_INDEX.SPIN_RANDOM, 1f);
            yield return new WaitForSeconds(STEP_SECONDS);
            _numberRandom--;
            _themeIndexChosen = (_themeIndexChosen + 1) % _listTheme.Count;
            Highlight(_themeIndexChosen);
        }
        FinalPick();
    }

    private void Highlight(int index)
    {
        _currentItem?.ShowChosen(false);
        _currentItem = _listTheme[index];
        _currentItem.ShowChosen(true);
    }

    private void FinalPick()
    {
        if (_isRandomDone) return;
        _isRandomDone = true;
        Highlight(PickIndex());
        var picked = _currentItem!;
        _CurIndexThemes = picked.GetThemeIndex();

        SFXManager.Instance?.PlaySound(Configs.SOUND_INDEX.CHOOSE_THEME, 1f);
        if (UserData.IsVibrate) Platform.Vibrate(Configs.VIBRATE_VALUE);
        Tweening.DelayedCall(0.5f, () =>
        {
            picked.Flash();
            if (_themesVfx_prf == null) return;
            _themesVfx_prf.Node.Position = picked.Node.Position;
            _themesVfx_prf.Play();
        }).SetLink(Node).SetTarget(_showTimers);
        Tweening.DelayedCall(1.5f, ShowPlay).SetLink(Node).SetTarget(_showTimers);
    }

    // The tutorial's tile, the remote sequence's tile, or a random tile whose theme differs from the last pick.
    private int PickIndex()
    {
        int count = _listTheme.Count;
        if (!UserData.IsDoneTutorial) return Math.Min(TUTORIAL_TILE, count - 1);
        int game = UserData.TotalGames;
        if (KQ_Data.GetBoolData(KQ_RemoteKeys.IS_REWARD) && game is >= 1 and <= 5 && RewardSequence[game - 1] < count)
            return RewardSequence[game - 1];
        // A tile list with one theme only could never differ: the draw then takes what it gets.
        bool canDiffer = _listTheme.Any(t => t.GetThemeIndex() != _CurIndexThemes);
        do
        {
            _indexRandom = Rng.Range(0, count - 1);
            Highlight(_indexRandom);
        }
        while (canDiffer && _listTheme[_indexRandom].GetThemeIndex() == _CurIndexThemes);
        return _indexRandom;
    }

    // The theme goes to the game, and the Play button springs up and pulses.
    private void ShowPlay()
    {
        var gameplay = Gameplay.Instance;
        if (gameplay != null) gameplay.IDThemes = gameplay.IsCheat ? gameplay.IndexTheme : _CurIndexThemes;
        if (_btnPlay == null) return;
        Kill(_btnPlay);
        _btnPlay.Node.SetActive(true);
        _handTut?.SetActive(!UserData.IsDoneTutorial);
        SetScale(_btnPlay, 0f);
        Scale(_btnPlay, 1f, 0.5f, Ease.OutBack).OnComplete(() =>
            _playPulse = Scale(_btnPlay, 0.9f, 0.75f, Ease.InOutSine).SetLoops(-1, LoopType.Yoyo));
    }

    /// <summary>Play: opens the game's input, sends the start event and starts the game behind the curtain; a second press does nothing.</summary>
    public void OnClickPlay()
    {
        if (_isSpamUi) return;
        SFXManager.Instance?.PlaySound(Configs.SOUND_INDEX.BUTTON, 1f);
        var gameplay = Gameplay.Instance;
        if (UserData.IsDoneTutorial && gameplay != null)
        {
            gameplay.CanClickTab = true;
            gameplay.IsClickItem = true;
            gameplay.IsClickUI = true;
        }
        if (gameplay != null) gameplay.IsInGame = true;
        _isSpamUi = true;
        _handTut?.SetActive(false);

        int game = UserData.TotalGames + 1;
        if (game <= MAX_TRACKED_GAME) SDKManager.AddTrackingEvent(EVENT_START_BATTLE + game + "_" + (THEME)_CurIndexThemes);

        Log.Info($"matchmaking: a {(THEME)_CurIndexThemes} game against {gameplay?.BotInfo.BotName}");
        _playPulse?.Kill();
        _playPulse = null;
        UIManager.Instance?.ShowTransition(0.2f, () =>
        {
            Gameplay.Instance?.ChangeUIHome(false, false);
            OnClickHide(false);
        }, true);
    }
}
