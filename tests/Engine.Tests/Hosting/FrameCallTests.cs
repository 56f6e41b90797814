/*
 * Checks that Update, BuildFrame and EndFrame must come in that order, that each does only its own
 * share of the work, and that the headless host raises FrameBuilt between the last two. One test
 * drives the calls by name through Call and watches Runtime.Phase. The others let Mover, a
 * coroutine and the FrameBuilt handler write to a shared log, whose order shows which call ran
 * what.
 */
using System.Collections;
using System.Numerics;
using Engine;

namespace Engine.Tests.Hosting;

/// <summary>A frame is three calls the host makes in order: update, build the draw lists, end of frame.</summary>
public class FrameCallTests : IDisposable
{
    private readonly HeadlessHost _host = new(new RuntimeOptions { Seed = 1 });
    private Runtime Runtime => _host.Runtime;

    public void Dispose() => _host.Dispose();

    private sealed class Mover : Component
    {
        /// <summary>
        /// Must be set before the node's first update, since Update and LateUpdate write to it
        /// without a check.
        /// </summary>
        public List<string> Log = null!;
        protected internal override void Update()
        {
            Log.Add("Update");
            // One unit per update, so the drawn x tells which update a draw list was built from.
            Node.Position += new Vector3(1f, 0f, 0f);
        }
        protected internal override void LateUpdate() => Log.Add("LateUpdate");
    }

    private static IEnumerator EndOfFrame(List<string> log)
    {
        while (true)
        {
            yield return new WaitForEndOfFrame();
            log.Add("EndOfFrame");
        }
    }

    /// <summary>
    /// Each row holds the calls made after a finished frame, of which the last must be refused, and
    /// the name its error must mention.
    /// </summary>
    public static TheoryData<string[], string> OutOfOrder => new()
    {
        { new[] { "BuildFrame" }, "BuildFrame" },
        { new[] { "EndFrame" }, "EndFrame" },
        { new[] { "Update", "Update" }, "Update" },
        { new[] { "Update", "EndFrame" }, "EndFrame" },
        { new[] { "Update", "BuildFrame", "BuildFrame" }, "BuildFrame" },
        { new[] { "Update", "BuildFrame", "Update" }, "Update" },
    };

    [Theory]
    [MemberData(nameof(OutOfOrder))]
    public void A_call_out_of_order_is_refused_and_the_frame_can_go_on_in_order(string[] calls, string refused)
    {
        // A whole step leaves the phase at Ended, where Update is the one call allowed next.
        _host.Step();
        for (int i = 0; i < calls.Length - 1; i++) Call(calls[i]);
        // A refused call must leave the phase as it was. With Update, EndFrame the phase is
        // Updated, EndFrame throws, and the phase is still Updated, so BuildFrame can follow.
        var phase = Runtime.Phase;
        var error = Assert.Throws<InvalidOperationException>(() => Call(calls[^1]));
        Assert.Contains(refused, error.Message);
        Assert.Equal(phase, Runtime.Phase);

        // Finish the frame that was under way, then a whole frame runs as usual.
        if (Runtime.Phase == FramePhase.Updated) Runtime.BuildFrame();
        // Not an else: BuildFrame has just turned Updated into Built, and that frame needs its end
        // as well. If the phase was Ended, both lines are skipped.
        if (Runtime.Phase == FramePhase.Built) Runtime.EndFrame();
        int frame = Runtime.Time.FrameCount;
        _host.Step();
        Assert.Equal(frame + 1, Runtime.Time.FrameCount);
        Assert.Equal(FramePhase.Ended, Runtime.Phase);
    }

    private void Call(string name)
    {
        switch (name)
        {
            case "Update": Runtime.Update(1f / 60f); break;
            case "BuildFrame": Runtime.BuildFrame(); break;
            // Takes every name but the two above, so a further call name in the data needs a case
            // of its own.
            default: Runtime.EndFrame(); break;
        }
    }

    [Fact]
    public void Each_call_does_its_own_part_of_the_frame()
    {
        var log = new List<string>();
        var camera = new Node("Camera") { Position = new Vector3(0f, 0f, -10f) }.AddComponent<Camera>();
        camera.OrthographicSize = 5f;
        var node = new Node("Mover");
        var sprite = new Sprite(new Texture2D(100, 100, name: "white"));
        node.AddComponent<SpriteRenderer>().Sprite = sprite;
        node.AddComponent(new Mover { Log = log });
        camera.StartCoroutine(EndOfFrame(log));
        _host.StepFrames(2);
        log.Clear();
        // Both values are read after two whole frames, so that a draw list exists to compare with.
        int built = Runtime.Render.BuiltFrame;
        float drawnX = Runtime.Render.FrameOf(camera)!.Entries.Single().WorldMatrix.Translation.X;

        Runtime.Update(1f / 60f);
        Assert.Equal(new[] { "Update", "LateUpdate" }, log);
        // Update moves the node but builds nothing, so the built frame is still the earlier one.
        Assert.Equal(built, Runtime.Render.BuiltFrame);

        Runtime.BuildFrame();
        Assert.Equal(Runtime.Time.FrameCount, Runtime.Render.BuiltFrame);
        // One Update has run since drawnX was read, which moves the sprite by exactly one unit.
        Assert.Equal(drawnX + 1f, Runtime.Render.FrameOf(camera)!.Entries.Single().WorldMatrix.Translation.X, 4);
        Assert.DoesNotContain("EndOfFrame", log);

        Runtime.EndFrame();
        Assert.Equal(new[] { "Update", "LateUpdate", "EndOfFrame" }, log);
    }

    [Fact]
    public void The_headless_host_shows_the_built_frame_before_it_ends()
    {
        var log = new List<string>();
        new Node("Routines").AddComponent<Mover>().Log = log;
        Objects.FindObjectOfType<Mover>()!.StartCoroutine(EndOfFrame(log));
        _host.FrameBuilt += rt =>
        {
            Assert.Equal(FramePhase.Built, rt.Phase);
            log.Add($"Built {rt.Render.BuiltFrame}");
        };
        _host.StepFrames(3);
        // Each frame logs four entries, so the last eight cover frames f - 1 and f.
        int f = Runtime.Time.FrameCount;
        Assert.Equal(new[] { "Update", "LateUpdate", $"Built {f - 1}", "EndOfFrame", "Update", "LateUpdate", $"Built {f}", "EndOfFrame" },
                     log.TakeLast(8).ToArray());
    }
}
