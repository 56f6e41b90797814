using System.Numerics;
using Engine;

namespace Corvane;

/// <summary>
/// The press animation of a button: a quick squeeze (or swell) and back, at most once per
/// <see cref="_spamDuration"/> so quick repeated presses do not stack.
/// </summary>
public sealed class AnimateButton : Component
{
    /// <summary>The guard every kit button gets, in seconds.</summary>
    public const float DEFAULT_SPAM_DURATION = 0.25f;

    internal float _spamDuration = DEFAULT_SPAM_DURATION;
    internal bool _enable = true;
    internal float _scale = 1f;

    /// <summary>Whether the next press animates.</summary>
    public bool IsEnabled => _enable;

    /// <summary>Gives the button's node the press animation, squeezing on each press; the animator.</summary>
    public static AnimateButton On(Button button)
    {
        var animate = button.Node.GetComponent<AnimateButton>() ?? button.Node.AddComponent<AnimateButton>();
        animate._scale = button.Node.LocalScale.X;
        button.OnClick.AddListener(animate.ScaleIn);
        return animate;
    }

    protected override void OnEnable() => Settle();

    protected override void OnDisable() => Settle();

    // Shown or hidden: ready for the next press at the resting scale.
    private void Settle()
    {
        _enable = true;
        Tweening.Kill(this);
        Node.LocalScale = new Vector3(_scale, _scale, Node.LocalScale.Z);
    }

    /// <summary>Squeezes to 0.2 below the resting scale and back, unless a press within the guard animated already.</summary>
    public void ScaleIn()
    {
        if (!_enable) return;
        Guard();
        Pulse(_scale - 0.2f, _scale);
    }

    /// <summary>Swells to 0.2 above the resting scale and back, under the same guard.</summary>
    public void ScaleOut()
    {
        if (!_enable) return;
        Guard();
        Pulse(_scale + 0.2f, _scale);
    }

    /// <summary>The home screen's squeeze, without the guard: to 0.8 and back to 1.</summary>
    public void ScaleInLobby() => Pulse(0.8f, 1f);

    private void Guard()
    {
        if (!Node.ActiveInHierarchy) return;
        _enable = false;
        Tweening.DelayedCall(_spamDuration, () => _enable = true).SetTarget(this).SetLink(Node);
    }

    private void Pulse(float to, float back)
    {
        var node = Node;
        var sequence = Tweening.Sequence().SetTarget(this).SetLink(Node);
        sequence.Append(Tweening.To(() => node.LocalScale.X, s => node.LocalScale = new Vector3(s, s, node.LocalScale.Z), to, 0.05f).SetEase(Ease.OutSine));
        sequence.Append(Tweening.To(() => node.LocalScale.X, s => node.LocalScale = new Vector3(s, s, node.LocalScale.Z), back, 0.15f).SetEase(Ease.InSine));
    }
}
