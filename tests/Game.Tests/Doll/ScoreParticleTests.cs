/*
 * Checks the score particles a doll sends out when ListPosScore is called: which nodes they leave
 * from in each phase, where they start, and how their flight to the score frame ends. A test
 * dresses a doll, calls ListPosScore once and then looks for live particle nodes below the doll. A
 * particle hangs under the node it leaves from, so its parent's name tells its source. The timed
 * tests step the game clock to moments before, during and after the flight.
 */
using System.Numerics;
using Corvane;
using Engine;

namespace Game.Tests.Doll;

[Collection("Game")]
public class ScoreParticleTests : DollTestBase
{
    private readonly Node _scoreFrame;

    public ScoreParticleTests()
    {
        _scoreFrame = new Node("ScoreFrame") { Position = new Vector3(6f, 8f, 0f) };
    }

    /// <summary>
    /// Searches only the doll's own subtree and drops destroyed nodes, so an empty list means
    /// nothing is waiting or in flight there.
    /// </summary>
    private static List<Node> Particles(ModelController doll) =>
        doll.Node.SelfAndDescendants().Where(n => n.Name == "Partical" && !n.IsDestroyed).ToList();

    /// <summary>
    /// The five items come on top of the default hair, top and bottom, which is why those slots
    /// also turn up in the expected sources.
    /// </summary>
    private ModelController DressedDoll()
    {
        var doll = NewSettledPlayerDoll();
        doll.UpdateItem(Content.Item(SLOT_ID.SHOE, 1));
        doll.UpdateItem(Content.Item(SLOT_ID.BAG, 1));
        doll.UpdateItem(Content.Item(SLOT_ID.LIP, 1));
        doll.UpdateItem(Content.Item(SLOT_ID.BLUSH, 1));
        doll.UpdateItem(Content.Item(SLOT_ID.EYES, 1));
        return doll;
    }

    [Fact]
    public void Phase_1_sends_one_particle_from_the_spawn_point_above_the_head()
    {
        var doll = DressedDoll();

        doll.ListPosScore(1, _scoreFrame);

        var particle = Assert.Single(Particles(doll));
        Assert.Same(doll.ListPosScoreNodes[0], particle.Parent);
        Assert.Equal(Vector3.Zero, particle.LocalPosition);
        // Above the top of the head, not at the doll's origin by the hips.
        Assert.True(particle.Position.Y > doll.Node.Position.Y + DollAnchors.Head.Y, $"the particle starts at y {particle.Position.Y}");
    }

    [Fact]
    public void Phase_2_sends_one_particle_from_each_worn_top_bottom_and_dress()
    {
        var doll = DressedDoll();
        // This dress hides the top through its conflict list, yet the top stays worn and still
        // sends a particle, so three sources are expected.
        doll.UpdateItem(Content.Hiding(SLOT_ID.DRESS, 3, SLOT_ID.BODY_UPPER));

        doll.ListPosScore(2, _scoreFrame);

        var from = Particles(doll).Select(p => p.Parent!.Name).OrderBy(n => n);
        Assert.Equal(["BODY_LOWER", "BODY_UPPER", "DRESS"], from);
    }

    [Fact]
    public void A_particle_starts_on_the_item_it_scores_not_at_the_dolls_origin()
    {
        var doll = DressedDoll();
        var bag = doll.SlotCache[SLOT_ID.BAG].ItemData!;
        // Where the content would place a bag: at the hand, away from the doll's origin.
        bag._position = new Vector3(2.5f, 3f, 0f);

        doll.ListPosScore(3, _scoreFrame);

        var fromBag = Particles(doll).Single(p => p.Parent == SlotNode(doll, SLOT_ID.BAG));
        Assert.Equal(ModelController.SparkleSpotOf(bag), fromBag.LocalPosition);
        // Without this, the check above would also pass if the spot worked out to zero, which is
        // the origin the particle must avoid.
        Assert.NotEqual(Vector3.Zero, fromBag.LocalPosition);
    }

    [Fact]
    public void Phase_3_sends_one_particle_per_accessory_and_one_for_all_the_makeup()
    {
        var doll = DressedDoll();

        // The default top and bottom are worn too, but they belong to phase 2 and must not appear
        // here.
        doll.ListPosScore(3, _scoreFrame);

        // Hair, shoe and bag are dress-up items; lip, blush and eyes together give one, from the first of them.
        var from = Particles(doll).Select(p => p.Parent!.Name).OrderBy(n => n);
        Assert.Equal(["BAG", "HAIR", "LIP", "SHOE"], from);
    }

    /// <summary>
    /// The values just outside the valid phases 1 to 3.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    public void Other_phases_send_nothing(int phase)
    {
        var doll = DressedDoll();

        doll.ListPosScore(phase, _scoreFrame);

        Assert.Empty(Particles(doll));
    }

    [Fact]
    public void A_bare_doll_sends_nothing()
    {
        // NewDoll skips SetDataPlayer, so no defaults are put on.
        var doll = NewDoll();

        doll.ListPosScore(1, _scoreFrame);

        Assert.Empty(Particles(doll));
    }

    [Fact]
    public void A_particle_waits_a_second_flies_to_the_score_frame_and_sparkles_there()
    {
        var doll = DressedDoll();
        doll.ListPosScore(1, _scoreFrame);
        var particle = Particles(doll).Single();
        var start = particle.Position;

        Host.RunGameSeconds(0.95);
        Assert.Equal(Rounded(start), Rounded(particle.Position));

        // Now 1.35 s after the call: past the one-second wait, but not yet at the frame.
        Host.RunGameSeconds(0.4);
        Assert.False(particle.IsDestroyed);
        var midway = particle.Position;
        Assert.True(Vector3.Distance(midway, _scoreFrame.Position) < Vector3.Distance(start, _scoreFrame.Position));
        Assert.True(Vector3.Distance(midway, start) > 0.1f);

        // At 1.8 s the flight is over, and the sparkle is a root of the scene rather than a child
        // of the doll.
        Host.RunGameSeconds(0.45);
        Assert.True(particle.IsDestroyed);
        var blink = Runtime.Scenes.ActiveScene.Roots.Single(n => n.Name == "BlinkEff");
        Assert.Equal(Rounded(_scoreFrame.Position), Rounded(blink.Position));

        Host.RunGameSeconds(1.05);
        Assert.True(blink.IsDestroyed);
    }

    [Fact]
    public void Clearing_the_doll_mid_flight_ends_the_particles_without_a_sparkle()
    {
        var doll = DressedDoll();
        doll.ListPosScore(3, _scoreFrame);
        // 1.2 s falls between the end of the wait and the 1.35 s at which a particle is known to
        // be still flying.
        Host.RunGameSeconds(1.2);

        doll.ClearData();
        Host.RunGameSeconds(1);

        Assert.Empty(Particles(doll));
        Assert.DoesNotContain(Runtime.Scenes.ActiveScene.Roots, n => n.Name == "BlinkEff");
        Assert.DoesNotContain(LogLines, l => l.Level == LogLevel.Error);
    }
}
