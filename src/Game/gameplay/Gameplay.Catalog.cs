using System.Collections;
using System.Numerics;
using Engine;

namespace Corvane;

// What the catalog panel and its buy confirmation ask of the game: the camera zoom to a tab's slot and
// the coin counter's count after a purchase.
public sealed partial class Gameplay
{
    /// <summary>Seconds of every camera change.</summary>
    public const float CAMERA_SECONDS = 1f;

    /// <summary>Seconds of the coin counter's count.</summary>
    public const float COIN_COUNT_SECONDS = 0.3f;

    private Coroutine? _coinCount;

    /// <summary>Zooms the camera to the slot of the tab just chosen: the face in the makeup step, the whole doll when dressing (the ears up close).</summary>
    public void CheckCameraZoom(SLOT_ID slot)
    {
        var camera = MainCamera;
        if (camera == null) return;
        // The zoom takes over from a running zoom; the size tweens are the ones targeted at the camera.
        Tweening.Kill(camera);
        if (StepCatalog == STEP_CATALOG.MAKE_UP)
        {
            if (slot == SLOT_ID.HAIR) MoveCamera(camera, 5f, new Vector3(0f, 14f, -10f), Ease.Linear);
            else MoveCamera(camera, 4f, new Vector3(-0.2f, 14.5f, -10f), Ease.Linear);
            return;
        }
        // The ears' close-up wins over the whole-doll view the other dress-up tabs get.
        if (slot == SLOT_ID.EARS) MoveCamera(camera, 5f, new Vector3(-0.2f, 14f, -10f), Tweening.DefaultEase);
        else MoveCamera(camera, 20f, new Vector3(0f, 1f, -10f), Ease.Linear);
    }

    /// <summary>Counts the gameplay coin counter to <see cref="UserData.CurrentCoin"/>, which has already changed by <paramref name="coin"/>.</summary>
    public void UpdateCoin(int coin)
    {
        Log.Info("update coin");
        _currentCoinPref = UserData.CurrentCoin;
        if (_coinCount != null) StopCoroutine(_coinCount);
        _coinCount = Node.ActiveInHierarchy ? StartCoroutine(CountCoin(_currentCoinPref - coin, _currentCoinPref)) : null;
        if (_coinCount == null) ShowCoin(_currentCoinPref);
    }

    private static void MoveCamera(Camera camera, float size, Vector3 position, Ease ease)
    {
        Tweening.To(() => camera.OrthographicSize, v => camera.OrthographicSize = v, size, CAMERA_SECONDS)
            .SetEase(ease).SetTarget(camera).SetLink(camera.Node);
        // Targeted at the node, so stopping the size tweens leaves a running move alone.
        Tweening.To(() => camera.Node.Position, p => camera.Node.Position = p, position, CAMERA_SECONDS)
            .SetEase(ease).SetTarget(camera.Node).SetLink(camera.Node);
    }

    private IEnumerator CountCoin(int start, int end)
    {
        float t = 0f;
        while (true)
        {
            t += Time.DeltaTime;
            float p = Math.Clamp(t / COIN_COUNT_SECONDS, 0f, 1f);
            ShowCoin((int)MathF.Ceiling(start + p * (end - start)));
            if (p >= 1f) yield break;
            yield return null;
        }
    }

    private void ShowCoin(int value)
    {
        if (_currentCoin != null) _currentCoin.Value = value.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
