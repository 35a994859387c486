using System.Numerics;
using Raylib_cs;

namespace SlotKnight.Desktop.Render;

/// <summary>
/// The surface shader of the textured shapes, drawn one by one: wrapped diffuse from the directional light (a soft,
/// painted look), ambient, a faint rim (high graphics only), emission and distance fog toward the horizon colour.
/// The batched shapes have a shader of their own (<see cref="Batching.BatchShader"/>) that lights them alike.
/// </summary>
public sealed unsafe class LitShader : IDisposable
{
    const string Vertex =
        """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec3 fragNormal;
        out vec4 fragColor;
        void main()
        {
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            fragColor = vertexColor;
            fragTexCoord = vertexTexCoord;
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    const string Fragment =
        """
        #version 330
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec3 fragNormal;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 lightDir;
        uniform vec3 lightColor;
        uniform vec3 ambient;
        uniform vec3 emission;
        uniform vec3 viewPos;
        uniform vec3 fogColor;
        uniform vec2 fogRange;
        uniform float unlit;
        uniform float rimLight;
        out vec4 finalColor;
        void main()
        {
            vec4 base = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            vec3 n = normalize(fragNormal);
            vec3 v = normalize(viewPos - fragPosition);
            if (dot(n, v) < 0.0) n = -n;
            float wrap = clamp((dot(n, -lightDir) + 0.4) / 1.4, 0.0, 1.0);
            vec3 lit = base.rgb * (ambient + lightColor * wrap);
            float rim = pow(1.0 - max(dot(n, v), 0.0), 3.0) * 0.22 * rimLight;
            lit += rim * (lightColor + ambient) * 0.5;
            vec3 c = mix(lit, base.rgb, unlit) + emission;
            float f = 0.0;
            if (fogRange.y > fogRange.x) f = clamp((length(viewPos - fragPosition) - fogRange.x) / (fogRange.y - fogRange.x), 0.0, 1.0);
            finalColor = vec4(mix(c, fogColor, f * f), base.a);
        }
        """;

    public readonly Shader shader;
    public Material material;
    readonly SceneLight scene;
    readonly int locEmission, locFogRange, locUnlit, locRimLight;

    public LitShader()
    {
        shader = Raylib.LoadShaderFromMemory(Vertex, Fragment);
        shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocation(shader, "matModel");
        shader.Locs[(int)ShaderLocationIndex.MatrixNormal] = Raylib.GetShaderLocation(shader, "matNormal");
        scene = new SceneLight(shader);
        locEmission = Raylib.GetShaderLocation(shader, "emission");
        locFogRange = Raylib.GetShaderLocation(shader, "fogRange");
        locUnlit = Raylib.GetShaderLocation(shader, "unlit");
        locRimLight = Raylib.GetShaderLocation(shader, "rimLight");
        material = Raylib.LoadMaterialDefault();
        material.Shader = shader;
    }

    /// <summary>Per camera: the light, the eye and the fog, all in raylib space; low graphics light without the rim.</summary>
    public void SetScene(Vector3 lightDir, Vector3 lightColor, Vector3 ambient, Vector3 viewPos, Vector3 fogColor, Vector2 fogRange, bool high)
    {
        float rim = high ? 1f : 0f;
        Raylib.SetShaderValue(shader, locRimLight, &rim, ShaderUniformDataType.Float);
        scene.Set(lightDir, lightColor, ambient, viewPos, fogColor);
        Raylib.SetShaderValue(shader, locFogRange, &fogRange, ShaderUniformDataType.Vec2);
    }

    /// <summary>Per draw: surface colour, emission, texture and whether light applies.</summary>
    public void SetSurface(Color color, Vector3 emission, bool unlit, Texture2D? texture)
    {
        material.Maps[(int)MaterialMapIndex.Albedo].Color = color;
        material.Maps[(int)MaterialMapIndex.Albedo].Texture = texture ?? new Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        SceneLight.Set(shader, locEmission, emission);
        float u = unlit ? 1f : 0f;
        Raylib.SetShaderValue(shader, locUnlit, &u, ShaderUniformDataType.Float);
    }

    public void Dispose()
    {
        // The material's maps belong to raylib's default material; only the shader is ours.
        Raylib.UnloadShader(shader);
    }
}
