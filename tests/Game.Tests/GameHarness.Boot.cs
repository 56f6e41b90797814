using Corvane;
using Engine;

namespace Game.Tests;

// Starting the game as the executable does: from the Load scene, through the loading screen and the curtain.
public abstract partial class GameHarness
{
    /// <summary>Starts the Load scene and runs its first frame; the Main scene follows a few frames later.</summary>
    public void BootLoadScene()
    {
        BootScene.Register(Runtime);
        Runtime.Scenes.LoadScene(BootScene.INDEX);
        Host.Step();
    }

    /// <summary>The curtain of the running scene, when it has one.</summary>
    public static Transition? Curtain => Objects.FindObjectOfType<Transition>(includeInactive: true);

    /// <summary>Whether the home screen is up and the curtain gone: the player can press its buttons.</summary>
    public bool HomeTakesInput => IsShown("BtnHomePlay") && Curtain is { IsBusy: false } && !IsShown("Loading");
}
