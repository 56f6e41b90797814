namespace Corvane;

/// <summary>
/// The gameplay screen's input gates in one place: the tutorial opens and closes them step by step, slides
/// close them while they move, and every press handler asks <see cref="Allows"/> before it acts.
/// </summary>
public sealed class InputGates
{
    /// <summary>A submit or back action is under way; blocks both until cleared.</summary>
    public bool ActionUnderWay { get; set; }

    /// <summary>The gameplay buttons accept presses.</summary>
    public bool Buttons { get; set; } = true;

    /// <summary>Catalog tabs accept presses.</summary>
    public bool Tabs { get; set; } = true;

    /// <summary>Catalog items accept presses.</summary>
    public bool Items { get; set; } = true;

    /// <summary>Whether a press of the given kind may act now.</summary>
    public bool Allows(PressKind kind) => kind switch
    {
        PressKind.Button => Buttons,
        PressKind.Tab => Tabs,
        PressKind.Item => Items,
        PressKind.SubmitOrBack => Buttons && !ActionUnderWay,
        _ => false,
    };

    /// <summary>Opens the buttons, tabs and items (a game starts with the tutorial done).</summary>
    public void OpenAll() => Buttons = Tabs = Items = true;
}
