namespace Engine;

/// <summary>Hands a web link to the system; tests swap in one that only records.</summary>
public interface IUrlLauncher
{
    /// <summary>Opens an absolute http or https link; throws when the system opener cannot be started.</summary>
    void Launch(Uri url);
}
