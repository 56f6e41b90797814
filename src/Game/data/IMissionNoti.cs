namespace Corvane;

/// <summary>A daily task as the home screen's red dot sees it.</summary>
public interface IMissionNoti
{
    /// <summary>True when the task's target is reached and its reward not yet claimed.</summary>
    bool CheckMissionNoti();
}
