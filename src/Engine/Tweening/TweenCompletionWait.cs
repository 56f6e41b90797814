namespace Engine;

/// <summary>Coroutine wait for a tween: over when it completes or is killed.</summary>
internal sealed class TweenCompletionWait(Tween tween) : CustomYieldInstruction
{
    public override bool KeepWaiting => tween.IsActive && !tween.IsComplete;
}
