using Engine;

namespace Corvane;

/// <summary>The doll's effect templates: the sparkle of putting an item on, the face sparkle, and the score particle.</summary>
public static class DollEffectTemplates
{
    /// <summary>Template path of the sparkle on the body.</summary>
    public const string BLINK_PATH = "Doll/Effects/Blink";

    /// <summary>Template path of the smaller sparkle on the face.</summary>
    public const string BLINK_FACE_PATH = "Doll/Effects/BlinkInFace";

    /// <summary>Template path of the particle that flies to the score frame.</summary>
    public const string SCORE_PARTICLE_PATH = "Doll/Effects/ScoreParticle";

    /// <summary>Sparkles draw above every item of the doll (the pet is the highest, at 70).</summary>
    public const int EFFECT_SORTING_ORDER = 80;

    /// <summary>The score particle draws above the sparkles.</summary>
    public const int SCORE_SORTING_ORDER = 90;

    /// <summary>Registers the three templates with the given sprites.</summary>
    public static (Template Blink, Template BlinkInFace, Template Score) Register(TemplateRegistry registry, ModelSettings settings)
    {
        var blink = registry.Register(BLINK_PATH, () => BuildSparkle("BlinkEff", settings.Sparkle, burst: 14, radius: 0.8f, size: 0.35f));
        var face = registry.Register(BLINK_FACE_PATH, () => BuildSparkle("BlinkEffInFace", settings.Sparkle, burst: 8, radius: 0.4f, size: 0.22f));
        var score = registry.Register(SCORE_PARTICLE_PATH, () => BuildScoreParticle(settings.ScoreParticle ?? settings.Sparkle));
        return (blink, face, score);
    }

    /// <summary>A burst of sparkles that plays when the node comes alive.</summary>
    internal static Node BuildSparkle(string name, Sprite? sprite, int burst, float radius, float size)
    {
        var node = new Node(name);
        var particles = node.AddComponent<ParticleSystem>();
        ConfigureBurst(particles, sprite, burst, radius, size);
        particles.PlayOnAwake = true;
        return node;
    }

    /// <summary>Sets a particle system up as a one-cycle burst of twinkles that shrink and fade.</summary>
    internal static void ConfigureBurst(ParticleSystem particles, Sprite? sprite, int burst, float radius, float size)
    {
        particles.Sprite = sprite;
        particles.SortingOrder = EFFECT_SORTING_ORDER;
        particles.Duration = 0.6f;
        particles.Looping = false;
        particles.BurstCount = burst;
        particles.EmissionRate = 0f;
        particles.StartLifetime = new FloatRange(0.4f, 0.8f);
        particles.StartSpeed = new FloatRange(0.5f, 1.8f);
        particles.StartSize = new FloatRange(size * 0.5f, size);
        particles.StartRotation = new FloatRange(0f, 90f);
        particles.Shape = ParticleShape.Circle;
        particles.ShapeRadius = radius;
        particles.SizeOverLifeEnd = 0f;
        particles.AlphaOverLifeEnd = 0f;
    }

    private static Node BuildScoreParticle(Sprite? sprite)
    {
        var node = new Node("Partical");
        var head = node.AddComponent<SpriteRenderer>();
        head.Sprite = sprite;
        head.SortingOrder = SCORE_SORTING_ORDER;
        // A short trail left in the world behind the flying head.
        var trail = node.AddComponent<ParticleSystem>();
        trail.Sprite = sprite;
        trail.SortingOrder = SCORE_SORTING_ORDER - 1;
        trail.Looping = true;
        trail.EmissionRate = 40f;
        trail.StartLifetime = new FloatRange(0.25f, 0.45f);
        trail.StartSpeed = new FloatRange(0f, 0.3f);
        trail.StartSize = new FloatRange(0.1f, 0.2f);
        trail.SimulationSpace = ParticleSimulationSpace.World;
        trail.SizeOverLifeEnd = 0.2f;
        trail.AlphaOverLifeEnd = 0f;
        trail.PlayOnAwake = true;
        return node;
    }
}
