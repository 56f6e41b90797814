namespace Engine.Desktop;

/// <summary>GLSL 330 fragment shaders of the backend; raylib's default vertex shader feeds them.</summary>
internal static class ShaderSources
{
    // Every shader maps its fragment back to world space through the pass's pixel-to-world transform,
    // so masks that cover a world rectangle can be sampled without a second set of texture coordinates.
    private const string Header = @"#version 330
in vec2 fragTexCoord;
in vec4 fragColor;
uniform sampler2D texture0;
uniform vec4 colDiffuse;
out vec4 finalColor;
";

    /// <summary>
    /// Makeup: the item sprite tinted by its colour, alpha times the reveal mask. The mask is either a
    /// render texture covering a world rectangle (the painting camera's view) or a plain texture
    /// (the blank mask) laid over the sprite's own coordinates.
    /// </summary>
    public const string Makeup = Header + @"
uniform sampler2D drawTex;
uniform int maskInWorld;      // 1: drawTex covers maskRect in world units; 0: drawTex follows the sprite
uniform vec4 maskRect;        // x, y (bottom left), width, height in world units
uniform vec4 pixelToWorld;    // world = pixelToWorld.xy + gl_FragCoord.xy * pixelToWorld.zw
uniform sampler2D screenMask; // sprite mask of the pass (used when useScreenMask is 1)
uniform int useScreenMask;
uniform vec2 targetSize;
void main()
{
    vec4 c = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
    float reveal;
    if (maskInWorld == 1) {
        vec2 world = pixelToWorld.xy + gl_FragCoord.xy * pixelToWorld.zw;
        vec2 uv = (world - maskRect.xy) / maskRect.zw;
        reveal = (uv.x < 0.0 || uv.y < 0.0 || uv.x > 1.0 || uv.y > 1.0) ? 0.0 : texture(drawTex, uv).a;
    } else {
        reveal = texture(drawTex, fragTexCoord).a;
    }
    if (useScreenMask == 1) reveal *= texture(screenMask, gl_FragCoord.xy / targetSize).a;
    finalColor = vec4(c.rgb, c.a * reveal);
}
";

    /// <summary>A sprite shown only inside (or outside) the pass's sprite mask.</summary>
    public const string Masked = Header + @"
uniform sampler2D screenMask;
uniform vec2 targetSize;
uniform int outside;
void main()
{
    vec4 c = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
    float m = texture(screenMask, gl_FragCoord.xy / targetSize).a;
    finalColor = vec4(c.rgb, c.a * (outside == 1 ? 1.0 - m : m));
}
";

    /// <summary>Writes a mask sprite's alpha as coverage, cut at the mask's alpha cutoff.</summary>
    public const string MaskWrite = Header + @"
uniform float cutoff;
void main()
{
    float a = texture(texture0, fragTexCoord).a;
    finalColor = vec4(1.0, 1.0, 1.0, a > cutoff ? a : 0.0);
}
";
}
