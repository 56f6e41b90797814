using System.Numerics;
using Corvane;
using Engine;

namespace RunwayRivals;

/// <summary>
/// Takes the bench's game to a lipstick stroke in progress, all through the pointer as a player would: the
/// makeup step, the lip tab, a lipstick, then the lip brush pressed on its button, carried onto the mouth and
/// swept to and fro across the lips without being let go, so every measured frame paints.
/// </summary>
public sealed class BenchMakeup : Component
{
    /// <summary>The lipstick chosen.</summary>
    public const string LIP_ITEM = "lip_002";

    /// <summary>The brush button the stroke starts from.</summary>
    public const string BRUSH_BUTTON = "ItemMakeUpBRUSH_LIP";

    /// <summary>Seconds the brush takes from its button to the mouth.</summary>
    public const float CARRY_SECONDS = 0.4f;

    /// <summary>Seconds of one sweep across the lips and back.</summary>
    public const float SWEEP_SECONDS = 1.2f;

    // The steps before the stroke, played through the same input path as a script.
    private static readonly string Setup = $"""
        wait-for BtnChangeStep 20
        wait 1
        tap BtnChangeStep
        wait-for Tab_LIP 10
        wait 1.2
        tap Tab_LIP
        wait-for {LIP_ITEM} 10
        wait 1.2
        tap {LIP_ITEM}
        wait-for {BRUSH_BUTTON} 10
        wait 1.2
        """;

    private readonly ScriptPlayer _setup = new(InputScript.Parse(Setup));
    private Vector2 _pressedAt;
    private double _strokeStart = -1;

    /// <summary>True once the brush is on the lips: from then on every frame moves it across them.</summary>
    public bool IsStroking { get; private set; }

    /// <summary>Whether the setup failed (a button never came); the stroke is then never started.</summary>
    public string? Failed => _setup.Failed;

    protected override void Update()
    {
        var runtime = Runtime.Require;
        if (!_setup.Finished)
        {
            _setup.Tick(runtime);
            if (_setup.Failed != null) Log.Warning($"bench makeup: {_setup.Failed}");
            return;
        }
        if (_setup.Failed != null) return;
        var lips = LipZone();
        if (lips == null) return;
        if (_strokeStart < 0)
        {
            var button = ScriptPlayer.FindActive(runtime, BRUSH_BUTTON)?.GetComponent<RectTransform>();
            if (button == null) return;
            _pressedAt = button.ScreenCenter;
            runtime.Input.SetPointer(_pressedAt, true);
            _strokeStart = runtime.Time.RealTime;
            return;
        }
        float t = (float)(runtime.Time.RealTime - _strokeStart);
        var (centre, size) = lips.Value;
        var onLips = centre + new Vector2(0.42f * size.X * MathF.Sin(MathF.Tau * t / SWEEP_SECONDS), 0.25f * size.Y * MathF.Sin(MathF.Tau * t / (SWEEP_SECONDS * 0.7f)));
        var to = ToScreen(new Vector3(onLips, 0));
        if (to == null) return;
        if (t < CARRY_SECONDS)
        {
            runtime.Input.SetPointer(Vector2.Lerp(_pressedAt, to.Value, t / CARRY_SECONDS), true);
            return;
        }
        runtime.Input.SetPointer(to.Value, true);
        IsStroking = true;
    }

    /// <summary>Lets the brush go.</summary>
    public void Release()
    {
        var input = Runtime.Require.Input;
        input.SetPointer(input.PointerPosition, false);
    }

    // The player's lip zone: its centre in the world and its size.
    private static (Vector2 Centre, Vector2 Size)? LipZone()
    {
        var model = Gameplay.Instance?.Model;
        if (model == null) return null;
        var zone = model.Node.GetComponentsInChildren<BoxCollider2D>().FirstOrDefault(b => b.Node.Tag == LipStickItem.ZONE_TAG);
        return zone == null ? null : (new Vector2(zone.Node.Position.X, zone.Node.Position.Y), zone.Size);
    }

    private static Vector2? ToScreen(Vector3 world)
    {
        var camera = Camera.Main;
        if (camera == null) return null;
        var s = camera.WorldToScreenPoint(world);
        return new Vector2(s.X, s.Y);
    }
}
