namespace Corvane;

/// <summary>The kinds of press the gameplay screen's input gates decide on.</summary>
public enum PressKind
{
    /// <summary>The gameplay screen's buttons (step change, preview, settings, home).</summary>
    Button,
    /// <summary>A catalog tab.</summary>
    Tab,
    /// <summary>A catalog item cell.</summary>
    Item,
    /// <summary>Submit or back from the preview: a button press that must wait until the last one has finished.</summary>
    SubmitOrBack,
}
