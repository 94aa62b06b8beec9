using System.Numerics;
using Raylib_cs;

namespace SkullStudy.Desktop;

/// <summary>
/// The lit shader of the 3D pass: one directional key light from the viewer's upper front, a weak fill from the
/// opposite side, a sky/ground ambient and a gentle Blinn-Phong highlight, on interpolated (smooth) normals.
/// Uniform locations are looked up once; setting them allocates nothing.
/// </summary>
internal sealed class LitShader : IDisposable
{
    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        out vec3 fragPosition;
        out vec3 fragNormal;
        out vec4 fragColor;
        void main()
        {
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            fragNormal = vec3(matNormal * vec4(vertexNormal, 0.0));
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string FragmentSource = """
        #version 330
        in vec3 fragPosition;
        in vec3 fragNormal;
        in vec4 fragColor;
        uniform vec4 baseColor;
        uniform vec3 lightDir;
        uniform vec3 fillDir;
        uniform vec3 viewPos;
        uniform float glossiness;
        out vec4 finalColor;
        void main()
        {
            vec3 n = normalize(fragNormal);
            if (!gl_FrontFacing) n = -n;
            vec3 v = normalize(viewPos - fragPosition);
            vec3 l = normalize(lightDir);
            float key = max(dot(n, l), 0.0);
            float fill = max(dot(n, normalize(fillDir)), 0.0);
            vec3 sky = vec3(0.42, 0.44, 0.50);
            vec3 ground = vec3(0.20, 0.19, 0.18);
            vec3 ambient = mix(ground, sky, 0.5 + 0.5 * n.y);
            vec3 h = normalize(l + v);
            float g = clamp(glossiness, 0.0, 1.0);
            float highlight = pow(max(dot(n, h), 0.0), mix(8.0, 64.0, g)) * (0.08 + 0.35 * g) * step(0.0, dot(n, l));
            vec4 albedo = baseColor * fragColor;
            vec3 rgb = albedo.rgb * (ambient + key * vec3(0.78, 0.76, 0.72) + fill * vec3(0.16, 0.18, 0.22)) + vec3(highlight);
            finalColor = vec4(min(rgb, vec3(1.0)), albedo.a);
        }
        """;

    private readonly int baseColorLoc, lightDirLoc, fillDirLoc, viewPosLoc, glossinessLoc, mvpLoc, modelLoc, normalLoc;
    private Vector4 lastColor = new(float.NaN);
    private float lastGloss = float.NaN;

    public LitShader()
    {
        Shader = Raylib.LoadShaderFromMemory(VertexSource, FragmentSource);
        baseColorLoc = Raylib.GetShaderLocation(Shader, "baseColor");
        lightDirLoc = Raylib.GetShaderLocation(Shader, "lightDir");
        fillDirLoc = Raylib.GetShaderLocation(Shader, "fillDir");
        viewPosLoc = Raylib.GetShaderLocation(Shader, "viewPos");
        glossinessLoc = Raylib.GetShaderLocation(Shader, "glossiness");
        mvpLoc = Raylib.GetShaderLocation(Shader, "mvp");
        modelLoc = Raylib.GetShaderLocation(Shader, "matModel");
        normalLoc = Raylib.GetShaderLocation(Shader, "matNormal");
    }

    public Shader Shader { get; private set; }

    /// <summary>False when the GPU refused the program (raylib falls back to its default shader).</summary>
    public bool IsValid => Shader.Id != 0 && Shader.Id != Rlgl.GetShaderIdDefault();

    /// <summary>Per camera: light directions (toward the lights) and the eye, all in the backend's world space.</summary>
    public void SetView(Vector3 lightDir, Vector3 fillDir, Vector3 viewPos)
    {
        Raylib.SetShaderValue(Shader, lightDirLoc, lightDir, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, fillDirLoc, fillDir, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, viewPosLoc, viewPos, ShaderUniformDataType.Vec3);
    }

    public void SetMaterial(Vector4 color, float glossiness)
    {
        Raylib.SetShaderValue(Shader, baseColorLoc, color, ShaderUniformDataType.Vec4);
        Raylib.SetShaderValue(Shader, glossinessLoc, glossiness, ShaderUniformDataType.Float);
        lastColor = color;
        lastGloss = glossiness;
    }

    /// <summary>
    /// Binds the program for a run of <see cref="DrawDirect"/> calls; uniforms already on the program stay unless
    /// they change, since every uniform upload costs a state revalidation in software rasterizers.
    /// </summary>
    public void Begin() => Rlgl.EnableShader(Shader.Id);

    /// <summary>Colour and gloss for the next draws, uploaded only when they differ from the last ones (program bound).</summary>
    public unsafe void SetMaterialBound(Vector4 color, float glossiness)
    {
        if (color != lastColor)
        {
            Rlgl.SetUniform(baseColorLoc, &color, (int)ShaderUniformDataType.Vec4, 1);
            lastColor = color;
        }
        if (glossiness != lastGloss)
        {
            Rlgl.SetUniform(glossinessLoc, &glossiness, (int)ShaderUniformDataType.Float, 1);
            lastGloss = glossiness;
        }
    }

    /// <summary>Draws an uploaded mesh with the program bound: the matrices are raylib's (model, view times projection).</summary>
    public unsafe void DrawDirect(in Mesh mesh, bool indexed, Matrix4x4 model, Matrix4x4 viewProjection)
    {
        Rlgl.SetUniformMatrix(mvpLoc, Raymath.MatrixMultiply(model, viewProjection));
        Rlgl.SetUniformMatrix(modelLoc, model);
        Rlgl.SetUniformMatrix(normalLoc, Raymath.MatrixTranspose(Raymath.MatrixInvert(model)));
        if (!Rlgl.EnableVertexArray(mesh.VaoId)) return;
        if (indexed) Rlgl.DrawVertexArrayElements(0, mesh.TriangleCount * 3, null);
        else Rlgl.DrawVertexArray(0, mesh.VertexCount);
    }

    public void End()
    {
        Rlgl.DisableVertexArray();
        Rlgl.DisableShader();
    }

    public void Dispose()
    {
        if (Shader.Id != 0 && Shader.Id != Rlgl.GetShaderIdDefault()) Raylib.UnloadShader(Shader);
        Shader = default;
    }
}
