using System.Collections;
using System.Globalization;
using System.Numerics;
using Engine;

namespace Corvane;

/// <summary>
/// The event's download panel. The content ships with the game, so the panel plays a timed progress show, then
/// marks the event as fetched and reveals its play button.
/// </summary>
public sealed class DownloadAssets : Component
{
    // Wired by the ranking popup's template.
    internal Text? _txtLoading;
    internal Node? _downLoadProgress;
    internal Image? _progressFill;
    internal Node? _Loading;
    internal Node? _success;
    internal Node? _btnDownLoad;
    internal Node? _btnPlayGameEvent;
    internal RankingRewardPopup? _rankingRewardPopup;

    /// <summary>The progress value shown at the start.</summary>
    public int initialValue = 0;

    /// <summary>Seconds of the progress show.</summary>
    public float duration = 1f;

    internal int _indexEvent;

    /// <summary>The drawn target of the progress show.</summary>
    public int Target { get; private set; }

    /// <summary>Plays the progress show for event <paramref name="indexEvent"/> and marks it fetched.</summary>
    public void DownLoadAssets(int indexEvent)
    {
        _indexEvent = indexEvent;
        StopAllCoroutines();
        if (_btnPlayGameEvent != null)
        {
            _btnPlayGameEvent.LocalScale = Vector3.Zero;
            _btnPlayGameEvent.SetActive(false);
        }
        _btnDownLoad?.SetActive(false);
        if (_downLoadProgress != null)
        {
            _downLoadProgress.SetActive(true);
            _downLoadProgress.LocalScale = Vector3.One;
        }
        _Loading?.SetActive(true);
        _success?.SetActive(false);
        Target = Rng.Range(70, 89);
        StartCoroutine(Show());
    }

    private IEnumerator Show()
    {
        float elapsed = 0f;
        while (elapsed < duration)
        {
            float t = MathUtil.Clamp01(elapsed / duration);
            ShowProgress((int)Math.Round(initialValue + t * (Target - initialValue), MidpointRounding.ToEven), t);
            yield return null;
            elapsed += Time.UnscaledDeltaTime;
        }
        ShowProgress(Target, 1f);

        if (UserData.IsVibrate) Runtime.Require.Platform.Vibrate(Configs.VIBRATE_VALUE);
        var list = UserData.RankData.ListRankData;
        if (_indexEvent >= 0 && _indexEvent < list.Count)
        {
            list[_indexEvent].UnlockAssets = true;
            UserData.SaveRank();
        }
        _Loading?.SetActive(false);
        _success?.SetActive(true);

        yield return new WaitForSecondsRealtime(0.8f);
        if (_downLoadProgress != null)
        {
            var shrink = _downLoadProgress.DoScale(0f, 0.5f).SetEase(Ease.OutSine).SetLink(Node);
            yield return shrink.WaitForCompletion();
            _downLoadProgress.SetActive(false);
        }
        _rankingRewardPopup?.DownloadFinished();
        if (_btnPlayGameEvent != null)
        {
            _btnPlayGameEvent.SetActive(true);
            _btnPlayGameEvent.DoScale(1f, 0.5f).SetEase(Ease.InSine).SetLink(Node);
        }
    }

    private void ShowProgress(int value, float fill)
    {
        if (_txtLoading != null) _txtLoading.Value = value.ToString(CultureInfo.InvariantCulture) + "/" + Target.ToString(CultureInfo.InvariantCulture);
        if (_progressFill != null) _progressFill.FillAmount = fill;
    }
}
