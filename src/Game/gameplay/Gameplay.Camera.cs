using System.Numerics;
using Engine;

namespace Corvane;

// Every camera move of a game takes one second. Position tweens have the camera's node as their target,
// size tweens the camera itself, so each kind can be stopped on its own.
public sealed partial class Gameplay
{
    /// <summary>Seconds of every camera move.</summary>
    public const float CAMERA_SECONDS = 1f;

    /// <summary>Camera size of the whole doll.</summary>
    public const float SIZE_FULL = 20f;

    /// <summary>Camera size of the hair in the makeup step, and of the earrings.</summary>
    public const float SIZE_HAIR = 5f;

    /// <summary>Camera size of the face in the makeup step.</summary>
    public const float SIZE_FACE = 4f;

    /// <summary>Where the preview looks from.</summary>
    public static readonly Vector3 CameraPreview = new(-0.5f, 1f, -10f);

    /// <summary>Where the makeup step looks at the hair from.</summary>
    public static readonly Vector3 CameraHair = new(0f, 14f, -10f);

    /// <summary>Where the makeup step looks at the face from (the content places the face for this framing).</summary>
    public static readonly Vector3 CameraFace = new(-0.2f, 14.5f, -10f);

    /// <summary>Where the dress-up step looks at the earrings from.</summary>
    public static readonly Vector3 CameraEars = new(-0.2f, 14f, -10f);

    /// <summary>The camera for a chosen tab: the hair or the face in the makeup step, the whole doll (or the ears) in dress-up.</summary>
    public void CheckCameraZoom(SLOT_ID slot)
    {
        var camera = MainCamera;
        if (camera == null || camera.IsDestroyed) return;
        StopCameraSize(camera);
        if (StepCatalog == STEP_CATALOG.MAKE_UP)
        {
            if (slot == SLOT_ID.HAIR) MoveCamera(camera, SIZE_HAIR, CameraHair, Ease.Linear);
            else MoveCamera(camera, SIZE_FACE, CameraFace, Ease.Linear);
            return;
        }
        MoveCamera(camera, SIZE_FULL, CameraHome, Ease.Linear);
        // Started later, this pair wins over the first one while both run.
        if (slot == SLOT_ID.EARS) MoveCamera(camera, SIZE_HAIR, CameraEars, Tweening.DefaultEase);
    }

    private static void MoveCamera(Camera camera, float size, Vector3 position, Ease ease)
    {
        CameraSize(camera, size).SetEase(ease);
        camera.Node.DoMove(position, CAMERA_SECONDS).SetEase(ease);
    }

    private static Tweener CameraSize(Camera camera, float size) =>
        Tweening.To(() => camera.OrthographicSize, s => camera.OrthographicSize = s, size, CAMERA_SECONDS).SetTarget(camera);

    private static void StopCameraSize(Camera camera) => Tweening.Kill(camera);

    private static void StopCameraPosition(Camera camera) => Tweening.Kill(camera.Node);
}
