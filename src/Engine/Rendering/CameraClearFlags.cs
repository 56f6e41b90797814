namespace Engine;

/// <summary>What a camera does to its target before drawing.</summary>
public enum CameraClearFlags
{
    /// <summary>Fill the target with the background colour first.</summary>
    SolidColor,

    /// <summary>Draw over what is already there (the painting camera builds up strokes this way).</summary>
    Nothing,
}
