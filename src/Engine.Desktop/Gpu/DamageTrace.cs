using System.Text;

namespace Engine.Desktop;

/// <summary>
/// Says why frames repaint: every Nth frame the log gets the draws that came, went, changed or moved in the
/// drawing order, with who drew them and the pixels they touch. Switched on by RUNWAY_RIVALS_TRACE_DAMAGE=N
/// for investigation (which animation keeps a screen repainting).
/// </summary>
internal sealed class DamageTrace
{
    public const string Variable = "RUNWAY_RIVALS_TRACE_DAMAGE";
    private readonly int _every;

    private readonly StringBuilder _line = new();
    private int _frame;
    private bool _on;

    private DamageTrace(int every) => _every = every;

    public static DamageTrace? IfRequested() =>
        int.TryParse(Environment.GetEnvironmentVariable(Variable), out int every) && every > 0 ? new DamageTrace(every) : null;

    public void BeginFrame()
    {
        _on = _frame++ % _every == 0;
        _line.Clear();
    }

    public void Note(string why, in DrawnItem item)
    {
        if (!_on) return;
        _line.Append("\n  ").Append(why).Append(' ').Append(NameOf(item.Owner)).Append(' ').Append(item.Box);
    }

    public void EndFrame(IReadOnlyList<PixelBox> boxes, int width, int height, Backdrop backdrop)
    {
        if (!_on || _line.Length == 0) return;
        if (backdrop.Active)
            _line.Append("\n  backdrop up to ").Append(NameOf(backdrop.AnchorOwner)).Append(", below draw ").Append(backdrop.Split).Append(backdrop.Rebuild ? ", drawn whole" : "")
                 .Append(", repainted in ").Append(string.Join(" ", backdrop.Boxes.Boxes));
        long area = 0;
        foreach (var b in boxes) area += b.Area;
        Log.Info($"damage frame {_frame - 1}: {boxes.Count} boxes, {100.0 * area / Math.Max(1, (long)width * height):0.0} % of the surface{_line}");
    }

    private static string NameOf(object? owner) => owner switch
    {
        Component c when c.Node != null => PathOf(c.Node) + " (" + c.GetType().Name + ")",
        null => "(none)",
        _ => owner.GetType().Name,
    };

    private static string PathOf(Node node)
    {
        var path = node.Name;
        for (var p = node.Parent; p != null && path.Length < 90; p = p.Parent) path = p.Name + "/" + path;
        return path;
    }
}
