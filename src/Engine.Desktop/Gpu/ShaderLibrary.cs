/*
 * Compiles three fragment shaders in its constructor and offers typed setters for their uniforms.
 * Construction needs an open OpenGL context and throws if a shader is reported invalid. The
 * setters are static and look up the location by name on each call, so they accept any Shader.
 */
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>The backend's shaders, compiled once, with their uniform locations.</summary>
internal sealed class ShaderLibrary : IDisposable
{
    public ShaderLibrary()
    {
        Makeup = Load(ShaderSources.Makeup, "makeup");
        Masked = Load(ShaderSources.Masked, "masked");
        MaskWrite = Load(ShaderSources.MaskWrite, "mask");
    }

    public Shader Makeup { get; }
    public Shader Masked { get; }
    public Shader MaskWrite { get; }

    private static Shader Load(string fragment, string name)
    {
        // A null vertex source makes raylib use its default vertex shader, whose outputs the
        // fragment code has to match.
        var shader = Raylib.LoadShaderFromMemory(null, fragment);
        if (!Raylib.IsShaderValid(shader))
            throw new InvalidOperationException($"the {name} shader did not compile (OpenGL 3.3 is required)");
        return shader;
    }

    public static void Set(Shader shader, string uniform, float value) =>
        Raylib.SetShaderValue(shader, Raylib.GetShaderLocation(shader, uniform), value, ShaderUniformDataType.Float);

    /// <summary>
    /// The argument's type picks the overload, so it must match the uniform's declaration: 1 is
    /// sent as an int, 1f as a float.
    /// </summary>
    public static void Set(Shader shader, string uniform, int value) =>
        Raylib.SetShaderValue(shader, Raylib.GetShaderLocation(shader, uniform), value, ShaderUniformDataType.Int);

    public static void Set(Shader shader, string uniform, System.Numerics.Vector2 value) =>
        Raylib.SetShaderValue(shader, Raylib.GetShaderLocation(shader, uniform), value, ShaderUniformDataType.Vec2);

    public static void Set(Shader shader, string uniform, System.Numerics.Vector4 value) =>
        Raylib.SetShaderValue(shader, Raylib.GetShaderLocation(shader, uniform), value, ShaderUniformDataType.Vec4);

    /// <summary>
    /// raylib holds this binding only until its batch is next drawn, so call it inside shader mode
    /// and again for each batch.
    /// </summary>
    public static void SetTexture(Shader shader, string uniform, Raylib_cs.Texture2D texture) =>
        Raylib.SetShaderValueTexture(shader, Raylib.GetShaderLocation(shader, uniform), texture);

    public void Dispose()
    {
        Raylib.UnloadShader(Makeup);
        Raylib.UnloadShader(Masked);
        Raylib.UnloadShader(MaskWrite);
    }
}
