using System.Numerics;
using Engine;
using TarnwickSDK;

namespace Corvane;

// Switching between home and a game, setting a game up, and what the way home checks.
public sealed partial class Gameplay
{
    /// <summary>Where the player's doll stands.</summary>
    public static readonly Vector3 PlayerDollPosition = new(0f, -2f, 0f);

    /// <summary>Where the camera stands when a game is set up.</summary>
    public static readonly Vector3 CameraHome = new(0f, 1f, -10f);

    /// <summary>Analytics event of the third game set-up since the app started.</summary>
    public const string EVENT_BATTLE_HOOK = "Battle_Hook";

    /// <summary>Switches to the home screen (<paramref name="isHome"/>) or into a game, normal or event.</summary>
    public void ChangeUIHome(bool isHome, bool isEvent)
    {
        if (isHome)
        {
            IsFirstClickCatalog = false;
            UIGameplay?.ActiveMask(false);
            // Nothing of the game just left may still fire at home.
            _battleSequence?.Kill();
            UIGameplay?.DestroyUIScore();
        }
        IsPlay = !isHome;
        IsInGame = !isHome;
        _gameplay?.SetActive(!isHome);
        Home.Instance?.ActiveElement(isHome);
        if (isHome)
        {
            CheckShowPopupRating();
            Home.Instance?.ShowNotiTask();
            DrawManager.Instance?.ResetDraw();
            DestroyDolls();
            // A first game left before its end is walked through again from the start.
            TutorialManager.Instance?.StartOver();
            CheckOpenNewItem();
            _bgController?.SetBgHome();
        }
        else
        {
            var tutorial = TutorialManager.Instance;
            if (tutorial != null && tutorial.IndexStepTutorial == 0)
            {
                tutorial.IndexStepTutorial = 1;
                tutorial.SetTutorialStartGame(false);
            }
            SetUpGameplay(isEvent);
        }
        CheckBannerInGame(IsInGame);
    }

    /// <summary>Sets a game up: a new doll in its default items, the catalog for the theme, coins, camera, background.</summary>
    public void SetUpGameplay(bool isEvent)
    {
        if (indexBattle++ == 2) SDKManager.AddTrackingEvent(EVENT_BATTLE_HOOK);
        IsPlay = true;
        IsOpenNewItem = false;
        IsMakeUp = false;
        StepCatalog = STEP_CATALOG.DRESS_UP;

        UIGameplay?.ActiveButton(true);
        UIGameplay?.ActiveMask(false);
        UIGameplay?.ActiveShuffle();

        if (_modelTemplate != null)
        {
            Model = _modelTemplate.Instantiate<ModelController>();
            Model.Node.Name = "PlayerModel";
            Model.Node.Position = PlayerDollPosition;
            Model.SetDataPlayer();
        }
        else Log.Warning("no doll template; the game starts without a doll");

        (_tabController ?? TabCatalogController.Instance)?.Init(IDThemes, isEvent);

        int coins = UserData.CurrentCoin;
        if (_currentCoin != null) _currentCoin.Value = coins.ToString(System.Globalization.CultureInfo.InvariantCulture);
        _currentCoinPref = coins;

        if (MainCamera != null) MainCamera.Node.Position = CameraHome;

        UIGameplay?.SetDataText();
        _bgController?.SetBgTheme(IDThemes, isEvent);
    }

    /// <summary>Destroys both dolls and sets a normal game up again.</summary>
    public void ResetGame()
    {
        DestroyDolls();
        SetUpGameplay(false);
    }

    /// <summary>On the way home: offers the rating prompt once enough games were played, when allowed and nothing else is up.</summary>
    public void CheckShowPopupRating()
    {
        if (!KQ_Data.GetBoolData(KQ_RemoteKeys.RATING_POPUP)) return;
        if (UserData.TotalGames < KQ_Data.GetIntData(KQ_RemoteKeys.RATING_LOCATION)) return;
        if (UserData.IsRate) return;
        var manager = UIManager.Instance;
        if (manager == null || manager.IsShowPopup) return;
        // The prompt comes once: the flag is spent only when it really opened.
        if (manager.ShowRatingPopup()) UserData.IsRate = true;
    }

    /// <summary>On the way home: the new-city popup when the last result opened a city that exists.</summary>
    public void CheckOpenNewItem()
    {
        if (!IsOpenNewItem) return;
        // The news is spent only when its popup really came up.
        if (UserData.CurrentCity <= 2 && UIManager.Instance?.ShowOpenNewCity((COUNTRY)UserData.CurrentCity) != true) return;
        IsOpenNewItem = false;
    }

    private void DestroyDolls()
    {
        foreach (var target in new[] { _scoreTargetPlayer, _scoreTargetBot })
            if (target != null && !target.IsDestroyed) Node.Destroy(target);
        foreach (var doll in new[] { Model, bot })
        {
            if (doll == null || doll.IsDestroyed) continue;
            Tweening.Kill(doll.Node);
            Node.Destroy(doll.Node);
        }
        Model = null;
        bot = null;
    }
}
