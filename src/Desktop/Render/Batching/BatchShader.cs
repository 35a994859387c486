using System.Numerics;
using Raylib_cs;

namespace SlotKnight.Desktop.Render.Batching;

/// <summary>
/// The surface shader of the batches, in a high and a low graphics variant: wrapped diffuse from the directional
/// light, ambient, the glow and unlit flag each vertex carries (colour in the vertex colour, glow in rgb and unlit in
/// a of the tangent), and fog toward the horizon colour by depth along the camera's view. The batches' vertices are
/// already placed in the world and their surface is plain, so it reads no texture and no model matrix; the fog's
/// depth is even across a triangle, so it is worked out per vertex and squared per pixel. Only the high variant adds
/// the faint rim light, per pixel.
/// </summary>
public sealed unsafe class BatchShader : IDisposable
{
    // The shapes are faceted and small on the screen, so lighting their vertices looks as lighting every pixel would,
    // and leaves the pixels the fog and, in high graphics, the rim, whose curve a large triangle would flatten.
    const string VertexSource =
        """
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        in vec4 vertexTangent;
        uniform mat4 mvp;
        uniform vec3 viewPos;
        uniform vec3 viewForward;
        uniform vec2 fogScale;
        uniform vec3 lightDir;
        uniform vec3 lightColor;
        uniform vec3 ambient;
        out vec4 fragColor;
        out float fragFog;
        #ifdef RIM
        out vec4 fragNormal;
        out vec3 fragToEye;
        #endif
        void main()
        {
            // A vertex knows no facing: both faces of a see-through shape take the outer side's light.
            vec3 n = normalize(vertexNormal);
            float wrap = clamp((dot(n, -lightDir) + 0.4) / 1.4, 0.0, 1.0);
            vec3 lit = vertexColor.rgb * (ambient + lightColor * wrap);
            fragColor = vec4(mix(lit, vertexColor.rgb, vertexTangent.a) + vertexTangent.rgb, vertexColor.a);
            fragFog = dot(vertexPosition - viewPos, viewForward) * fogScale.x + fogScale.y;
            #ifdef RIM
            // The rim's strength rides in w: none on an unlit shape.
            fragNormal = vec4(n, (1.0 - vertexTangent.a) * 0.11);
            fragToEye = viewPos - vertexPosition;
            #endif
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    const string FragmentSource =
        """
        in vec4 fragColor;
        in float fragFog;
        #ifdef RIM
        in vec4 fragNormal;
        in vec3 fragToEye;
        uniform vec3 lightColor;
        uniform vec3 ambient;
        #endif
        uniform vec3 fogColor;
        out vec4 finalColor;
        void main()
        {
            vec3 c = fragColor.rgb;
            #ifdef RIM
            vec3 n = normalize(fragNormal.xyz);
            // See-through shapes show both faces; a back face takes the rim of its own side.
            if (!gl_FrontFacing) n = -n;
            c += pow(1.0 - max(dot(n, normalize(fragToEye)), 0.0), 3.0) * fragNormal.w * (lightColor + ambient);
            #endif
            float f = clamp(fragFog, 0.0, 1.0);
            finalColor = vec4(mix(c, fogColor, f * f), fragColor.a);
        }
        """;

    readonly Variant high = new(rim: true), low = new(rim: false);

    /// <summary>Per camera: picks the variant and sets the light, the eye and the fog, all in raylib space; returns the material to draw the batches with.</summary>
    public Raylib_cs.Material SetScene(bool highGraphics, Vector3 lightDir, Vector3 lightColor, Vector3 ambient, Vector3 viewPos, Vector3 viewForward, Vector3 fogColor, float fogStart, float fogEnd)
    {
        var v = highGraphics ? high : low;
        // Fog by depth: 0 at its start, 1 at its end; a camera without fog gets none anywhere.
        var fog = fogEnd > fogStart ? new Vector2(1f / (fogEnd - fogStart), -fogStart / (fogEnd - fogStart)) : Vector2.Zero;
        v.scene.Set(lightDir, lightColor, ambient, viewPos, fogColor);
        SceneLight.Set(v.shader, v.viewForward, Vector3.Normalize(viewForward));
        Raylib.SetShaderValue(v.shader, v.fogScale, &fog, ShaderUniformDataType.Vec2);
        return v.material;
    }

    public void Dispose()
    {
        high.Dispose();
        low.Dispose();
    }

    sealed class Variant : IDisposable
    {
        public readonly Shader shader;
        public readonly Raylib_cs.Material material;
        public readonly SceneLight scene;
        public readonly int viewForward, fogScale;

        public Variant(bool rim)
        {
            string head = "#version 330\n" + (rim ? "#define RIM\n" : "");
            shader = Raylib.LoadShaderFromMemory(head + VertexSource, head + FragmentSource);
            scene = new SceneLight(shader);
            viewForward = Raylib.GetShaderLocation(shader, "viewForward");
            fogScale = Raylib.GetShaderLocation(shader, "fogScale");
            material = Raylib.LoadMaterialDefault();
            material.Shader = shader;
        }

        // The material's maps belong to raylib's default material; only the shader is ours.
        public void Dispose() => Raylib.UnloadShader(shader);
    }
}
