using System.Collections;
using System.Runtime.InteropServices;

namespace Engine;

/// <summary>The ordered commands of one canvas; the list is reused from frame to frame.</summary>
public sealed class DrawList : IReadOnlyList<UIDrawCommand>
{
    private readonly List<UIDrawCommand> _commands = new(64);

    /// <summary>Number of commands.</summary>
    public int Count => _commands.Count;

    /// <summary>The command at the index (a copy).</summary>
    public UIDrawCommand this[int index] => _commands[index];

    /// <summary>The commands without copying, for the backend's paint loop.</summary>
    public ReadOnlySpan<UIDrawCommand> AsSpan() => CollectionsMarshal.AsSpan(_commands);

    internal void Clear() => _commands.Clear();

    internal void Add(in UIDrawCommand command) => _commands.Add(command);

    /// <summary>The commands in painting order.</summary>
    public IEnumerator<UIDrawCommand> GetEnumerator() => _commands.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
