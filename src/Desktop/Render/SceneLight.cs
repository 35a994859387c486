/*
 * Looks up a shader's shared uniform locations once, so that Set can upload a camera's values
 * without searching by name again.
 */
using System.Numerics;
using Raylib_cs;

namespace SlotKnight.Desktop.Render;

/// <summary>The uniforms every scene shader takes per camera: the light, the ambient, the eye and the fog's colour, in raylib space.</summary>
public readonly unsafe struct SceneLight
{
    readonly Shader shader;
    readonly int lightDir, lightColor, ambient, viewPos, fogColor;

    public SceneLight(Shader shader)
    {
        this.shader = shader;
        // A uniform the shader lacks gets location -1, and setting it has no effect.
        lightDir = Raylib.GetShaderLocation(shader, "lightDir");
        lightColor = Raylib.GetShaderLocation(shader, "lightColor");
        ambient = Raylib.GetShaderLocation(shader, "ambient");
        viewPos = Raylib.GetShaderLocation(shader, "viewPos");
        fogColor = Raylib.GetShaderLocation(shader, "fogColor");
    }

    public void Set(Vector3 lightDirection, Vector3 light, Vector3 ambientLight, Vector3 eye, Vector3 fog)
    {
        // The direction must not be zero, since normalizing it would give NaN.
        Set(shader, lightDir, Vector3.Normalize(lightDirection));
        Set(shader, lightColor, light);
        Set(shader, ambient, ambientLight);
        Set(shader, viewPos, eye);
        Set(shader, fogColor, fog);
    }

    /// <summary>
    /// The parameter is a local copy on the stack, so its address can be taken without pinning.
    /// </summary>
    public static void Set(Shader shader, int loc, Vector3 v) => Raylib.SetShaderValue(shader, loc, &v, ShaderUniformDataType.Vec3);
}
