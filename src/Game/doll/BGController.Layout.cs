using Engine;

namespace Corvane;

// The background: one image stretched over its parent, behind everything else on it.
public sealed partial class BGController
{
    /// <summary>The background's pictures: by theme, by event, and the three screens'.</summary>
    public sealed record Pictures
    {
        /// <summary>Game backgrounds by theme id.</summary>
        public IReadOnlyList<Sprite?> Themes { get; init; } = [];

        /// <summary>Event game backgrounds by theme id.</summary>
        public IReadOnlyList<Sprite?> Events { get; init; } = [];

        /// <summary>Behind the doll choice.</summary>
        public Sprite? ChooseModel { get; init; }

        /// <summary>Behind the home screen.</summary>
        public Sprite? Home { get; init; }

        /// <summary>Behind the gameplay screen.</summary>
        public Sprite? Gameplay { get; init; }
    }

    /// <summary>Builds the background as the first child of the parent (a canvas), showing the home picture.</summary>
    public static BGController Build(Node parent, Pictures pictures)
    {
        var rt = RectTransform.Create("BG", parent);
        rt.Stretch();
        rt.Node.SiblingIndex = 0;
        var image = rt.Node.AddComponent<Image>();
        // A background takes no presses: a tap on it must reach nothing.
        image.RaycastTarget = false;

        var bg = rt.Node.AddComponent<BGController>();
        bg._spritesBG = pictures.Themes.ToArray();
        bg._spritesBGEvent = pictures.Events.ToArray();
        bg._spritesChooseModel = pictures.ChooseModel;
        bg._spritesHome = pictures.Home;
        bg._spritesGameplay = pictures.Gameplay;
        bg._imgBg = image;
        bg.SetBgHome();
        return bg;
    }
}
