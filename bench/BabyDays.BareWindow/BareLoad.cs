/*
 * Loads a fixed set of meshes, textures, a font and one shader when constructed, then draws them
 * each frame at places worked out from loop counters. The constructor and SetIcon need the window
 * to be open already, Draw belongs between BeginDrawing and EndDrawing, and Dispose has to run
 * before the window closes, as it frees GPU objects. Uniforms are set once at load and stay with
 * the shader, so Draw changes only the material's colour and texture and each mesh's matrix.
 */
using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

/// <summary>
/// What the game's first frame at its welcome screen puts on the GPU, counted there: five primitive
/// meshes, one 128×128 texture, the UI font rasterised at 96 px, five 64×64 mipmapped particle
/// pictures and one lit program; drawn as about as many meshes and interface items as that frame.
/// </summary>
internal sealed unsafe class BareLoad : IDisposable
{
    public const int Width = 540;
    public const int Height = 960;

    // The welcome frame's draws: 116 meshes and 79 interface items (the frame comparison's counts).
    private const int MeshDraws = 116;
    /// <summary>
    /// Draw halves this to 39 panels, each with one line of text, which makes 78; the particle
    /// picture is the 79th.
    /// </summary>
    private const int InterfaceItems = 79;
    private const int FontRasterSize = 96;
    private const int ParticlePictures = 5;
    private const int ParticleSize = 64;
    private const int IconSize = 64;

    /// <summary>
    /// Light and fog are worked out per vertex and interpolated. The direction points away from the
    /// light, hence the minus sign in the dot product. With a fog range of 7 to 22, a vertex 14.5
    /// away gets fog 0.5. The attribute, matrix, texture0 and colDiffuse names are raylib's
    /// defaults, which it looks up and fills by itself; renaming one breaks that link.
    /// </summary>
    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec3 ambientColor;
        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        uniform vec3 eyePosition;
        uniform vec2 fogRange;
        out vec2 texCoord;
        out vec4 lightAndFog;
        void main()
        {
            vec3 position = (matModel * vec4(vertexPosition, 1.0)).xyz;
            vec3 normal = normalize((matNormal * vec4(vertexNormal, 0.0)).xyz);
            vec3 light = ambientColor + lightColor * max(dot(normal, -lightDirection), 0.0);
            float fog = clamp((distance(position, eyePosition) - fogRange.x) / (fogRange.y - fogRange.x), 0.0, 1.0);
            lightAndFog = vec4(light, fog);
            texCoord = vertexTexCoord;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// Fog mixes into the colour only; alpha stays that of the texture times the tint.
    /// </summary>
    private const string FragmentSource = """
        #version 330
        in vec2 texCoord;
        in vec4 lightAndFog;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 fogColor;
        out vec4 finalColor;
        void main()
        {
            vec4 albedo = texture(texture0, texCoord) * colDiffuse;
            finalColor = vec4(mix(albedo.rgb * lightAndFog.rgb, fogColor, lightAndFog.a), albedo.a);
        }
        """;

    private static readonly Color Sky = new(233, 227, 239, 255);
    private static readonly string[] Labels = ["Tap to start", "Level 1", "Coins 90", "Feeding", "Well done!"];

    private readonly Mesh[] _meshes;
    private readonly Texture2D _texture;
    private readonly Texture2D[] _particles = new Texture2D[ParticlePictures];
    private readonly Font _font;
    private readonly Shader _shader;
    private Material _material;
    private Camera3D _camera;
    private bool _disposed;

    public BareLoad()
    {
        // The second sphere repeats the first one's shape but has GPU buffers of its own, so five
        // meshes are really uploaded.
        _meshes = [GenMeshCube(1f, 1f, 1f), GenMeshSphere(0.5f, 16, 24), GenMeshCylinder(0.5f, 2f, 24), GenMeshPlane(10f, 10f, 1, 1), GenMeshSphere(0.5f, 16, 24)];
        _texture = Upload(GenImageChecked(128, 128, 16, 16, Color.White, Color.LightGray), mipmaps: false);
        for (int i = 0; i < _particles.Length; i++)
        {
            _particles[i] = Upload(GenImageGradientRadial(ParticleSize, ParticleSize, 0.2f * i, Color.White, Color.Blank), mipmaps: true);
        }
        // Codes 32 to 126 and 160 to 255, 191 glyphs in all; the control codes between them are
        // left out.
        int[] codepoints = [.. Enumerable.Range(32, 95), .. Enumerable.Range(160, 96)];
        _font = LoadFontEx(Path.Combine(AppContext.BaseDirectory, "assets", "fonts", "Quicksand-Bold.ttf"), FontRasterSize, codepoints, codepoints.Length);
        // Mipmaps come before the filter, since trilinear filtering needs them. They matter here
        // because glyphs rasterised at 96 px are drawn at 28.
        GenTextureMipmaps(ref _font.Texture);
        SetTextureFilter(_font.Texture, TextureFilter.Trilinear);
        _shader = LoadShaderFromMemory(VertexSource, FragmentSource);
        SetShaderValue(_shader, GetShaderLocation(_shader, "ambientColor"), new Vector3(0.7f, 0.68f, 0.7f), ShaderUniformDataType.Vec3);
        SetShaderValue(_shader, GetShaderLocation(_shader, "lightDirection"), Vector3.Normalize(new Vector3(-0.8f, -1f, -0.6f)), ShaderUniformDataType.Vec3);
        SetShaderValue(_shader, GetShaderLocation(_shader, "lightColor"), new Vector3(0.45f, 0.43f, 0.4f), ShaderUniformDataType.Vec3);
        SetShaderValue(_shader, GetShaderLocation(_shader, "fogRange"), new Vector2(7f, 22f), ShaderUniformDataType.Vec2);
        // The clear colour scaled to 0..1, so far meshes fade into the background; change both
        // through Sky.
        SetShaderValue(_shader, GetShaderLocation(_shader, "fogColor"), new Vector3(Sky.R, Sky.G, Sky.B) / 255f, ShaderUniformDataType.Vec3);
        _material = LoadMaterialDefault();
        // From here the material owns the shader, so it must not be unloaded separately.
        _material.Shader = _shader;
        _camera = new Camera3D(new Vector3(0f, 4f, 6f), new Vector3(0f, 1f, -1f), Vector3.UnitY, 45f, CameraProjection.Perspective);
        // Sent only once, which holds while the camera stays put; a moving camera would need this
        // set again for the fog to follow.
        SetShaderValue(_shader, GetShaderLocation(_shader, "eyePosition"), _camera.Position, ShaderUniformDataType.Vec3);
    }

    /// <summary>The window icon, a drawn picture the size of the game's.</summary>
    public static void SetIcon()
    {
        // The window system takes its own copy of the pixels, so the image can be freed straight
        // after.
        Image icon = GenImageGradientRadial(IconSize, IconSize, 0.5f, Color.Pink, Color.Blank);
        SetWindowIcon(icon);
        UnloadImage(icon);
    }

    /// <summary>The room's meshes in a grid, then rounded panels with a line of text each.</summary>
    public void Draw(int frame)
    {
        ClearBackground(Sky);
        BeginMode3D(_camera);
        // Points into the material's own map array, so writes through it are what the next
        // DrawMesh reads.
        MaterialMap* albedo = &_material.Maps[(int)MaterialMapIndex.Albedo];
        for (int i = 0; i < MeshDraws; i++)
        {
            // The remainders keep red within 180..239 and blue within 181..220, inside a byte.
            albedo->Color = new Color(180 + i % 60, 200, 220 - i % 40, 255);
            // Every tenth mesh gets the checked texture; the rest use raylib's white default, so
            // their tint shows unchanged.
            albedo->Texture = i % 10 == 0 ? _texture : new Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1 };
            // Twelve to a row, each row 0.6 further back, heights cycling through three steps: i =
            // 30 is column 6, row 2, so (0, 0.6, -1.2).
            var at = new Vector3((i % 12 - 6) * 0.6f, 0.3f * (i / 12 % 3), -(i / 12) * 0.6f);
            // Scale comes first so that it shrinks the mesh and not its position. System.Numerics
            // keeps translation in the last row while raylib wants it in the last column, hence
            // the transpose.
            DrawMesh(_meshes[i % _meshes.Length], _material, Matrix4x4.Transpose(Matrix4x4.CreateScale(0.4f) * Matrix4x4.CreateTranslation(at)));
        }
        EndMode3D();
        for (int i = 0; i < InterfaceItems / 2; i++)
        {
            // Integer division gives three columns and 13 rows; the last panel ends at x 520, y
            // 912, inside the window.
            var panel = new Rectangle(20 + i % 3 * 170, 40 + i / 3 * 68, 160, 56);
            DrawRectangleRounded(panel, 0.5f, 8, new Color(255, 250, 245, 230));
            // Adding the frame number moves each label on by one per frame: panel 0 shows "Coins
            // 90" in frame 7.
            DrawTextEx(_font, Labels[(i + frame) % Labels.Length], new Vector2(panel.X + 12, panel.Y + 12), 28f, 0f, Color.DarkPurple);
        }
        DrawTexture(_particles[frame % ParticlePictures], 10, 10, Color.White);
    }

    /// <summary>
    /// The flag makes a second call do nothing, which the caller relies on: it disposes by hand
    /// before closing the window, and its using declaration disposes again afterwards.
    /// </summary>
    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }
        _disposed = true;
        foreach (Mesh mesh in _meshes)
        {
            UnloadMesh(mesh);
        }
        UnloadTexture(_texture);
        foreach (Texture2D particle in _particles)
        {
            UnloadTexture(particle);
        }
        UnloadFont(_font);
        // Frees the shader with it.
        UnloadMaterial(_material);
    }

    /// <summary>
    /// Takes over the image and frees it once its pixels are on the GPU. Mipmap generation updates
    /// the texture's level count by reference, so it has to precede the filter call and the return.
    /// </summary>
    private static Texture2D Upload(Image image, bool mipmaps)
    {
        Texture2D texture = LoadTextureFromImage(image);
        UnloadImage(image);
        if (mipmaps)
        {
            GenTextureMipmaps(ref texture);
            SetTextureFilter(texture, TextureFilter.Trilinear);
        }
        return texture;
    }
}
