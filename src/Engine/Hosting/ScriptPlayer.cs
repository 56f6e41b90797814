using System.Numerics;

namespace Engine;

/// <summary>
/// Plays an input script through the runtime's real input path: it only feeds the pointer, keys and
/// text that a player would, one frame at a time, and the UI and game react as they would to a mouse.
/// Ticked by the host before each frame.
/// </summary>
public sealed class ScriptPlayer
{
    private readonly InputScript _script;
    private int _index;
    private double _stepStart = -1;
    private int _phase;
    private Vector2 _dragFrom;

    public ScriptPlayer(InputScript script) => _script = script;

    /// <summary>Saves a screenshot to a file (the host sets it; headless there is none).</summary>
    public Action<string>? Screenshot { get; set; }

    /// <summary>True once every step ran (or the script failed or quit).</summary>
    public bool Finished => _index >= _script.Steps.Count || Failed != null || QuitRequested;

    /// <summary>Why the script stopped early, or null.</summary>
    public string? Failed { get; private set; }

    /// <summary>True after a quit step.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>Feeds this frame's input; call before the runtime steps.</summary>
    public void Tick(Runtime runtime)
    {
        // Several instant steps (keys, text) may run in one frame; anything that needs frames returns.
        while (!Finished)
        {
            var step = _script.Steps[_index];
            double now = runtime.Time.RealTime;
            if (_stepStart < 0) { _stepStart = now; _phase = 0; }
            if (!Run(step, runtime, now - _stepStart)) return;
            _index++;
            _stepStart = -1;
        }
    }

    // Runs (part of) a step; true when the step is over.
    private bool Run(ScriptStep step, Runtime runtime, double elapsed)
    {
        var input = runtime.Input;
        switch (step)
        {
            case WaitStep w:
                return elapsed + 1e-9 >= w.Seconds;
            case WaitForStep w:
                if (FindActive(runtime, w.Path) != null) return true;
                if (elapsed > w.TimeoutSeconds) Fail(step, $"'{w.Path}' did not appear within {w.TimeoutSeconds} s");
                return false;
            case WaitGoneStep g:
                if (FindActive(runtime, g.Path) == null) return true;
                if (elapsed > g.TimeoutSeconds) Fail(step, $"'{g.Path}' did not go within {g.TimeoutSeconds} s");
                return false;
            case WaitTextStep w:
                if (FindActive(runtime, w.Path)?.GetComponent<Text>()?.Value == w.Text) return true;
                if (elapsed > w.TimeoutSeconds) Fail(step, $"'{w.Path}' did not read '{w.Text}' within {w.TimeoutSeconds} s");
                return false;
            case TapStep t:
            {
                if (!TryResolve(runtime, step, t.Target, out var p)) return false;
                input.SetPointer(p, _phase == 0);
                // The release is the click: its time in the log lets a recording of the game be lined up with it.
                if (_phase == 1) Log.Debug(FormattableString.Invariant($"script line {t.Line}: tap {Describe(t.Target)} released at ({p.X:0}, {p.Y:0})"));
                return _phase++ == 1;
            }
            case DragStep d:
            {
                // The start is where the press landed: what was pressed may hide or move once it has been
                // (a button that hands over the thing being dragged), and the drag goes on from there.
                if (_phase == 0)
                {
                    if (!TryResolve(runtime, step, d.From, out _dragFrom) || !TryResolve(runtime, step, d.To, out _)) return false;
                    input.SetPointer(_dragFrom, true);
                    _phase = 1;
                    return false;
                }
                if (!TryResolve(runtime, step, d.To, out var to)) return false;
                float t = d.Seconds <= 0 ? 1f : (float)Math.Min(1.0, elapsed / d.Seconds);
                if (_phase == 1)
                {
                    input.SetPointer(Vector2.Lerp(_dragFrom, to, t), true);
                    if (t >= 1f) _phase = 2;
                    return false;
                }
                input.SetPointer(to, false);
                return true;
            }
            case KeyStep k:
                if (Enum.TryParse<Key>(k.Key, ignoreCase: true, out var key)) input.PressKey(key);
                else Fail(step, $"unknown key '{k.Key}'");
                return true;
            case TypeStep t:
                input.TypeText(t.Text);
                return true;
            case ScreenshotStep s:
                Screenshot?.Invoke(s.File);
                return true;
            case QuitStep:
                QuitRequested = true;
                return true;
            default:
                Fail(step, "unsupported step");
                return true;
        }
    }

    private static string Describe(ScriptTarget target) => target switch
    {
        NodeTarget n => n.Path,
        WorldTarget w => FormattableString.Invariant($"world {w.Point.X:0.##} {w.Point.Y:0.##}"),
        PixelTarget px => FormattableString.Invariant($"px {px.Point.X:0} {px.Point.Y:0}"),
        _ => "?",
    };

    private bool TryResolve(Runtime runtime, ScriptStep step, ScriptTarget target, out Vector2 point)
    {
        point = default;
        switch (target)
        {
            case PixelTarget px:
                point = px.Point;
                return true;
            case WorldTarget w:
                return ToScreen(step, new Vector3(w.Point, 0), out point);
            case NodeTarget n:
                var node = FindActive(runtime, n.Path);
                if (node == null) { Fail(step, $"no active node '{n.Path}'"); return false; }
                var rect = node.GetComponent<RectTransform>();
                if (rect != null) { point = rect.ScreenCenter; return true; }
                return ToScreen(step, node.Position, out point);
        }
        return false;
    }

    private bool ToScreen(ScriptStep step, Vector3 world, out Vector2 point)
    {
        point = default;
        var cam = Camera.Main;
        if (cam == null) { Fail(step, "no main camera to aim at a world point"); return false; }
        var s = cam.WorldToScreenPoint(world);
        point = new Vector2(s.X, s.Y);
        return true;
    }

    /// <summary>The first active node whose name (or "a/b/c" path ending) matches, persistent scene first.</summary>
    public static Node? FindActive(Runtime runtime, string path)
    {
        var parts = path.Split('/');
        foreach (var root in runtime.Scenes.Persistent.Roots.Concat(runtime.Scenes.ActiveScene.Roots))
            foreach (var n in root.SelfAndDescendants())
                if (n.ActiveInHierarchy && n.Name == parts[^1] && MatchesPath(n, parts)) return n;
        return null;
    }

    private static bool MatchesPath(Node n, string[] parts)
    {
        var cur = n;
        for (int i = parts.Length - 1; i >= 0; i--, cur = cur.Parent)
            if (cur == null || cur.Name != parts[i]) return false;
        return true;
    }

    private void Fail(ScriptStep step, string why)
    {
        Failed = $"script line {step.Line}: {Printable.Quote(why, 160)}";
        Log.Error(Failed);
    }
}
