using Corvane;
using Engine;

namespace Game.Tests.Progression;

/// <summary>A returning player on the real Main scene, whose progression popups are opened and pressed through the pointer.</summary>
[Collection("Game")]
public abstract class ProgressionTestBase : GameHarness
{
    /// <summary>Seconds enough for a popup's entrance to end.</summary>
    protected const double ENTRANCE = 0.7;

    /// <summary>Boots the scene as a player who has chosen a doll and finished the walk-through.</summary>
    protected void Boot()
    {
        UserDataAsReturningPlayer();
        BootMainScene();
        Host.RunRealSeconds(0.2);
    }

    private static void UserDataAsReturningPlayer()
    {
        UserData.IsFirstChooseModel = true;
        UserData.IsDoneTutorial = true;
    }

    /// <summary>The shown popup of a class; fails when none is.</summary>
    protected static T Shown<T>() where T : Popup =>
        Objects.FindObjectsOfType<T>().FirstOrDefault(p => p.Node.ActiveInHierarchy && !p.IsDestroyed)
        ?? throw new Xunit.Sdk.XunitException($"no {typeof(T).Name} is shown");

    /// <summary>Whether a popup of the class is shown.</summary>
    protected static bool IsOpen<T>() where T : Popup => Objects.FindObjectsOfType<T>().Any(p => p.Node.ActiveInHierarchy && !p.IsDestroyed);

    /// <summary>Taps the named element inside <paramref name="root"/> through the pointer.</summary>
    protected void TapIn(Node root, string name)
    {
        var node = root.FindDeep(name) ?? throw new Xunit.Sdk.XunitException($"no '{name}' under {root.Name}");
        Assert.True(node.ActiveInHierarchy, $"'{name}' is not shown");
        Pointer.Tap(node.GetComponent<RectTransform>()!);
    }

    /// <summary>Whether the named element under <paramref name="root"/> is shown and pressable.</summary>
    protected static bool Pressable(Node root, string name) => root.FindDeep(name) is { ActiveInHierarchy: true } node
        && node.GetComponent<Button>() is { Interactable: true };

    /// <summary>Moves the wall clock on by hours.</summary>
    protected void Later(double hours) => Clock.Advance(TimeSpan.FromHours(hours));

    /// <summary>Runs real time until the popup's entrance has ended.</summary>
    protected void Settle() => Host.RunRealSeconds(ENTRANCE);

    /// <summary>Closes a popup with its close button and lets the exit run.</summary>
    protected void CloseWith(Popup popup, string button = "BtnClose")
    {
        TapIn(popup.Node, button);
        Host.RunRealSeconds(ENTRANCE);
    }
}
