using System.Collections;
using System.Numerics;
using Engine;

namespace Corvane;

// Creation and the first frame of the scene, the choice between the doll choice and the tutorial hint,
// and the sparkle a tap on the world leaves.
public sealed partial class Gameplay
{
    /// <summary>Folder of the avatar pictures.</summary>
    public const string AVATAR_FOLDER = "Avatar";

    /// <summary>Seconds after the first frame before a first-time player's doll choice opens.</summary>
    public const float CHOOSE_DOLL_DELAY = 1f;

    /// <summary>Seconds a tap sparkle lives.</summary>
    public const float TAP_SPARKLE_SECONDS = 1f;

    /// <summary>Depth of a tap sparkle: in front of the dolls.</summary>
    public const float TAP_SPARKLE_Z = -5f;

    /// <summary>Below this camera size the camera is zoomed on the face and the small sparkle is used.</summary>
    public const float ZOOMED_IN_SIZE = 10f;

    protected override void Awake()
    {
        base.Awake();
        // The doll layer reaches the screen it is dressed and painted on only through these.
        ModelController.Screen = this;
        BrushManager.Screen = this;
        ListAvatarPreview = Resources.LoadAll<Sprite>(AVATAR_FOLDER);
        _isFirstShowCollap = true;
    }

    protected override void OnDestroy()
    {
        // A controller that is gone answers for no doll any more.
        if (ReferenceEquals(ModelController.Screen, this)) ModelController.Screen = null;
        if (ReferenceEquals(BrushManager.Screen, this)) BrushManager.Screen = null;
        base.OnDestroy();
    }

    protected override void Start()
    {
        IsInGame = false;
        StepCatalog = STEP_CATALOG.DRESS_UP;
        try
        {
            if (UserData.IsFirstChooseModel) CheckTutStartGame();
            else StartCoroutine(ShowChooseDollLater());
        }
        catch (Exception e)
        {
            // The start must go on whatever the doll choice or the hint could not do.
            Log.Info($"start of the scene: {e.Message}");
        }
        if (UserData.IsDoneTutorial)
        {
            Gates.OpenAll();
        }
    }

    /// <summary>Shows the hint towards the first game and closes the gameplay locks while the tutorial is not done.</summary>
    public void CheckTutStartGame()
    {
        var tutorial = TutorialManager.Instance;
        if (tutorial != null && tutorial.IndexStepTutorial == 0 && !UserData.IsDoneTutorial)
            tutorial.SetTutorialStartGame(true);
        if (!UserData.IsDoneTutorial)
        {
            // The tutorial opens them step by step.
            Gates.Buttons = false;
            Gates.Items = false;
        }
    }

    protected override void Update()
    {
        if (!Input.GetMouseButtonUp(0)) return;
        try { SpawnTapSparkle(); }
        catch (Exception e) { Log.Warning($"Bug for gd ({e.Message})"); }
    }

    private IEnumerator ShowChooseDollLater()
    {
        yield return new WaitForSeconds(CHOOSE_DOLL_DELAY);
        UIManager.Instance?.ShowChooseDollPopup();
    }

    // A tap that lands on the world, not on the controls, and not on a crowd of colliders.
    private void SpawnTapSparkle()
    {
        if (Utils.IsOverUI()) return;
        var camera = MainCamera;
        if (camera == null || camera.IsDestroyed) return;
        var pointer = Input.MousePosition;
        var world = camera.ScreenToWorldPoint(new Vector3(pointer.X, pointer.Y, 0f));
        var hits = Physics2D.OverlapPointAll(new Vector2(world.X, world.Y));
        if (hits.Length > 2) return;
        var effect = camera.OrthographicSize < ZOOMED_IN_SIZE ? _blinkEffMakeUp : _blinkEff;
        if (effect == null) return;
        var sparkle = effect.Instantiate(Node);
        sparkle.Position = new Vector3(world.X, world.Y, TAP_SPARKLE_Z);
        DestroyAfterSeconds.On(sparkle, TAP_SPARKLE_SECONDS);
    }
}
