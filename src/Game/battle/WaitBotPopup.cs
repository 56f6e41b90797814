using System.Collections;
using Engine;

namespace Corvane;

/// <summary>The countdown shown while the rival gets dressed: 00:02, 00:01, 00:00, then it goes away.</summary>
public sealed partial class WaitBotPopup : Component
{
    internal Text? _txtCountDown;
    internal int _maxCountDown = 2;

    /// <summary>The number shown now.</summary>
    public int CountDown => _maxCountDown;

    /// <summary>Starts the countdown; the frame destroys itself one second after it showed 00:00.</summary>
    public void Init()
    {
        Show();
        StartCoroutine(CountDownRoutine());
    }

    private IEnumerator CountDownRoutine()
    {
        while (_maxCountDown > 0)
        {
            yield return new WaitForSeconds(1f);
            _maxCountDown--;
            Show();
        }
        yield return new WaitForSeconds(1f);
        Node.Destroy(Node);
    }

    private void Show()
    {
        if (_txtCountDown != null) _txtCountDown.Value = "00:0" + _maxCountDown;
    }
}
