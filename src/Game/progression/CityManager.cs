using System.Collections;
using System.Globalization;
using System.Numerics;
using Engine;

namespace Corvane;

/// <summary>
/// The city map on the home screen: one page per city in a row that slides, the shown city's progress bar and
/// caption ("???" while locked), and the page buttons. It opens on the current city's page (the last page once
/// every city is done) and keeps the page it shows afterwards.
/// </summary>
public sealed partial class CityManager : Component
{
    /// <summary>Caption of a locked city.</summary>
    public const string LOCKED_CAPTION = "???";

    // Scene-set by the layout.
    internal RectTransform? _rect;
    internal ItemCity[] _itemCity = [];
    internal Text? _curCup;
    internal Node? _txtUnlock;
    internal Image? _imgProgress;
    internal Button? _btnNext;
    internal Button? _btnPrev;
    internal float _distance = 420f;

    /// <summary>Seconds of one page slide.</summary>
    public float easing = 0.5f;

    /// <summary>Number of pages.</summary>
    public int totalPages = 1;

    /// <summary>The page shown, counted from 1.</summary>
    public int currentCity = 1;

    /// <summary>Where the row is going to be after the slides started so far.</summary>
    public Vector3 panelLocation;

    private bool _started;

    /// <summary>The row of pages.</summary>
    public RectTransform? Row => _rect;

    protected override void OnEnable()
    {
        if (_rect != null) panelLocation = _rect.Node.LocalPosition;
        CheckCity();
    }

    protected override void Start()
    {
        if (_started) return;
        _started = true;
        ShowCityNow();
    }

    /// <summary>The next-page button.</summary>
    public void OnNextPage() => NextPage(withSound: true);

    /// <summary>The previous-page button.</summary>
    public void OnPrevPage()
    {
        SFXManager.Instance?.PlaySound(Configs.SOUND_INDEX.BUTTON, 1f);
        if (currentCity < 2) return;
        currentCity--;
        CheckCity();
        SlideBy(_distance);
    }

    /// <summary>Slides to the next page half a second from now, with its sound.</summary>
    public void DelayNextCity() => StartCoroutine(NextLater());

    /// <summary>Moves to the page of the current city (the last page once all are done), silently.</summary>
    public void ShowCityNow()
    {
        for (int i = 0; i < UserData.CurrentCity; i++) NextPage(withSound: false);
    }

    /// <summary>Refreshes the page buttons and the shown city's picture, caption and bar.</summary>
    public void CheckCity()
    {
        bool first = currentCity <= 1;
        if (_btnPrev != null) _btnPrev.Interactable = !first;
        if (_btnNext != null) _btnNext.Interactable = first || currentCity != _itemCity.Length;
        int page = currentCity - 1;
        if (page < 0 || page >= _itemCity.Length) return;
        var city = _itemCity[page];
        bool locked = UserData.CurrentCity < page;
        city.Lock(locked);
        _txtUnlock?.SetActive(locked);
        if (locked)
        {
            SetProgress(LOCKED_CAPTION, 0f);
            return;
        }
        int threshold = city.GetCountUnlock();
        int wins = UserData.CurrentProcessCity;
        int shown = wins >= threshold ? threshold : wins;
        SetProgress(shown.ToString(CultureInfo.InvariantCulture) + "/" + threshold.ToString(CultureInfo.InvariantCulture),
                    threshold <= 0 ? 1f : MathUtil.Clamp01((float)wins / threshold));
    }

    private void SetProgress(string caption, float fill)
    {
        if (_curCup != null) _curCup.Value = caption;
        if (_imgProgress != null) _imgProgress.FillAmount = fill;
    }

    private void NextPage(bool withSound)
    {
        if (withSound) SFXManager.Instance?.PlaySound(Configs.SOUND_INDEX.BUTTON, 1f);
        if (currentCity >= totalPages) return;
        currentCity++;
        CheckCity();
        SlideBy(-_distance);
    }

    private void SlideBy(float dx)
    {
        if (_rect == null) return;
        var target = panelLocation + new Vector3(dx, 0f, 0f);
        StartCoroutine(Slide(_rect.Node.LocalPosition, target, easing));
        panelLocation = target;
    }

    // Smoothstep from where the row is; a later slide started in the same frame sets the position after this one.
    private IEnumerator Slide(Vector3 from, Vector3 to, float seconds)
    {
        float t = 0f;
        while (t <= 1f)
        {
            t += Time.DeltaTime / Math.Max(seconds, 1e-4f);
            float s = MathUtil.Clamp01(t);
            if (_rect != null) _rect.Node.LocalPosition = from + (to - from) * (s * s * (3f - 2f * s));
            yield return null;
        }
    }

    private IEnumerator NextLater()
    {
        yield return new WaitForSeconds(0.5f);
        NextPage(withSound: true);
    }
}
