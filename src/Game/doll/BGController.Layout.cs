using Engine;

namespace Corvane;

// The background: a world sprite that the camera keeps just covering its view, behind every doll layer.
// It is not on the canvas: the canvas draws over every world camera, so a picture there would hide the dolls.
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

    /// <summary>Builds the background under the camera's node, fitted to its view, showing the home picture.</summary>
    public static BGController Build(Camera camera, Pictures pictures)
    {
        var node = new Node("Background", camera.Node);
        var picture = node.AddComponent<SpriteRenderer>();
        picture.SortingOrder = CameraBackdrop.SORTING_ORDER;
        var fit = node.AddComponent<CameraBackdrop>();
        fit._camera = camera;
        fit._renderer = picture;

        var bg = node.AddComponent<BGController>();
        bg._spritesBG = pictures.Themes.ToArray();
        bg._spritesBGEvent = pictures.Events.ToArray();
        bg._spritesChooseModel = pictures.ChooseModel;
        bg._spritesHome = pictures.Home;
        bg._spritesGameplay = pictures.Gameplay;
        bg._imgBg = picture;
        bg._backdrop = fit;
        bg.SetBgHome();
        return bg;
    }
}
