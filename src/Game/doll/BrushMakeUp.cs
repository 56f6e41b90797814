using System.Numerics;
using Engine;

namespace Corvane;

/// <summary>
/// A makeup brush in the scene: a sprite that follows the held pointer, a trigger collider that meets
/// the zones of the face, and a soft tip only the painting camera sees, which leaves the stroke in the
/// paint texture. One object per brush type; the four kinds add their contact handlers.
/// </summary>
public abstract partial class BrushMakeUp : Component
{
    /// <summary>Rotation about z of a brush in the hand.</summary>
    public const float HELD_ROTATION = 35f;

    /// <summary>Sorting order of a brush in the hand: above the doll, its effects and the score particles.</summary>
    public const int HELD_SORTING_ORDER = 201;

    /// <summary>Where a brush is placed as it is picked up, before it reaches the pointer.</summary>
    public static readonly Vector3 PickUpPosition = new(-10f, -10f, 0f);

    /// <summary>The brush type it was last set up for.</summary>
    public int Id;

    internal SpriteRenderer? _spriteRenderer;

    /// <summary>The brush's last world position while following the pointer.</summary>
    protected Vector3 temp;

    private Camera? _cam;
    private BrushManager? _manager;

    /// <summary>The brush has touched its zone since it was picked up; leaving the zone keeps it.</summary>
    protected bool _isTrigger;

    internal BRUSH_TYPE _brushType;

    /// <summary>The brush sound is playing.</summary>
    protected bool isPlaySound;

    /// <summary>The brush type set on the object in the scene.</summary>
    public BRUSH_TYPE BrushType => _brushType;

    /// <summary>Whether the brush has touched its zone since it was picked up.</summary>
    public bool IsTrigger => _isTrigger;

    /// <summary>Whether the brush sound is playing.</summary>
    public bool IsPlaySound => isPlaySound;

    /// <summary>The brush's renderer.</summary>
    public SpriteRenderer? SpriteRenderer => _spriteRenderer;

    protected override void Awake()
    {
        _spriteRenderer ??= GetComponent<SpriteRenderer>();
        _cam = Camera.Main;
    }

    /// <summary>Takes the brush in hand: tilted, placed out of the way, drawn above everything, set up for the type.</summary>
    public virtual void SetData(int id)
    {
        Node.EulerAngles = new Vector3(0f, 0f, HELD_ROTATION);
        Id = id;
        Node.Position = PickUpPosition;
        if (_spriteRenderer != null) _spriteRenderer.SortingOrder = HELD_SORTING_ORDER;
    }

    /// <summary>Shows the sprite on the brush (the lip brush shows the chosen lipstick).</summary>
    public void SetSpriteItem(Sprite? sprite)
    {
        if (_spriteRenderer != null) _spriteRenderer.Sprite = sprite;
    }

    /// <summary>Plays the brush sound, once until the brush leaves its zone again.</summary>
    public void PlaySound()
    {
        if (!isPlaySound) SFXManager.Instance?.PlaySound(Configs.SOUND_INDEX.BRUSH, 1f);
        isPlaySound = true;
    }

    // The brush follows the held pointer while it is in hand.
    protected override void Update()
    {
        if (!Input.GetMouseButton(0) || Manager()?.IsClickBrush != true) return;
        var cam = MainCamera();
        if (cam == null) return;
        var world = cam.ScreenToWorldPoint(new Vector3(Input.MousePosition, 0f));
        temp = new Vector3(world.X, world.Y, 0f);
        Node.Position = temp;
    }

    // The hide hook: hiding the brush ends its stroke.
    protected override void OnDisable() => OnHide();

    /// <summary>
    /// Runs when the brush object is hidden: a brush put down after touching its zone shows its makeup
    /// whole with a sparkle; in every case the sound stops and the brush is out of hand.
    /// </summary>
    protected virtual void OnHide()
    {
        FillUpWhenTouched();
        StopBrushSound();
        EndStroke();
    }

    /// <summary>When the brush was in hand and touched its zone: the face sparkles and the makeup shows whole.</summary>
    protected void FillUpWhenTouched()
    {
        var manager = Manager();
        if (manager == null || !manager.IsClickBrush || !_isTrigger) return;
        ModelController.Screen?.PlayerDoll?.SpawnEffInFace();
        DrawManager.Instance?.FillUpTextureMaterial();
    }

    /// <summary>Stops the sound-effect channel when the brush was in hand or sounding, and forgets the brush sound.</summary>
    protected void StopBrushSound()
    {
        // A parked brush hidden because another one is offered has nothing to silence: stopping the
        // channel then would cut the button sound of the tab press that offered the other brush.
        if (isPlaySound || Manager()?.IsClickBrush == true) StopSoundFX();
        isPlaySound = false;
    }

    /// <summary>Forgets the contact and puts the brush out of hand.</summary>
    protected void EndStroke()
    {
        _isTrigger = false;
        var manager = Manager();
        if (manager != null) manager.IsClickBrush = false;
    }

    /// <summary>Entering the brush's zone: the contact counts, and the brush sound plays unless <paramref name="withSound"/> is false.</summary>
    protected void EnterZone(bool withSound)
    {
        // The physics world reports partings after an object is hidden; a hidden brush has no stroke to end.
        if (!IsActiveAndEnabled) return;
        _isTrigger = true;
        if (withSound) PlaySound();
    }

    /// <summary>Leaving the brush's zone: the brush sound is forgotten, and the channel stopped when <paramref name="stopChannel"/>.</summary>
    protected void ExitZone(bool stopChannel)
    {
        if (!IsActiveAndEnabled) return;
        isPlaySound = false;
        if (stopChannel) StopSoundFX();
    }

    // The brushes hang under their manager; the scene's instance serves a brush placed elsewhere.
    // Null once the manager is gone (the scene torn down).
    private BrushManager? Manager()
    {
        if (_manager == null || _manager.IsDestroyed) _manager = GetComponentInParent<BrushManager>() ?? BrushManager.Instance;
        return _manager;
    }

    private static void StopSoundFX() => SFXManager.Instance?.SoundFX?.Stop();

    // The main camera taken when the brush was made, or the current one when that camera is gone.
    private Camera? MainCamera()
    {
        if (_cam == null || _cam.IsDestroyed || !_cam.IsActiveAndEnabled) _cam = Camera.Main;
        return _cam;
    }
}
