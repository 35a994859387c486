using System.Numerics;
using Raylib_cs;

namespace SlotKnight.Desktop.Render.Batching;

/// <summary>
/// The surface shader of the batches, in a high and a low graphics variant: wrapped diffuse from the directional
/// light, ambient, the glow and unlit flag each vertex carries (colour in the vertex colour, glow in rgb and unlit in
/// a of the tangent), and fog toward the horizon colour by depth along the camera's view. The batches' vertices are
/// already placed in the world and their surface is plain, so it reads no texture and no model matrix; the fog's
/// depth is even across a triangle, so it is worked out per vertex. The high variant lights every pixel and adds a
/// faint rim light; the low one lights the vertices.
/// </summary>
public sealed unsafe class BatchShader : IDisposable
{
    // High graphics light every pixel and add the rim; low graphics light every vertex, which on these faceted shapes
    // looks the same, and leave only the fog to the pixels.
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
        out vec4 fragColor;
        out float fragFog;
        #ifdef PER_PIXEL
        out vec3 fragNormal;
        out vec4 fragExtra;
        out vec3 fragToEye;
        #else
        uniform vec3 lightDir;
        uniform vec3 lightColor;
        uniform vec3 ambient;
        #endif
        void main()
        {
            fragFog = dot(vertexPosition - viewPos, viewForward) * fogScale.x + fogScale.y;
            #ifdef PER_PIXEL
            fragColor = vertexColor;
            fragNormal = vertexNormal;
            fragExtra = vertexTangent;
            fragToEye = viewPos - vertexPosition;
            #else
            // A vertex knows no facing: both faces of a see-through shape take the outer side's light.
            vec3 n = normalize(vertexNormal);
            float wrap = clamp((dot(n, -lightDir) + 0.4) / 1.4, 0.0, 1.0);
            vec3 lit = vertexColor.rgb * (ambient + lightColor * wrap);
            fragColor = vec4(mix(lit, vertexColor.rgb, vertexTangent.a) + vertexTangent.rgb, vertexColor.a);
            #endif
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    const string FragmentSource =
        """
        in vec4 fragColor;
        in float fragFog;
        #ifdef PER_PIXEL
        in vec3 fragNormal;
        in vec4 fragExtra;
        in vec3 fragToEye;
        uniform vec3 lightDir;
        uniform vec3 lightColor;
        uniform vec3 ambient;
        #endif
        uniform vec3 fogColor;
        out vec4 finalColor;
        void main()
        {
            #ifdef PER_PIXEL
            vec3 n = normalize(fragNormal);
            // See-through shapes show both faces; a back face is lit from its own side.
            if (!gl_FrontFacing) n = -n;
            float wrap = clamp((dot(n, -lightDir) + 0.4) / 1.4, 0.0, 1.0);
            vec3 lit = fragColor.rgb * (ambient + lightColor * wrap);
            float rim = pow(1.0 - max(dot(n, normalize(fragToEye)), 0.0), 3.0) * 0.22;
            lit += rim * (lightColor + ambient) * 0.5;
            vec3 c = mix(lit, fragColor.rgb, fragExtra.a) + fragExtra.rgb;
            #else
            vec3 c = fragColor.rgb;
            #endif
            float f = clamp(fragFog, 0.0, 1.0);
            finalColor = vec4(mix(c, fogColor, f * f), fragColor.a);
        }
        """;

    readonly Variant high = new(perPixel: true), low = new(perPixel: false);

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

        public Variant(bool perPixel)
        {
            string head = "#version 330\n" + (perPixel ? "#define PER_PIXEL\n" : "");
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
