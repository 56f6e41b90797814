using System.Numerics;
using Engine;

namespace Corvane;

/// <summary>
/// The rival reel: pictures slide down through a window at a constant speed, each showing a new random avatar
/// and name, until the moves run out; the picture that ends the count drops into the window with an elastic
/// bounce and its avatar and name become the rival of the game.
/// </summary>
public sealed class AvatarRoll : Component
{
    /// <summary>Reel speed in units per second.</summary>
    public const float SPEED = 2500f;

    /// <summary>Fewest and most moves, over all pictures, before the reel stops.</summary>
    public const int MIN_ROLLS = 10, MAX_ROLLS = 14;

    /// <summary>Seconds of the last picture's drop into the window.</summary>
    public const float DROP_SECONDS = 1f;

    /// <summary>Shown when the roster has no names at all.</summary>
    public const string FALLBACK_NAME = "Rival";

    // Wired by the matchmaking template.
    internal RectTransform[] _listDefaultItem = [];
    internal float[] _listDefaultPos = [0f, 250f, -250f];
    internal Text? _botNameText;
    internal float _speed = SPEED;

    internal readonly List<string> _listNameBot = new();
    internal int _numbOfRoll;
    internal int _numb;
    private Action? _callback;
    private int _movesDone;

    /// <summary>The name shown last.</summary>
    public string nameBot = "";

    /// <summary>The avatar shown last.</summary>
    public Sprite? spritBot;

    /// <summary>Moves left before the reel stops.</summary>
    public int MovesLeft => _numbOfRoll;

    /// <summary>Moves started since the last reset.</summary>
    public int MovesStarted => _numb;

    /// <summary>Moves completed, over all pictures, when the reel stopped; 0 before it has.</summary>
    public int MovesAtStop { get; private set; }

    /// <summary>The picture that stopped the reel, once it has.</summary>
    public RectTransform? StoppedPicture { get; private set; }

    /// <summary>Whether the reel is rolling or dropping its last picture.</summary>
    public bool IsRolling => _callback != null;

    /// <summary>Spins the reel after <paramref name="delay"/> seconds; <paramref name="callback"/> runs once when the last picture has landed.</summary>
    public void StartRoller(float delay, Action callback)
    {
        _callback = callback;
        ResetRoller();
        _numbOfRoll = Rng.Range(MIN_ROLLS, MAX_ROLLS);
        foreach (var picture in _listDefaultItem) Move(picture, delay, isFirst: true);
    }

    /// <summary>Stops the reel and puts every picture back in its own place; the name pool is the whole roster.</summary>
    public void ResetRoller()
    {
        // The pool is the roster's names once over: the same uniform draw as appending them at every reset,
        // without the pool growing each game.
        _listNameBot.Clear();
        foreach (var rival in PlayerInfoManager.Instance?._allBotInfo ?? []) _listNameBot.Add(rival.name);
        _numb = 0;
        _numbOfRoll = 0;
        _movesDone = 0;
        MovesAtStop = 0;
        StoppedPicture = null;
        for (int i = 0; i < _listDefaultItem.Length; i++)
        {
            var picture = _listDefaultItem[i];
            Tweening.Kill(picture);
            picture.AnchoredPosition = new Vector2(0f, ReelY(i));
            // A reel seen for the first time shows faces, not empty frames.
            var image = picture.GetComponent<Image>();
            if (image != null && image.Sprite == null) ShowAvatar(image, PickAvatar());
        }
    }

    /// <summary>A random avatar picture, remembered as the one shown.</summary>
    public Sprite? GetRandomPreview()
    {
        spritBot = PickAvatar();
        return spritBot;
    }

    private void Move(RectTransform picture, float delay, bool isFirst)
    {
        _numb++;
        if (_numb > 1) NewFace(picture);
        picture.DoAnchorPosY(ReelY(2), _speed).SetSpeedBased().SetEase(Ease.Linear).SetDelay(delay)
            .SetLink(Node).OnComplete(() => MoveDone(picture, isFirst));
    }

    private void MoveDone(RectTransform picture, bool wasFirst)
    {
        _numbOfRoll--;
        _movesDone++;
        if (wasFirst || _numbOfRoll > 0)
        {
            picture.AnchoredPosition = new Vector2(0f, ReelY(1));
            Move(picture, 0f, isFirst: false);
        }
        else if (_numbOfRoll == 0) Stop(picture);
        // Pictures that finish after the stop stay below the window.
    }

    private void Stop(RectTransform picture)
    {
        if (UserData.IsVibrate) Platform.Vibrate(Configs.VIBRATE_VALUE);
        picture.AnchoredPosition = new Vector2(0f, ReelY(1));
        NewFace(picture);
        StoppedPicture = picture;
        MovesAtStop = _movesDone;
        var gameplay = Gameplay.Instance;
        if (gameplay != null)
        {
            gameplay.BotInfo.BotName = nameBot;
            gameplay.BotInfo.SptBot = spritBot;
        }
        SFXManager.Instance?.PlaySound(Configs.SOUND_INDEX.AVATAR_HIT, 1f);
        picture.DoAnchorPosY(ReelY(0), DROP_SECONDS).SetEase(Ease.OutElastic).SetLink(Node)
            .OnComplete(() =>
            {
                var callback = _callback;
                _callback = null;
                callback?.Invoke();
            });
    }

    // A new random name and avatar, drawn independently, shown on the picture and under the reel.
    private void NewFace(RectTransform picture)
    {
        SFXManager.Instance?.PlaySound(Configs.SOUND_INDEX.SPIN_RANDOM, 1f);
        nameBot = _listNameBot.Count > 0 ? _listNameBot[Rng.Range(0, _listNameBot.Count - 1)] : FALLBACK_NAME;
        if (_botNameText != null) _botNameText.Value = nameBot;
        var image = picture.GetComponent<Image>();
        if (image != null) ShowAvatar(image, GetRandomPreview());
    }

    private static void ShowAvatar(Image image, Sprite? avatar)
    {
        image.Sprite = avatar;
        image.Enabled = avatar != null;
        if (avatar != null) image.SetNativeSize();
    }

    private static Sprite? PickAvatar()
    {
        var avatars = Gameplay.Instance?.ListAvatarPreview ?? [];
        return avatars.Length == 0 ? null : avatars[Rng.Range(0, avatars.Length - 1)];
    }

    // An authored position by index; a short list keeps the reel in place rather than failing.
    private float ReelY(int index) => index < _listDefaultPos.Length ? _listDefaultPos[index] : 0f;
}
